using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// An event of a widget (click, pointer down or up, clip end...): one replaceable object holding its handlers, in the
/// order and with the error handling of <see cref="UiEventHandlers{THandler}"/>.
/// </summary>
[Authored]
public sealed class UiEvent : UiEventHandlers<Action>
{
    public void Invoke() => Run(0, static (handler, _) => handler());

    protected override Action Resolve(Component target, string method, BindingArgument argument) => EventBinding.Resolve(target, method, argument);
}
