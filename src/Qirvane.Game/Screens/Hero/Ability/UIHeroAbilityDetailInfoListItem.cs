/*
 * Writes one name and value pair into two labels, with one SetInfo for an equipment ability and
 * one for a buff or passive, both taking their texts from UIFunction.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Ability;

/// <summary>One line of an ability detail box: a name and its value with the mark.</summary>
public class UIHeroAbilityDetailInfoListItem : UIBase
{
    public Label? m_textName;
    public Label? m_textValue;

    public void SetInfo(CommDefine.AbilityType eType, AbilityInfo ability)
    {
        var text = UIFunction.GetAbilityStringAndValueString(eType, ability, true);
        IUITools.SetLabelText(m_textName, text.m_strName);
        IUITools.SetLabelText(m_textValue, UIItemDetailInfoSubAbilityListItem.ValueText(text));
    }

    public void SetInfo(ViewBuffData data)
    {
        var text = UIFunction.GetBuffStringAndValueString(data, true);
        IUITools.SetLabelText(m_textName, text.m_strName);
        // Value and mark are joined here with a space; the ability overload leaves that to the
        // inventory's ValueText helper.
        IUITools.SetLabelText(m_textValue, text.m_strValue + " " + text.m_strMark);
    }
}
