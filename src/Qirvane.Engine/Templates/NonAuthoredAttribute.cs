namespace Qirvane.Engine.Templates;

/// <summary>On a public field or auto-property: it is run-time state; copies keep the value their constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NonAuthoredAttribute : Attribute;
