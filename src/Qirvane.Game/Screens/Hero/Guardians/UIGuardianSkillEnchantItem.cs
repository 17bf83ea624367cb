/*
 * Fills one skill row of the guardian skill-enchant screen and sends that skill's upgrade request.
 * SetInfo stores the guardian, the skill row and the player's SkillInfo, then puts the row in one
 * of three states: locked, next step on offer, or top level. OnClickEnchant works from those
 * stored fields, asks the player to confirm and sends the request. OnSkillEnchantSuccess passes
 * the reply to the delegate set by SetEvent; the row does not raise its own level, so the new one
 * shows only at the next SetInfo.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>One skill of the skill-enchant screen: its level, cooldown, top level and the price of its next step.</summary>
public class UIGuardianSkillEnchantItem : UIBase
{
    public ItemInfoGuardian? m_getItemInfoGuardian;
    public rtDataSkill? m_dataSkill;
    public SkillInfo? m_getSkillInfo;
    public Image? m_imageIcon;
    public Label? m_textLevel;
    public Label? m_textName;
    public Label? m_textDescription;
    public Label? m_textCoolTime;
    public Label? m_textMaxLevel;
    public Label? m_textEnchantPayCount;
    public UIButtonEffect? m_beEnchant;
    public SceneObject? m_objLock;
    public SceneObject? m_objLevelUp;
    public SceneObject? m_objMax;
    public Label?[] m_textLocalize = [];

    public Action<string>? OnGuardianSkillEnchantEvent;

    protected override void OnCreate() => SetLocalize();

    // The rows are made once and kept: each fill puts the button's label in the language shown now.
    void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], L("$strKey_Inventory_Enchant"));
    }

    public void SetEvent(Action<string>? guardianSkillEnchantEvent) => OnGuardianSkillEnchantEvent = guardianSkillEnchantEvent;

    /// <summary>The steps of a skill in table order, whatever their ability type.</summary>
    public static List<rtDataSkillLevel> Steps(rtDataSkill skill) =>
        qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.GuardianSkillLevel)?.Values.OfType<rtDataSkillLevel>()
            .Where(row => row.linkSkill.GetData() == skill).OrderBy(row => row.Index).ToList() ?? [];

    /// <summary>
    /// A null skillInfo means the guardian has not opened the skill: the row is drawn locked, with
    /// table values only. The labels are written in passes, defaults first, so an early return
    /// leaves a complete locked row.
    /// </summary>
    public void SetInfo(ItemInfoGuardian guardian, rtDataSkill dataSkill, SkillInfo? skillInfo, ulong ulMaterialCount)
    {
        m_getItemInfoGuardian = guardian;
        m_dataSkill = dataSkill;
        m_getSkillInfo = skillInfo;
        SetLocalize();
        IUITools.SetAtlasSprite(m_imageIcon, dataSkill.m_strIconName, false);
        IUITools.SetLabelText(m_textLevel, string.Empty);
        IUITools.SetLabelText(m_textName, L(dataSkill.m_strViewName));
        IUITools.SetLabelText(m_textDescription, L(dataSkill.m_strDescription));
        // An opened skill gives its own cooldown; a locked one falls back to the table's value.
        var cool = skillInfo?.GetMaxCoolTime() ?? dataSkill.m_CoolTime;
        IUITools.SetLabelText(m_textCoolTime, "<color=#ff7070>" + L("$strKey_Skill_CoolTime") + "</color> <color=#f2a937>" +
            Format(L("$strKey_UI_Time_Second"), cool) + "</color> ");
        var steps = Steps(dataSkill);
        // Each table row is one step up from level 1, so a skill with 9 rows shows a top level of
        // 10.
        IUITools.SetLabelText(m_textMaxLevel, Format(L("$strKey_Hero_Upgrade_MaxLevel"), 1 + steps.Count));
        var first = steps.Count > 0 ? steps[0] : null;
        IUITools.SetLabelText(m_textEnchantPayCount, first?.m_LevelUpCost ?? 0);
        m_beEnchant?.OnActiveButton(skillInfo is not null, UIGuardianListItem.InactiveAlpha);
        IUITools.SetActive(m_objLevelUp, true);
        IUITools.SetActive(m_objMax, false);
        IUITools.SetActive(m_objLock, skillInfo is null);
        if (skillInfo is null || first is null) return;
        // The stored level counts from 0 while the label counts from 1: a stored 0 is shown as 1,
        // and its next step is looked up with 1. The ability type comes from the first step alone.
        var level = skillInfo.GetSkillLevelInfo(first.m_eSkillAbilityType).m_nLevel;
        IUITools.SetLabelText(m_textLevel, L("$strKey_UI_LevelCount") + (level + 1).ToString(CultureInfo.CurrentCulture));
        var next = skillInfo.GetSkillLevelData(first.m_eSkillAbilityType, level + 1);
        if (next is not null)
        {
            IUITools.SetLabelText(m_textEnchantPayCount, next.m_LevelUpCost);
            // Clamping comes before the cast because a negative cost turned into ulong would
            // become a huge number that no material count reaches. Holding exactly the cost is
            // enough.
            m_beEnchant?.OnActiveButton(ulMaterialCount >= (ulong)Math.Max(0, next.m_LevelUpCost), UIGuardianListItem.InactiveAlpha);
        }
        else m_beEnchant?.OnActiveButton(false, UIGuardianListItem.InactiveAlpha);
        IUITools.SetActive(m_objLevelUp, next is not null);
        IUITools.SetActive(m_objMax, next is null);
    }

    public void OnClickEnchant()
    {
        if (m_getSkillInfo is not { } skill || m_getItemInfoGuardian is not { } guardian) return;
        // The button state set by the last SetInfo is the price check here; the materials are not
        // counted again on click.
        if (m_beEnchant is not null && !m_beEnchant.IsActiveButton()) return;
        PopUpManager.OnMessageBox(L("$strKey_UI_Information"), L("$strKey_Guardian_Skill_LevelUp_Ask"), string.Empty, string.Empty, string.Empty,
            box =>
            {
                box.Close();
                // Guardian and skill were captured at the click, so a refill of the row while the
                // box is open does not change what is sent. The loading cover appears only when
                // the send reports true, which a missing WebNetwork instance cannot do.
                if (WebNetwork.Instance?.OnSendSkillUpgradeGuardian(guardian.GetItemUID(), skill.GetSkillIndex(), OnSkillEnchantSuccess,
                        PopUpManager.HideLoading) == true)
                    PopUpManager.ShowLoading();
            }, PopUpManager.MessageBoxCancleEvent);
    }

    public void OnSkillEnchantSuccess(string strData)
    {
        OnGuardianSkillEnchantEvent?.Invoke(strData);
        AttributionManager.Instance?.AttributionTracking(E.guard_skill_up);
        if (m_imageIcon is not null) EffectManager.AddEffectInPool("FX_UI_Guardian_SkillEnchant", m_imageIcon.Transform, 0, true);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_Skillupgrade", false, false, false);
    }

    static string L(string strKey) => qirDataManager.ToLocalize(strKey);

    /// <summary>
    /// Localized text is data, so a broken pattern must not stop the fill: "{1}" with this single
    /// argument throws FormatException and is then shown as it stands.
    /// </summary>
    static string Format(string strFormat, object arg)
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
