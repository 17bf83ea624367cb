/*
 * Holds the state of one stat row and sends its purchase to the server. SetInfo fixes which stat
 * the row stands for, and SetAbilityInfo then reads level, value and price for that stat, so
 * SetInfo has to come first. OnUpdate compares the stored price and level with the player's gold
 * and hero level and sets the button through SetEnable. A click locks the row with SetBool until
 * the success or end callback unlocks it, and the success event hands the reply to the owner,
 * since the row does not raise its own level.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// One stat of the hero's level-up page: its level against the hero's cap, the value now and at the next level, the
/// gold price, and the button that buys the level while the gold is there and the stat is below the hero's level.
/// </summary>
public class UIHeroEnchantItem : UIBase
{
    public const string AffordableEffect = "FX_UI_HeroUpAbilityGrade";
    public const string LevelUpEffect = "FX_UI_HeroUpAbilityGrade_Re";
    public const float DisabledAlpha = 0.4f;

    public CommDefine.AbilityType m_eAbilityType;
    public Image? m_imageIcon;
    public Label? m_textName;
    public Label? m_textLevel;
    public Label? m_textMaxLevel;
    public Label? m_textCurAbility;
    public Label? m_textNextAbility;
    public Label? m_textCost;
    public UIButtonEffect? m_beEnchant;
    public SceneObject? m_objLevelUp;
    public SceneObject? m_objMax;
    public EffectPool? m_effectLevelUp;
    public EffectPool? m_upgradeEffect;
    /// <summary>
    /// Level and price are kept from the last SetAbilityInfo because OnUpdate tests them without
    /// reading the item again.
    /// </summary>
    public int m_nLevel;
    public double m_dCost;
    public bool m_bEnable;
    public Label?[] m_textLocalize = [];
    public AbilityInfo m_info;
    public ItemInfoCharacter? m_itemInfo;
    /// <summary>
    /// True while the row accepts a click; it is false from the sending of a request until its
    /// callback, so a second tap cannot buy twice.
    /// </summary>
    public bool SetBool = true;
    /// <summary>
    /// Tells the end callback whether the success callback has already run for the current request.
    /// </summary>
    bool m_bSucceeded;

    public Action<string>? OnHeroEnchantSuccessEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        ReturnUpgradeEffect();
        SetLocalize();
    }

    /// <summary>
    /// Drops a level-up effect left from the last time the row was shown.
    /// </summary>
    protected override void OnActivate() => ReturnUpgradeEffect();

    public void SetEvent(Action<string>? heroEnchantSuccessEvent) => OnHeroEnchantSuccessEvent = heroEnchantSuccessEvent;

    public void SetInfo(CommDefine.AbilityType eType)
    {
        m_eAbilityType = eType;
        IUITools.SetLabelText(m_textName, UIFunction.GetHeroEnchantAbilityString(eType));
        IUITools.SetAtlasSprite(m_imageIcon, eType switch
        {
            CommDefine.AbilityType.AT_AtkPower => "icon_upgrade_01",
            CommDefine.AbilityType.AT_DefPower => "icon_upgrade_02",
            CommDefine.AbilityType.AT_HP => "icon_upgrade_03",
            CommDefine.AbilityType.AT_MP => "icon_upgrade_04",
            _ => string.Empty,
        }, true);
    }

    public void SetAbilityInfo(AbilityInfo info, ItemInfoCharacter? itemInfo)
    {
        // Both arguments are stored before the checks because OnLanguageChange passes them in
        // again; with no item or no player data the labels stay as they are.
        m_info = info;
        m_itemInfo = itemInfo;
        if (itemInfo?.GetPlayerData() is not { } row) return;
        // The level comes from the item but the current value from the ability info. A stat
        // outside these four gets level -1, and the check below then leaves the row untouched.
        var (nLevel, fValue) = m_eAbilityType switch
        {
            CommDefine.AbilityType.AT_AtkPower => (itemInfo.GetAttackPowerLevel(), info.AtkPower),
            CommDefine.AbilityType.AT_DefPower => (itemInfo.GetDefenctPowerLevel(), info.DefPower),
            CommDefine.AbilityType.AT_HP => (itemInfo.GetHPLevel(), info.HP),
            CommDefine.AbilityType.AT_MP => (itemInfo.GetMPLevel(), info.MP),
            _ => (-1, 0f),
        };
        if (nLevel < 0) return;
        // The next value is computed for the level after this one, the price from the present
        // level: at level 7 the row shows the value of level 8 and the cost worked out from 7.
        SetAbilityInfo(nLevel, itemInfo.GetMaxLevel(), fValue, GlobalFunction.CalPlayerLevelAbilityValue(row, nLevel + 1, m_eAbilityType),
            GlobalFunction.CalPlayerLevelUpAbilityCost(row, nLevel, m_eAbilityType));
    }

    public void SetAbilityInfo(int nLevel, int nMaxLevel, float fAbilityValue, float fNextAbilityValue, double dCost)
    {
        var culture = CultureInfo.CurrentCulture;
        m_nLevel = nLevel;
        m_dCost = dCost;
        IUITools.SetLabelText(m_textLevel, "Lv." + nLevel.ToString(culture));
        IUITools.SetLabelText(m_textMaxLevel, FormatOne(qirDataManager.ToLocalize("$strKey_Hero_Upgrade_MaxLevel"), nMaxLevel));
        IUITools.SetLabelText(m_textCurAbility, fAbilityValue.ToString(culture));
        // At the cap, such as 50 of 50, the MAX object replaces the level-up object, and the next
        // value and price are blank.
        var bBelowCap = nLevel < nMaxLevel;
        IUITools.SetActive(m_objLevelUp, bBelowCap);
        IUITools.SetActive(m_objMax, !bBelowCap);
        IUITools.SetLabelText(m_textNextAbility, bBelowCap ? fNextAbilityValue.ToString(culture) : string.Empty);
        IUITools.SetLabelText(m_textCost, bBelowCap ? QuorinFunction.PositionalNumber((long)dCost) : string.Empty);
    }

    // The stat may not outgrow the hero: a level is bought only below the level of the hero in play.
    public void OnUpdate(PlayerGameInfo gameInfo)
    {
        // With no selected hero the level counts as 0, which keeps the button off for any stat
        // level from 0 up.
        var heroLevel = gameInfo.GetCurSelectCharacterItemInfo()?.GetCharacterLevel() ?? 0;
        // Gold equal to the price is enough, but a level equal to the hero's is not: stat 10 with
        // hero 10 is off, stat 9 is on.
        SetEnable(m_dCost <= (double)gameInfo.GetGoldCount() && m_nLevel < heroLevel);
    }

    public void SetEnable(bool bEnable)
    {
        m_bEnable = bEnable;
        m_beEnchant?.OnActiveButton(bEnable, DisabledAlpha);
        // The effect field doubles as the memory of the last state, so repeated calls with the
        // same value neither stack effects nor remove one twice.
        if (bEnable && m_effectLevelUp is null && m_objLevelUp is not null)
            m_effectLevelUp = EffectManager.AddEffectInPool(AffordableEffect, m_objLevelUp.Transform, 6, true);
        else if (!bEnable && m_effectLevelUp is not null)
        {
            EffectManager.DelEffectInPool(m_effectLevelUp);
            // The reference must go with the effect, otherwise the next enabling would find it set
            // and add nothing.
            m_effectLevelUp = null;
        }
    }

    public bool IsEnable() => m_bEnable;

    public double GetCost() => m_dCost;

    public void OnClickLevelUp()
    {
        if (!m_bEnable || !SetBool) return;
        // The lock and the cleared success flag are set before sending, so a callback that arrives
        // during the call finds them ready.
        SetBool = false;
        m_bSucceeded = false;
        // Anything but true, including a missing network instance, means that no request went out,
        // so the row is unlocked here.
        if (WebNetwork.Instance?.OnSendHeroEnchant((int)m_eAbilityType, OnHeroEnchantSuccess, OnHeroEnchantEnd) != true) SetBool = true;
    }

    public void OnHeroEnchantSuccess(string strData)
    {
        m_bSucceeded = true;
        OnHeroEnchantSuccessEvent?.Invoke(strData);
        // The previous burst is stopped before a new one starts, because the field can hold just
        // one.
        ReturnUpgradeEffect();
        if (m_imageIcon is not null) m_upgradeEffect = EffectManager.AddEffectInPool(LevelUpEffect, m_imageIcon.Transform, 6, true);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_Statupgrade", false, false, false);
        // The hero now selected is preferred for the tracking call; the row's own item is the
        // fallback, then 0.
        var heroIndex = PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo()?.GetItemIndex() ?? m_itemInfo?.GetItemIndex() ?? 0;
        AttributionManager.Instance?.AttributionTracking_Hero_Stat(heroIndex, (int)m_eAbilityType);
        SetBool = true;
    }

    // A refused or failed request (its error box is the network's) leaves the row pressable again.
    void OnHeroEnchantEnd()
    {
        if (!m_bSucceeded) SetBool = true;
    }

    void ReturnUpgradeEffect()
    {
        // The pooled object may be gone by now, so it is deactivated only while alive; the
        // reference is dropped either way.
        if (m_upgradeEffect is { IsObjectAlive: true }) m_upgradeEffect.Deactive();
        m_upgradeEffect = null;
    }

    public virtual void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_UI_LevelUp"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_UI_MAX"));
    }

    public virtual void OnLanguageChange()
    {
        SetLocalize();
        // The level cap text is built from a translated format, so the stored values are run
        // through again.
        SetAbilityInfo(m_info, m_itemInfo);
        SetInfo(m_eAbilityType);
    }

    static string FormatOne(string strFormat, int nValue)
    {
        // A translation with a broken placeholder must not stop the screen: "Max {0}" with 30
        // gives "Max 30", while "Max {1}" throws and is shown as it stands.
        try
        {
            return string.Format(CultureInfo.CurrentCulture, strFormat, nValue);
        }
        catch (FormatException)
        {
            return strFormat;
        }
    }
}
