using Qirvane.Engine.Canvas;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>A sub-ability line of the single-item detail: name, and value with its mark.</summary>
public class UIItemDetailInfoSubAbilityListItem : UIBase
{
    public Label? m_textAbilityName;
    public Label? m_textAbilityValue;

    public void SetInfo(stAbilityInfo entry)
    {
        var text = UIFunction.GetAbilityStringAndValueString(entry, true);
        IUITools.SetLabelText(m_textAbilityName, text.m_strName);
        IUITools.SetLabelText(m_textAbilityValue, ValueText(text));
    }

    /// <summary>The value, a blank and the mark; a value that already carries its mark keeps one.</summary>
    public static string ValueText(stUIAbilityString text) =>
        text.m_strMark.Length > 0 && text.m_strValue.EndsWith(text.m_strMark, StringComparison.Ordinal) ? text.m_strValue : text.m_strValue + " " + text.m_strMark;
}
