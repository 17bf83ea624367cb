namespace Qirvane.Game.UI;

/// <summary>A buff shown as its label, its value text and its mark.</summary>
public struct stUIBuffString
{
    public string m_strName;
    public string m_strValue;
    public string m_strMark;
}
