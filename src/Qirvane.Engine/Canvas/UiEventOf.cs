using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// An event with a value (slider, toggle, text, scroll position). Handlers bound by name take the value when they
/// have a parameter of its type and no constant was given, or the constant, or nothing. Ordering, re-entrancy and
/// errors are as for <see cref="UiEvent"/>.
/// </summary>
[Authored]
public sealed class UiEvent<T> : UiEventHandlers<Action<T>>
{
    public void Invoke(T value) => Run(value, static (handler, v) => handler(v));

    protected override Action<T> Resolve(Component target, string method, BindingArgument argument) => EventBinding.Resolve<T>(target, method, argument);
}
