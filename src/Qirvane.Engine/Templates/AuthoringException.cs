namespace Qirvane.Engine.Templates;

/// <summary>A value that cannot be set on a template's field: the message names the component, the field and why.</summary>
public sealed class AuthoringException(string message) : Exception(message);
