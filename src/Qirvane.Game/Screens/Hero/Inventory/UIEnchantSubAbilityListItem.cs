using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>One sub-ability line of an item: name, value and, beside a compared item, the difference.</summary>
public class UIEnchantSubAbilityListItem : UIBase
{
    public Label? m_textAbilityName;
    public Label? m_textAbilityValue;
    public Label? m_textComapairValue;

    public void SetInfo(stAbilityInfo entry)
    {
        IUITools.SetActive(m_textComapairValue, false);
        var text = UIFunction.GetAbilityStringAndValueString(entry, true);
        IUITools.SetLabelText(m_textAbilityName, text.m_strName);
        IUITools.SetLabelText(m_textAbilityValue, text.m_strValue);
    }

    public void SetCompairInfo(double dDifference, string strColour)
    {
        if (m_textComapairValue is null || dDifference == 0) return;
        IUITools.SetActive(m_textComapairValue, true);
        var arrow = dDifference > 0 ? ">▲ " : ">▼ ";
        // Rounded first, so that float steps such as 7.9999998 - 5.0000001 do not lose a hundredth; divided, not
        // multiplied by 0.01, so that 1999 hundredths read 19.99 and not 19.990000000000002.
        var value = Math.Floor(Math.Round(dDifference * 100, 3)) / 100;
        IUITools.SetLabelText(m_textComapairValue, "<color=#" + strColour + arrow + value.ToString(CultureInfo.CurrentCulture) + "</color>");
    }
}
