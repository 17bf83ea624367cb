namespace Qirvane.Engine.Templates;

/// <summary>On a public field: the field is run-time state; copies keep the value their constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonAuthoredAttribute : Attribute;
