/*
 * Draws one skill row as usable or locked and turns its buttons into events or requests.
 * UISkillList calls SetInfo for each row it binds and sets the selection afterwards. Equipping
 * only raises an event, because a slot must still be chosen, while unequipping sends its request
 * from here.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>
/// One skill of the skill book: icon, name, text, MP and cooldown; locked with its condition while the hero's level or
/// promotion does not allow it; the equip or unequip button of a learned active skill.
/// </summary>
public class UISkillListItem : UIListItemBase
{
    /// <summary>
    /// Matched by position with m_textLocalize; labels or keys beyond the shorter of the two are
    /// left alone.
    /// </summary>
    static readonly string[] s_localizeKeys = ["$strKey_Skill_MP_Use", "$strKey_Skill_CoolTime", "$strKey_Inventory_Equip", "$strKey_Inventory_UnEquip"];

    public rtDataSkill? m_dataSkill;
    public SkillInfo? m_skillInfo;
    public Image? m_imageSkillIcon;
    public Label? m_textSkillName;
    public Label? m_textSkillDescription;
    public Label? m_textMPUseValue;
    public Label? m_textMPCoolTime;
    public Label? m_textCondition;
    public SceneObject? m_objLock;
    public SceneObject? m_objSelect;
    public SceneObject? m_objEquip;
    public SceneObject? m_objUnEquip;

    public Action<SkillInfo>? OnSelectSkillEvent;
    public Action<int>? OnSkillEquipEvent;
    public Action<string>? OnSkillUnEquipEvent;

    protected override void OnActivate() => SetLocalize();

    public void SetEvent(Action<SkillInfo>? selectSkill, Action<int>? skillEquip, Action<string>? skillUnEquip)
    {
        OnSelectSkillEvent = selectSkill;
        OnSkillEquipEvent = skillEquip;
        OnSkillUnEquipEvent = skillUnEquip;
    }

    public override void SetLocalize()
    {
        for (var i = 0; i < s_localizeKeys.Length && i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_localizeKeys[i]));
    }

    public void SetInfo(rtDataSkill row, SkillInfo? skill, int nHeroLevel, bool bPromoted, bool bInSlot)
    {
        m_dataSkill = row;
        m_skillInfo = skill;
        IUITools.SetAtlasSprite(m_imageSkillIcon, row.m_strIconName, false);
        IUITools.SetLabelText(m_textSkillName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textSkillDescription, qirDataManager.ToLocalize(row.m_strDescription));
        // A learned skill gives its own MP cost and, below, its own cooldown; one not learned
        // shows the values of its table row.
        IUITools.SetLabelText(m_textMPUseValue, (skill?.GetUseMP() ?? row.m_UseMP).ToString(CultureInfo.CurrentCulture));
        IUITools.SetLabelText(m_textMPCoolTime, Format(qirDataManager.ToLocalize("$strKey_UI_Time_Second"), skill?.GetMaxCoolTime() ?? row.m_CoolTime));
        // Only SAC_Upgrade_Unit can ask for promotion; under other conditions this is false and
        // the level alone decides.
        var bNeedsPromotion = row.m_eSkillActiveCondition == CommDefine.SkillActiveCondition.SAC_Upgrade_Unit && !bPromoted;
        // The required level itself is enough: with m_ActiveLevel 10, a hero of level 9 is locked
        // and one of level 10 is not.
        var bNeedsLevel = nHeroLevel < row.m_ActiveLevel;
        var bUsable = !bNeedsLevel && (row.m_eSkillActiveCondition == CommDefine.SkillActiveCondition.SAC_None || !bNeedsPromotion);
        // Clears the mark of the row this cell showed before; the list sets it again if the new
        // row is the selected one.
        IUITools.SetActive(m_objSelect, false);
        if (bUsable)
        {
            IUITools.SetActive(m_objLock, false);
            IUITools.SetActive(m_textCondition, false);
            // Passive skills and skills not learned show neither button. Otherwise exactly one
            // shows, depending on whether the skill is in a slot.
            var bButtons = row.m_eSkillType != CommDefine.SkillType.ST_Passive && skill is not null;
            IUITools.SetActive(m_objEquip, bButtons && !bInSlot);
            IUITools.SetActive(m_objUnEquip, bButtons && bInSlot);
            return;
        }
        IUITools.SetActive(m_objEquip, false);
        IUITools.SetActive(m_objUnEquip, false);
        IUITools.SetActive(m_objLock, true);
        IUITools.SetActive(m_textCondition, true);
        // Both reasons can apply at once, promotion first and each on its own line. A locked row
        // has at least one of them, so the text is not empty of lines.
        var lines = new List<string>();
        if (bNeedsPromotion) lines.Add(qirDataManager.ToLocalize("$strKey_Skill_Active_Unit_Upgrade_Condition"));
        if (bNeedsLevel) lines.Add(Format(qirDataManager.ToLocalize("$strKey_Skill_Active_Level_Condition"), row.m_ActiveLevel));
        IUITools.SetLabelText(m_textCondition, string.Join("\n", lines));
    }

    // A skill the hero has not learned cannot be picked.
    public override void Selected()
    {
        if (m_skillInfo is null) return;
        base.Selected();
        OnSelectSkillEvent?.Invoke(m_skillInfo);
    }

    public override void SelectItem() => IUITools.SetActive(m_objSelect, m_bSelected);

    /// <summary>
    /// Returns 0 before a row is bound, the same value the list uses for no selection.
    /// </summary>
    public int GetSkillIndex() => m_dataSkill?.Index ?? 0;

    public void OnClickEquip()
    {
        // In the skill book this leads to UISkillEquip.OnReadySkillEquip, which waits for a slot
        // to be tapped.
        if (m_dataSkill is not null) OnSkillEquipEvent?.Invoke(m_dataSkill.Index);
    }

    public void OnClickUnEquip()
    {
        if (m_skillInfo is null) return;
        // The loading cover appears only when the send call returns true; without a WebNetwork
        // instance the comparison is false and nothing is shown.
        if (WebNetwork.Instance?.OnSendSkillUnEquip(m_skillInfo.GetSkillIndex(), OnSkillUnEquipEvent, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }

    /// <summary>
    /// Guards against localized text that is not a valid format: "Lv.{0}" with 3 gives "Lv.3",
    /// while "Lv.{1}" has no matching argument and comes back unchanged instead of breaking the
    /// row.
    /// </summary>
    internal static string Format(string strFormat, object arg)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, strFormat, arg);
        }
        catch (FormatException)
        {
            return strFormat;
        }
    }
}
