using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The daily dungeon's fight: waves built from the level's spawn groups, each capped per monster kind by the row,
/// nearest first; every kill adds its share of the stage's gold and experience and drops its items, looted at once.
/// </summary>
public sealed class InGamePhasePlayDailyStage(UIGameManager? uiGameManager, UIGameModeDailyStage? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase, Func<InGamePhaseType>? onInGamePhaseType)
    : InGamePhasePlay(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase, onInGamePhaseType)
{
    readonly UIGameModeDailyStage? m_getUIGameModeDaily = uiGameMode;
    rtDataDailyStage? m_dataDailyStage;

    public void OnInit(rtDataDailyStage? dataStage)
    {
        OnInit();
        m_dataDailyStage = dataStage;
        SpawnMonster();
    }

    public override void OnStart()
    {
        base.OnStart();
        m_getUIGameModeDaily?.SetGameStart(true);
    }

    /// <summary>Leaving: the fight stops, and no phase follows from here.</summary>
    public void StopPlay() => base.OnEnd();

    public override void SpawnMonster()
    {
        if (m_dataDailyStage is not { } stage || PlayerGameInfo.Instance is not { } info) return;
        QueueNextWave(info, stage.linkMonsterList, stage.m_arrayMonsterSpawnCount);
    }

    public override UnitMonster? UpdateSpawnMonster() => WithGauges(base.UpdateSpawnMonster());

    /// <summary>Kills count only while the fight is the current phase: a blow that lands after a death ends nothing.</summary>
    public override void OnUnitDead(Unit unit)
    {
        if (!m_bActive || (OnInGamePhaseTypeEvent is not null && OnInGamePhaseTypeEvent() != InGamePhaseType.IGPT_Play)) return;
        m_nClearMonsterCount++;
        base.OnUnitDead(unit);
        m_getUIGameModeDaily?.SetStageTargetCount(m_nClearMonsterCount);
        if (m_dataDailyStage is not { } stage || m_nClearMonsterCount < stage.m_ClearMonsterCount) return;
        m_bClearSuccess = true;
        m_getUIGameModeDaily?.OnRunEnded();
        base.OnEnd();
        OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_DailyModeClear);
    }

    public override int GetStageRewardGoldCount() =>
        GoldShare(m_nClearMonsterCount, m_dataDailyStage?.m_ClearMonsterCount ?? 0, base.GetStageRewardGoldCount());

    public override ulong GetStageRewardExpCount() =>
        ExpShare(m_nClearMonsterCount, m_dataDailyStage?.m_ClearMonsterCount ?? 0, base.GetStageRewardExpCount());
}
