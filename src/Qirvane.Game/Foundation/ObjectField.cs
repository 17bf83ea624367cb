namespace Qirvane.Game.Foundation;

/// <summary>An object and the name of one of its fields.</summary>
public sealed class ObjectField(object fieldOnwer, string fieldName)
{
    public object m_fieldOnwer = fieldOnwer;
    public string m_fieldName = fieldName;
}
