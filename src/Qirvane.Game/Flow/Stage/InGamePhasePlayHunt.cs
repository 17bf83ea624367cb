using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Queries;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The fight of a hunt: every monster is granted by the server. The phase asks for the next one when its countdown
/// runs out or the field is empty, spawns the granted row's monster, reports each kill and shows its reward, and is
/// cleared once no spawn will come and no monster is left. More than four monsters on the field hold the countdown.
/// </summary>
public abstract class InGamePhasePlayHunt<TStage> : InGamePhasePlay where TStage : rtDataStage
{
    public const string SpawnTimeKey = "PEMonsterSpawnTime";
    public const int MonsterCap = 5;

    /// <summary>How long a run that has nothing to spawn and nothing asked waits before it asks again.</summary>
    public const float RetrySeconds = 1f;

    protected List<TStage> m_listStage = [];
    protected readonly UIGameModeHunt? m_getUIGameModeHunt;
    protected readonly IHuntRun m_run;
    protected DateTime m_dateStart = DateTime.MinValue;
    protected int m_nSpawnIndex;
    protected bool m_bSpawnEnd;
    float m_fRetryTime;

    protected InGamePhasePlayHunt(UIGameManager? uiGameManager, UIGameModeHunt? uiGameMode, UnitManager unitManager, GameCameraManager? cameraManager,
        Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase, Func<InGamePhaseType>? onInGamePhaseType, IHuntRun run)
        : base(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase, onInGamePhaseType)
    {
        m_getUIGameModeHunt = uiGameMode;
        m_run = run;
        m_getUIGameModeHunt?.SetGameStart(false);
    }

    /// <summary>The monster a granted row brings.</summary>
    protected abstract rtDataMonster? GetBossMonster(TStage dataStage);

    public void OnInit(List<TStage> listStage)
    {
        OnInit();
        m_listStage = listStage;
        m_nSpawnIndex = 0;
        m_bSpawnEnd = false;
        m_dateStart = DateTime.MinValue;
        m_fRetryTime = RetrySeconds;
        SpawnMonster();
    }

    public override void OnStart()
    {
        base.OnStart();
        if (m_dateStart == DateTime.MinValue) m_dateStart = TimeManager.GetGameUtcNow();
        m_getUIGameModeHunt?.SetGameStart(true);
        CheckCleared();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        var full = m_getUnitManager.GetMonsters().Count >= MonsterCap || m_nSpawnIndex >= m_listStage.Count;
        m_getUIGameModeHunt?.OnUpdateSpawnRemainTime(m_fSpawnTime, full);
        m_getUIGameModeHunt?.OnUpdatePlayTime(GetPlayTime());
        CheckCleared();
    }

    /// <summary>The play clock: zero until play first starts, then the time since, through every continue.</summary>
    public TimeSpan GetPlayTime()
    {
        if (m_dateStart == DateTime.MinValue) return TimeSpan.Zero;
        var span = TimeManager.GetGameUtcNow() - m_dateStart;
        return span < TimeSpan.Zero ? TimeSpan.Zero : span;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_getUIGameManager?.OnCloseBuffItem();
        m_getUIGameModeHunt?.SetGameStart(false);
        OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_StageClear);
    }

    public override void UpdateSpawn()
    {
    }

    public override UnitMonster? UpdateSpawnMonster()
    {
        if (m_getUnitManager.GetMonsters().Count > MonsterCap - 1 || m_bPause) return null;
        if (m_bSpawnEnd) return null;
        if (m_fSpawnTime <= 0f)
        {
            RecoverSpawn();
            return null;
        }
        var due = Qirvane.Engine.Core.Clock.CountDown(ref m_fSpawnTime, DeltaTime);
        if (AnyMonsterAlive() && !due) return null;
        OnRequestSpawnMonster();
        return null;
    }

    /// <summary>
    /// No countdown runs: a grant that came in after the stage began (the first one is asked while loading) is
    /// spawned now, and when nothing is waiting and nothing is asked the next spawn is asked again after a pause.
    /// </summary>
    void RecoverSpawn()
    {
        if (m_run.IsSpawnRequestInFlight()) return;
        if (m_nSpawnIndex < m_run.GetSpawnCount())
        {
            SpawnMonster();
            return;
        }
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fRetryTime, DeltaTime)) return;
        m_fRetryTime = RetrySeconds;
        OnRequestSpawnMonster();
    }

    bool AnyMonsterAlive()
    {
        foreach (var monster in m_getUnitManager.GetMonsters())
            if (monster.IsActive() && !monster.IsDead()) return true;
        return false;
    }

    public void OnRequestSpawnMonster()
    {
        if (m_run.IsSpawnRequestInFlight()) return;
        m_run.SendSpawn(OnRequestSpawnMonster, OnEndSpawn);
    }

    public void OnRequestSpawnMonster(string strData)
    {
        m_run.AddSpawn(strData);
        SpawnMonster();
    }

    public void OnEndSpawn()
    {
        m_bSpawnEnd = true;
        CheckCleared();
    }

    public TStage? GetDataStage(int nStageIndex) => m_listStage.Find(row => row.Index == nStageIndex);

    public override void SpawnMonster()
    {
        if (PlayerGameInfo.Instance is not { } info) return;
        var level = info.GetLevelInfo();
        if (m_nSpawnIndex >= m_run.GetSpawnCount()) return;
        var group = GetNextGroupIndex();
        // A level walk that has ended keeps using its last group: the server, not the layout, decides the spawns.
        m_nCurSpawnGroupIndex = group == -1 || group >= level.GetSpawnGroupCount() ? Math.Max(0, level.GetSpawnGroupCount() - 1) : group;
        if (GroupAt(level, m_nCurSpawnGroupIndex) is not { } spawnGroup || spawnGroup.GetSpawnCount() == 0) return;
        var spawn = spawnGroup.m_listSpawn[Qirvane.Engine.Maths.RandomSource.Shared.Range(0, spawnGroup.GetSpawnCount())];
        var position = m_nSpawnIndex++;
        var stageIndex = m_run.GetSpawnStageIndex(position) ?? 0;
        // A granted row outside this run is skipped: nothing appears for it and the countdown runs on to the next.
        if (GetDataStage(stageIndex) is not { } row || GetBossMonster(row) is not { } monsterRow || CreateMonster(monsterRow, spawn) is not { } monster)
        {
            Log.Warning("Granted row not in this run: " + stageIndex);
            m_fSpawnTime = SpawnTime();
            if (m_nSpawnIndex >= m_listStage.Count) OnEndSpawn();
            return;
        }
        monster.SetUIEvent(SetMonsterHPInfo, null, m_getUIGameManager is { } root ? root.OnHUDDamageText : null);
        m_run.BindSpawn(position, monster.GetCUID());
        m_fSpawnTime = SpawnTime();
        m_getUIGameModeHunt?.OnSpawnMonsterCount(m_nSpawnIndex);
        m_getUIGameModeHunt?.OnSpawnMonster(monster);
        if (m_getUIGameManager is { } ui && !ui.IsActiveHUDMonsterGage())
        {
            ui.AddHUDPEMonsterGage(monster);
            m_getUIGameModeHunt?.OnTargetMonster(monster);
        }
        if (m_nSpawnIndex >= m_listStage.Count) m_bSpawnEnd = true;
    }

    static float SpawnTime() => (float)(theManagerData.Method?.GetKeyValue(SpawnTimeKey)?.m_dValue ?? 10d);

    public override void OnUnitDead(Unit unit)
    {
        m_nClearMonsterCount++;
        if (m_run.TakeKill(unit.GetCUID(), out var stageIndex)) m_run.SendKill(KilledUnit.Of(unit), stageIndex, OnSuccessMonsterReward);
        if (m_getUIGameManager is { } ui && ui.IsGetHUDMonsterGage(unit) && m_getUnitManager.GetMonsters().Count > 0)
        {
            var hero = m_getUnitManager.GetPlayer();
            var next = FindUnitFuntion.GetFindNearUnit(m_getUnitManager.GetMonsters(), hero?.GetPosition() ?? unit.GetPosition(), float.MaxValue,
                [unit], true, false);
            if (next is not null && next != unit)
            {
                ui.ChangeHUDMonsterGage(next);
                m_getUIGameModeHunt?.OnTargetMonster(next);
            }
        }
        CheckCleared();
    }

    /// <summary>Cleared when no spawn will come and no monster is left, but only while the fight is the current phase.</summary>
    void CheckCleared()
    {
        if (!m_bActive || !m_bSpawnEnd || m_bClearSuccess || AnyMonsterAlive()) return;
        if (OnInGamePhaseTypeEvent is not null && OnInGamePhaseTypeEvent() != InGamePhaseType.IGPT_Play) return;
        m_bClearSuccess = true;
        OnEnd();
    }

    public void OnSuccessMonsterReward(IUnitIndex unit, string strData)
    {
        var items = m_run.ReceiveReward(strData);
        m_getUIGameManager?.OnUpdateRewardItem(m_run.GetRewardTally());
        m_getUIGameModeHunt?.OnRewardMonsterCount(m_nClearMonsterCount);
        if (PlayerGameInfo.Instance?.m_RewardInfo is { m_bAddEquipItem: false })
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_Ingame_Inventory_Not_Empty_Description"), null);
        if (OnDropItemEffectEvent is null || unit is not KilledUnit fallen) return;
        foreach (var item in items) m_listBossDropItemInfo.Add(new stBossDropItemInfo(item, fallen.Position, fallen.Direction));
        OnDropItemEffectEvent(m_listBossDropItemInfo);
        m_listBossDropItemInfo.Clear();
    }

    public void SetMonsterHPInfo(Unit unit, bool bInit)
    {
        m_getUIGameManager?.OnUpdateHUDGage(unit, false);
        m_getUIGameModeHunt?.OnUpdateHP(unit);
    }
}
