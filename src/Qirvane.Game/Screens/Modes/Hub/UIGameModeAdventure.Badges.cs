/*
 * Decides which badges the adventure screen lights. OnUpdateMenuAlram sets the icons on the screen
 * itself, and SetMenuEntryAlram applies largely the same rules to the single entries of an opened
 * menu. Both build on the shared checks below, which combine opening times with play counts. A new
 * reason for a badge therefore usually belongs in both methods, or the menu icon and its entries
 * will disagree.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// The badges: every place where the player has something to collect or can play now. Each rule is recomputed from the
// player state and the game clock (UTC) when it is evaluated; a badge keeps its last value in between.
public partial class UIGameModeAdventure
{
    public override void OnUpdateMenuAlram()
    {
        if (m_getGameInfo is not { } gameInfo) return;
        var bRankBattle = IsRankBattleOpen();
        var bPvP = IsPvPOpen();
        IUITools.SetActive(m_objRankBattle, bRankBattle);
        IUITools.SetActive(m_objPvP, bPvP);
        // The menu icon sums up the entries behind it, so one reason is enough to light it.
        m_UIMenuIcon?.OnNew(gameInfo.IsQuestAlram() || gameInfo.IsAttendanceAlram() || gameInfo.GetPostInfo().Count > 0 ||
            IsPunitiveExpeditionAlram() || bRankBattle || bPvP || gameInfo.GetPVPReward().Count > 0, false);
        var hero = gameInfo.GetCurSelectCharacterItemInfo();
        var nMaterial = (int)(gameInfo.GetGameItem(CommDefine.GameItemType.GIT_Material)?.GetItemCount() ?? 0);
        // The icon's present state is part of the condition, so this call can light the skill
        // badge but not put it out. A missing material item counts as 0.
        m_UIMenuSkill?.OnNew((hero?.IsUpgradeAble(nMaterial) ?? false) || (m_UIMenuSkill?.IsNew() ?? false), false);
    }

    public override void OnUpdatePlayerLevelUp()
    {
        if (m_getGameInfo?.GetCurSelectCharacterItemInfo() is not { } hero) return;
        // The level-up data is refreshed before the skills are checked. A newly added skill lights
        // the badge, and a badge already lit stays lit.
        hero.OnUpdateLevelUpData();
        var bAdded = hero.OnUpdateActiveSkillInfo(false);
        m_UIMenuSkill?.OnNew(bAdded || (m_UIMenuSkill?.IsNew() ?? false), false);
    }

    void SetMenuEntryAlram(UIMenu menu)
    {
        if (m_getGameInfo is not { } gameInfo) return;
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_Quest, gameInfo.IsQuestAlram());
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_Attendance, gameInfo.IsAttendanceAlram());
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_Post, gameInfo.GetPostInfo().Count > 0);
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_PunitiveExpedition, IsPunitiveExpeditionAlram());
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_RankBattle, IsRankBattleOpen());
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_PVP, IsPvPOpen() || gameInfo.GetPVPReward().Count > 0);
    }

    /// <summary>
    /// A mode counts as open only when its time window and its play count both allow it.
    /// </summary>
    bool IsRankBattleOpen() => IsRankBattleTime() && CheckRankBattlePlayCount();

    bool IsPvPOpen() => IsRankPVPTime() && CheckPvPlayCount();

    public bool IsRankBattleTime() => m_getGameInfo is { } info && IsOpenNow(info.GetRankBattleDays(), info.GetRankBattlePlayTime());

    public bool IsRankPVPTime() => m_getGameInfo is { } info && IsOpenNow(info.GetPVPDays(), info.GetPVPPlayTime());

    /// <summary>Open on the listed days from 00:00 UTC up to and including the first instant of the play hour.</summary>
    public static bool IsOpenNow(int[] days, int nPlayHour)
    {
        var now = TimeManager.GetGameUtcNow();
        // The closing time is today's midnight plus the play hour. With 22, a listed day is open
        // through 22:00:00 exactly; with 24 the limit is the next midnight, so the whole day is
        // open.
        var close = new DateTime(now.Year, now.Month, now.Day, 0, 0, 0, DateTimeKind.Utc).AddHours(nPlayHour);
        if (!TimeManager.IsDay(now.DayOfWeek, days)) return false;
        return now <= close;
    }

    /// <summary>
    /// Either count being nonzero is enough; a missing record means no plays.
    /// </summary>
    public bool CheckRankBattlePlayCount() =>
        m_getGameInfo?.GetRankBattleInfo() is { } record && (record.m_nNamedPlayCount != 0 || record.m_nBossPlayCount != 0);

    public bool CheckPvPlayCount() => (m_getGameInfo?.GetPVPPlayCount() ?? 0) > 0;

    public bool IsPunitiveExpeditionAlram()
    {
        if (m_getGameInfo is not { } gameInfo) return false;
        var named = GlobalFunction.GetStageMode(CommDefine.StageModeType.SMT_Named);
        var boss = GlobalFunction.GetStageMode(CommDefine.StageModeType.SMT_Boss);
        // The stage reached by the number of clears is the measure for unlocking, so without one
        // neither part can light the badge.
        if (GlobalFunction.GetAdventureStageDataByCount(gameInfo.GetClearAdventureStageCount()) is not { } cleared) return false;
        var record = gameInfo.GetPunitiveExpeditionInfo();
        return Part(named, record.m_nNamedPlayCount) || Part(boss, record.m_nBossPlayCount);

        // A part needs its unlock stage reached and a positive remainder. With a play count of 0
        // and 3 free plays, a day count of 2 leaves 1 and lights the badge, while 3 leaves 0 and
        // does not.
        bool Part(Qirvane.DesignData.Tables.rtDataStageMode? mode, int nPlayCount) =>
            mode is not null && mode.linkClearAdventureStage.GetData() is { } unlock && cleared.Index >= unlock.Index &&
            nPlayCount + mode.m_FreeCount - mode.m_DayPlayCount > 0;
    }

    public void SetAdventureStageBoardAlram()
    {
        var now = TimeManager.GetGameUtcNow();
        // One stage whose regeneration time has come is enough, and the exact instant already
        // counts. Without a game info the badge goes off.
        var bDue = m_getGameInfo?.GetAdventureStageInfoList().Exists(stage => (now - stage.m_dateBossRegenTime).TotalSeconds >= 0) ?? false;
        m_UIMenuAdventureStageBoard?.OnNew(bDue, false);
    }

    public bool OnCheckEquipItemAbilityUp(ItemInfo? item)
    {
        if (item is not ItemInfoEquip equip || m_getUnitPlayer is null || item.GetItemType() != CommDefine.ItemType.IT_Equip) return false;
        // An empty slot makes any equipment an improvement. Otherwise the base ability must be
        // strictly higher: 100 against 100 gives false.
        if (m_getUnitPlayer.GetEquipedItemInfo(equip.GetEquipType()) is not { } equipped) return true;
        return equipped.GetBaseAbilityValue() < equip.GetBaseAbilityValue();
    }
}
