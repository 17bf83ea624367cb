namespace Qirvane.DesignData.Engine;

/// <summary>Names the table a row class is written for; the content build uses it to find the class of a table.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class rtDataAttribute(rtDataEnum.TABLE table) : Attribute
{
    public rtDataEnum.TABLE Table { get; } = table;
}
