/*
 * Writes one line about an enchant level: SetInfo names what the level raises or creates, and
 * SetInfoEffect announces a changed effect. Both take their heading from StepName, which puts the
 * row's level into a localized format.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>One line of what the next enchant level brings.</summary>
public class UIEnchantSuccessDescriptionListItem : UIBase
{
    public Label? m_textName;
    public Label? m_textDescription;

    static string StepName(rtDataEquipEnchant row) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Equip_Enchant_Success_After"), row.m_byEnchantCount);

    public void SetInfo(ItemInfoEquip item, rtDataEquipEnchant row)
    {
        IUITools.SetLabelText(m_textName, StepName(row));
        var eType = row.m_eUpgradeType;
        // An option upgrade on an item without sub-abilities names the base ability instead, as an
        // EUT_Base upgrade does; other cases use the upgrade type's own name.
        var word = eType == CommDefine.EquipUpgradeType.EUT_Base || (eType == CommDefine.EquipUpgradeType.EUT_Option && item.GetSubAbilityInfo().Count == 0)
            ? UIFunction.GetAbilityString(item.GetBaseAbilityType())
            : UIFunction.GetEquipEnchantTypeName(eType);
        // EUT_Base and EUT_Option share one verb and EUT_Unique has its own. Any other type gets
        // an empty verb, so the line ends after the coloured word.
        var verb = eType switch
        {
            CommDefine.EquipUpgradeType.EUT_Base or CommDefine.EquipUpgradeType.EUT_Option => qirDataManager.ToLocalize("$strKey_Equip_Enchant_Up"),
            CommDefine.EquipUpgradeType.EUT_Unique => qirDataManager.ToLocalize("$strKey_Equip_Enchant_Create"),
            _ => string.Empty,
        };
        IUITools.SetLabelText(m_textDescription, "<color=#FF7070>" + word + "</color> " + verb);
    }

    public void SetInfoEffect(rtDataEquipEnchant row)
    {
        IUITools.SetLabelText(m_textName, StepName(row));
        IUITools.SetLabelText(m_textDescription, "<color=#FF7070>" + qirDataManager.ToLocalize("$strKey_Equip_Enchant_Effect_Change") + "</color>" +
            qirDataManager.ToLocalize("$strKey_Equip_Enchant_Effect"));
    }
}
