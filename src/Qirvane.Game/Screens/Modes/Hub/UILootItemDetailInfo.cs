/*
 * Fills the detail fields from one item record and its table row. Plain items stop after icon and
 * name; equipment goes on to its base ability and then one line for each sub ability.
 */
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The detail of the loot item tapped: icon and name, and for equipment its base and sub abilities.</summary>
public class UILootItemDetailInfo : Component
{
    public Image? m_imageIcon;
    public Label? m_textName;
    public Label? m_textDescription;
    public Label? m_textSubName;
    public Label? m_textSubAbilityInfo;

    public void SetInfo(GDItemInfo? item)
    {
        // Null changes nothing, so the previous item's details stay in place.
        if (item is null) return;
        var row = qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, item.m_nDataIndex) as rtDataItem;
        IUITools.SetAtlasSprite(m_imageIcon, row?.m_strIconName, false);
        IUITools.SetLabelText(m_textName, row is null ? string.Empty : qirDataManager.ToLocalize(row.m_strViewName));
        // Both texts are emptied before the equipment check, or a plain item would still show the
        // last equipment's abilities.
        IUITools.SetLabelText(m_textDescription, string.Empty);
        IUITools.SetLabelText(m_textSubAbilityInfo, string.Empty);
        var equip = item as GDEquipItemInfo;
        IUITools.SetActive(m_textSubName, equip is not null);
        if (equip is null) return;

        IUITools.SetLabelText(m_textSubName, qirDataManager.ToLocalize("$strKey_UI_Option"));
        var eType = (row as rtDataEquip)?.m_eAbilityType ?? 0;
        IUITools.SetLabelText(m_textDescription, UIFunction.GetAbilityString(eType) + " : " + QuorinFunction.PositionalNumber(equip.m_nBaseAbilityValue));
        // The heading was shown for equipment above; it is hidden again when there are no sub
        // abilities to stand under it.
        IUITools.SetActive(m_textSubName, equip.m_listSubAbility.Count > 0);
        var lines = new StringBuilder();
        foreach (var sub in equip.m_listSubAbility)
        {
            // The break goes before each entry but the first, so two entries give two lines with
            // no trailing blank one.
            if (lines.Length > 0) lines.Append('\n');
            var text = UIFunction.GetAbilityStringAndValueString(sub, true);
            lines.Append(text.m_strName).Append(" : ").Append(text.m_strValue);
        }
        IUITools.SetLabelText(m_textSubAbilityInfo, lines.ToString());
    }
}
