namespace Qirvane.Engine.Canvas;

/// <summary>A handler named by a binding does not exist in the form the binding asks for.</summary>
public sealed class BindingException(string message) : Exception(message);
