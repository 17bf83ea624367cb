namespace Qirvane.Engine.Templates;

/// <summary>
/// On a non-public field of a component: the field is authored, so templates store it and copies take it.
/// On a class: the class is a nested record, copied deeply rather than shared. Public fields are authored without it.
/// See <see cref="AuthoredFields"/> for the whole rule.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = true)]
public sealed class AuthoredAttribute : Attribute;
