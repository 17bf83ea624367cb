namespace Qirvane.Engine.Templates.Serialization;

/// <summary>
/// On an array or list field of a screen: the least number of elements its template must bind (the indices the
/// screen writes). The content check reports a template that binds fewer.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LeastLengthAttribute(int length) : Attribute
{
    public int Length { get; } = length;
}
