namespace Qirvane.Game.UI;

/// <summary>An ability shown as its label, its value text and its mark ("%" for rates).</summary>
public struct stUIAbilityString
{
    public string m_strName;
    public string m_strValue;
    public string m_strMark;
}
