using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The adventure's fight: waves from the level layout, rewards that grow with the kills, chests for the loot panel,
/// and at the stage's kill target either the boss (when it is due) or the clear. It also takes the replies that leave
/// the stage early: a warp, or the start of another mode.
/// </summary>
public sealed class InGamePhasePlayAdventureStage : InGamePhasePlay
{
    /// <summary>How far from the boss its escort stands.</summary>
    const float EscortDistance = 3f;

    readonly InGamePhasePlayAdventureBossSpawn m_phaseBossSpawn;
    readonly UIGameModeAdventure? m_getUIGameModeAdventure;
    rtDataAdventureStage? m_dataAdventureStage;

    // A boss that fell while its killer was down: where it stood, for the drops once play resumes.
    (Vector3 Pos, Vector3 Dir)? m_BossDeadPending;
    bool m_bCheckTarget;

    public InGamePhasePlayAdventureStage(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
        GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase, Func<InGamePhaseType>? onInGamePhaseType)
        : base(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase, onInGamePhaseType)
    {
        m_getUIGameModeAdventure = uiGameMode;
        m_phaseBossSpawn = new InGamePhasePlayAdventureBossSpawn(uiGameManager, uiGameMode, unitManager, cameraManager, null);
        uiGameMode?.SetPhasePlayAdventureEvent(GetCharacterLevel, OnStageWarp, OnStartPunitiveExpedition, OnStartRankBattle, OnStartPvPBattle,
            OnStartDailyDungeon);
    }

    public InGamePhasePlayAdventureBossSpawn GetBossSpawnPhase() => m_phaseBossSpawn;

    public void OnInit(rtDataAdventureStage? dataAdventureStage)
    {
        OnInit();
        m_BossDeadPending = null;
        m_dataAdventureStage = dataAdventureStage;
        // A stage that ended while monsters were still queued must not hand them to the next one.
        m_stackMonsterSpawn.Clear();
        SpawnMonster();
    }

    /// <summary>The lobby after login has closed: the wave it held back comes now, whichever it cleared first.</summary>
    public void ReStartSpawn()
    {
        if (PlayerGameInfo.Instance is { } info) info.m_LobbyLogin = false;
        SpawnMonster();
    }

    public int GetCharacterLevel() => m_getUnitManager.GetPlayer()?.GetItemInfoCharacter()?.GetCharacterLevel() ?? 0;

    public override void OnUpdate()
    {
        if (m_bCheckTarget && IsPlaying())
        {
            CheckOnResume();
            if (!m_bActive) return;
        }
        base.OnUpdate();
        if (m_phaseBossSpawn.IsActive()) m_phaseBossSpawn.OnUpdate();
    }

    public override void OnStart()
    {
        base.OnStart();
        // Play resumes after a revival or a hero change: the target may have been reached while the hero was down.
        // It is tested on the first frame of play, once the revived or new hero stands.
        m_bCheckTarget = true;
    }

    void CheckOnResume()
    {
        m_bCheckTarget = false;
        if (m_BossDeadPending is { } boss)
        {
            m_BossDeadPending = null;
            EndByBossDeath(boss.Pos, boss.Dir);
            return;
        }
        CheckClearTarget();
    }

    /// <summary>Kills end the stage only while the fight itself is the current phase (not while the defeat runs).</summary>
    bool IsPlaying() => m_bActive && (OnInGamePhaseTypeEvent is null || OnInGamePhaseTypeEvent() == InGamePhaseType.IGPT_Play);

    public override void SpawnMonster()
    {
        var info = PlayerGameInfo.Instance;
        if (info is null || info.m_LobbyLogin || m_dataAdventureStage is not { } stage) return;
        QueueNextWave(info, stage.linkMonsterList, stage.m_arrayMonsterSpawnCount);
    }

    public override UnitMonster? UpdateSpawnMonster() => WithGauges(base.UpdateSpawnMonster());

    public override void OnUnitDead(Unit unit)
    {
        if (m_bBossBattle) return;
        m_nClearMonsterCount++;
        base.OnUnitDead(unit);
        m_getUIGameModeAdventure?.SetStageTargetCount(m_nClearMonsterCount);
        CheckClearTarget();
    }

    /// <summary>
    /// At the kill target the stage calls its boss or ends. Only a running fight ends this way: a kill that lands after
    /// the hero fell (a burn, a summon's blow) waits until play resumes, so a lost stage never turns into a cleared one.
    /// </summary>
    void CheckClearTarget()
    {
        if (m_bBossBattle || !IsPlaying() || m_dataAdventureStage is not { } stage) return;
        if (m_nClearMonsterCount < stage.m_ClearMonsterCount || m_nClearMonsterCount == 0) return;
        if (IsBossDue(stage))
        {
            if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_BOSS_SPAWN) is UIBossSpawn summon)
            {
                summon.SetEvent(BossMonsterSpawn);
                summon.SetInfo();
            }
            m_bBossBattle = true;
            m_stackMonsterSpawn.Clear();
            m_phaseBossSpawn.OnStart();
            return;
        }
        m_bClearSuccess = true;
        OnEnd();
    }

    static bool IsBossDue(rtDataAdventureStage stage)
    {
        if (stage.linkBossMonster.GetLinkData(0) is not rtDataMonster) return false;
        if (PlayerGameInfo.Instance?.GetAdventureStageInfo(stage.Index) is not { } record) return true;
        return TimeManager.GetGameUtcNow() > record.m_dateBossRegenTime;
    }

    public override ulong GetStageRewardExpCount()
    {
        var target = m_dataAdventureStage?.m_ClearMonsterCount ?? 0;
        return target <= 0 ? base.GetStageRewardExpCount() : ExpShare(m_nClearMonsterCount, target, base.GetStageRewardExpCount());
    }

    public override int GetStageRewardGoldCount()
    {
        var target = m_dataAdventureStage?.m_ClearMonsterCount ?? 0;
        return target <= 0 ? base.GetStageRewardGoldCount() : GoldShare(m_nClearMonsterCount, target, base.GetStageRewardGoldCount());
    }

    public override void OnUpdateLootItem(UnitDropItem chest)
    {
        m_getUIGameModeAdventure?.OnUpdateLootItem(chest);
        m_getUIGameManager?.OnLootDropped();
    }

    public void BossMonsterSpawn()
    {
        if (m_dataAdventureStage is not { } stage || PlayerGameInfo.Instance is not { } info) return;
        // A layout whose last wave names no next group still gets its boss: on that wave's ground, or else the start.
        var next = GetNextGroupIndex();
        if (next != -1) m_nCurSpawnGroupIndex = next;
        var level = info.GetLevelInfo();
        if ((GroupAt(level, m_nCurSpawnGroupIndex) ?? GroupAt(level, 0)) is not { } group || group.GetSpawnCount() == 0) return;
        if (stage.linkBossMonster.GetLinkData(0) is not rtDataMonster bossRow) return;
        var spawn = group.m_listSpawn[RandomSource.Shared.Range(0, group.GetSpawnCount())];
        var p = spawn.m_vPos;
        var toHero = (m_getUnitManager.GetPlayer()?.GetPosition() ?? p + spawn.m_vDir) - p;
        var d = toHero.LengthSquared > 0f ? toHero.Normalized : Vector3.Forward;
        if (CreateBossMonster(bossRow, p, d) is not { } boss) return;
        if (m_getUIGameModeAdventure is { } screen) boss.SetUIEvent(screen.SetBossHP, null, m_getUIGameManager is { } root ? root.OnHUDDamageText : null);
        m_getUIGameModeAdventure?.SetBossInfo(boss);
        CreateBossTroopMonster(boss, p, d);
        m_getUnitManager.OnStopAll(true);
    }

    void CreateBossTroopMonster(Unit boss, Vector3 p, Vector3 d)
    {
        if (m_dataAdventureStage?.linkBossTroopMonsterList.GetLinkList() is not { Count: > 0 } escorts) return;
        var n = escorts.Count;
        for (var k = 0; k < n; k++)
        {
            if (escorts[k] is not rtDataMonster row) continue;
            var at = p + QuorinFunction.GetRoundDirection(n / 2 + k, 2 * n, d) * EscortDistance;
            if (m_getUnitManager.CreateMonster(row, at, d) is not { } escort) continue;
            Wire(escort, null);
            escort.SetMasterUnit(boss);
        }
    }

    public override void OnBossDead(Unit unit)
    {
        if (!IsPlaying())
        {
            m_BossDeadPending = (unit.GetPosition(), unit.GetDirection());
            return;
        }
        EndByBossDeath(unit.GetPosition(), unit.GetDirection());
    }

    void EndByBossDeath(Vector3 vPos, Vector3 vDir)
    {
        m_getUnitManager.OnStopAll(true);
        m_getUnitManager.OnHideMonster();
        m_bClearSuccess = true;
        var collected = PlayerGameInfo.Instance?.SetStageBossRewardItemGet() ?? [];
        if (OnDropItemEffectEvent is not null)
        {
            foreach (var item in collected) m_listBossDropItemInfo.Add(new stBossDropItemInfo(item, vPos, vDir));
            OnDropItemEffectEvent([.. m_listBossDropItemInfo]);
            m_listBossDropItemInfo.Clear();
        }
        OnEnd();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_getUIGameModeAdventure?.OnCloseSideBar();
        m_getUIGameManager?.OnCloseBuffItem();
        m_getUIGameModeAdventure?.OnCloseMenu();
        m_getUIGameModeAdventure?.OnGameClickBlock(true);
        ChangePhase(m_bBossBattle ? InGamePhaseType.IGPT_AdventureBossDead : InGamePhaseType.IGPT_StageClear);
    }

    void LeaveEarly(Action apply, Action refresh, InGamePhaseType eNext)
    {
        m_stackMonsterSpawn.Clear();
        m_getUnitManager.OnStopAll(true);
        m_getUnitManager.OnHideMonster();
        apply();
        refresh();
        base.OnEnd();
        PopUpManager.HideLoading();
        ChangePhase(eNext);
    }

    public void OnStageWarp(string strData)
    {
        PopUpManager.Instance?.AllOpenPopUpUIClose();
        LeaveEarly(() => PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData), () =>
        {
            m_getUIGameManager?.OnUpdateUIInfo();
            m_getUIGameMode?.OnUpdateUIInfo();
        }, InGamePhaseType.IGPT_End);
    }

    public void OnStartPunitiveExpedition(string strData) =>
        LeaveEarly(() => PlayerGameInfo.Instance?.OnStartPEMode(strData), RefreshAdventure, InGamePhaseType.IGPT_PEModeStart);

    public void OnStartRankBattle(string strData) =>
        LeaveEarly(() => PlayerGameInfo.Instance?.OnStartRankBattleMode(strData), RefreshAdventure, InGamePhaseType.IGPT_RankBattleModeStart);

    public void OnStartDailyDungeon(string strData) =>
        LeaveEarly(() => PlayerGameInfo.Instance?.OnDailyDungeonUpdate(strData), RefreshAdventure, InGamePhaseType.IGPT_DailyModeStart);

    public void OnStartPvPBattle() => LeaveEarly(() => { }, RefreshAdventure, InGamePhaseType.IGPT_PvPModeStart);

    void RefreshAdventure() => m_getUIGameModeAdventure?.OnUpdateUIInfo();
}
