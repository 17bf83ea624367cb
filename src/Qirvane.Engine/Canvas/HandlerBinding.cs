using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>A handler bound by name: the component, the method's name and the constant it is called with.</summary>
public readonly record struct HandlerBinding(Component Target, string Method, BindingArgument Argument);
