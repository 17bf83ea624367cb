using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The fighting base of every mode: a queue of monsters that appear one per spawn interval, waves asked of the
/// subclass once the field is clear, the stage's rewards shown and dropped with each kill, and the camera pulled in
/// when a fighting monster stands between it and the hero.
/// </summary>
public class InGamePhasePlay : InGamePhase
{
    public struct stSpawnInfo
    {
        public rtDataMonster m_dataMonster;
        public Spawn m_spawn;

        public stSpawnInfo(rtDataMonster dataMonster, Spawn spawn)
        {
            m_dataMonster = dataMonster;
            m_spawn = spawn;
        }
    }

    /// <summary>The follow camera's largest pull-in, and how much of it a monster right at the hero still gives.</summary>
    const float MaxZoom = 8f, ZoomSpan = 6f;

    protected readonly Stack<stSpawnInfo> m_stackMonsterSpawn = new();
    protected readonly List<stSpawnInfo> m_listMonsterSpawnForSort = [];
    protected readonly List<int> m_listMonsterMaxCount = [];
    readonly List<Spawn?> m_listSpawnRandom = [];
    protected float m_fSpawnTime;
    protected readonly List<stBossDropItemInfo> m_listBossDropItemInfo = [];
    protected int m_nCurSpawnGroupIndex;
    protected int m_nClearMonsterCount;
    protected bool m_bBossBattle;
    protected bool m_bClearSuccess;
    protected readonly Func<InGamePhaseType>? OnInGamePhaseTypeEvent;
    protected Action<List<stBossDropItemInfo>>? OnDropItemEffectEvent;
    float m_fCameraZoom;

    public InGamePhasePlay(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager, GameCameraManager? cameraManager,
        Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase, Func<InGamePhaseType>? onInGamePhaseType)
        : base(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase) => OnInGamePhaseTypeEvent = onInGamePhaseType;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_Play;

    public void SetEvent(Action<List<stBossDropItemInfo>>? onDropItemEffect) => OnDropItemEffectEvent = onDropItemEffect;

    public void OnInit()
    {
        m_fSpawnTime = 0f;
        m_bBossBattle = false;
        m_nCurSpawnGroupIndex = 0;
        m_nClearMonsterCount = 0;
    }

    public bool GetClearSuccess() => m_bClearSuccess;

    public bool IsBossBattle() => m_bBossBattle;

    public int GetClearMonsterCount() => m_nClearMonsterCount;

    public int GetQueuedMonsterCount() => m_stackMonsterSpawn.Count;

    public override void OnStart()
    {
        base.OnStart();
        m_getUnitManager.OnStopAll(false);
        m_bClearSuccess = false;
        m_getGameCameraManager?.OnInitColorGrading();
        m_listBossDropItemInfo.Clear();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_bBossBattle) UpdateSpawn();
        UpdateSpawnMonster();
        UpdateCameraZoom();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_getUnitManager.OnDebuffClearAlly();
    }

    public virtual void UpdateCameraZoom()
    {
        m_fCameraZoom = CameraZoom();
        m_getGameCameraManager?.SetCameraZoom(m_fCameraZoom);
    }

    /// <summary>The pull-in last handed to the camera rig.</summary>
    public float GetCameraZoom() => m_fCameraZoom;

    float CameraZoom()
    {
        if (m_getUnitManager.GetPlayer() is not { } hero || hero.IsDead() || m_getGameCameraManager is null) return 0f;
        var p = hero.GetPosition();
        var c = m_getGameCameraManager.GetCurCameraPos();
        c.Y = p.Y;
        var toHero = p - c;
        var length = toHero.Length;
        if (length <= 0f) return 0f;
        var d = toHero / length;
        var nearest = length;
        Vector3? found = null;
        foreach (var monster in m_getUnitManager.GetMonsters())
        {
            if (!monster.IsActive() || monster.IsDead()) continue;
            if (monster.GetUnitAttackTarget() != hero && hero.GetUnitAttackTarget() != monster) continue;
            if (Vector3.Dot(monster.GetDirection(), d) <= 0f) continue;
            var m = monster.GetPosition();
            m.Y = p.Y;
            var distance = Vector3.Distance(c, m);
            if (distance >= nearest) continue;
            nearest = distance;
            found = m;
        }
        if (found is not { } at) return 0f;
        var q = QuorinMath.GetNearestPointOnRay(at, c, d);
        return MaxZoom - ZoomSpan * Vector3.Distance(c, q) / length;
    }

    public virtual void UpdateSpawn()
    {
        if (!m_bActive || m_bBossBattle || m_stackMonsterSpawn.Count > 0) return;
        foreach (var monster in m_getUnitManager.GetMonsters())
            if (monster.IsActive() && !monster.IsDead()) return;
        SpawnMonster();
    }

    public virtual UnitMonster? UpdateSpawnMonster()
    {
        if (m_stackMonsterSpawn.Count == 0 || m_bPause) return null;
        m_fSpawnTime += DeltaTime;
        var interval = theManagerData.Method?.GetKeyValue("MonsterSpawnTime")?.m_dValue ?? 0d;
        if (!Qirvane.Engine.Core.Clock.Passed(m_fSpawnTime, (float)interval)) return null;
        var entry = m_stackMonsterSpawn.Pop();
        m_fSpawnTime = 0f;
        return CreateMonster(entry.m_dataMonster, entry.m_spawn);
    }

    public virtual void SpawnMonster()
    {
    }

    /// <summary>
    /// Moves on to one of the current spawn group's next groups (the last group when it names one past the end) and
    /// queues that wave of <paramref name="monsters"/>, at most <paramref name="caps"/> of each; a group that names no
    /// next one ends the waves.
    /// </summary>
    protected void QueueNextWave(PlayerGameInfo info, rtDataLinkList<rtDataMonster> monsters, int[]? caps)
    {
        m_nCurSpawnGroupIndex = GetNextGroupIndex();
        if (m_nCurSpawnGroupIndex == -1) return;
        var level = info.GetLevelInfo();
        if (m_nCurSpawnGroupIndex >= level.GetSpawnGroupCount()) m_nCurSpawnGroupIndex = level.GetSpawnGroupCount() - 1;
        if (GroupAt(level, m_nCurSpawnGroupIndex) is not { } group) return;
        WaveBuilder.Build(monsters, caps, group, m_getUnitManager.GetPlayer()?.GetPosition(), m_listSpawnRandom,
            m_listMonsterMaxCount, m_listMonsterSpawnForSort, m_stackMonsterSpawn);
    }

    /// <summary>Gives a monster just spawned its gauge and damage numbers on the fight's interface, and returns it.</summary>
    protected UnitMonster? WithGauges(UnitMonster? monster)
    {
        if (monster is null || m_getUIGameManager is not { } root) return monster;
        monster.SetHUDEvent(root.AddHUDMonsterGage, root.SubHUDMonsterGage);
        monster.SetUIEvent(root.OnUpdateHUDGage, null, root.OnHUDDamageText);
        return monster;
    }

    public UnitMonster? CreateMonster(rtDataMonster dataMonster, Spawn spawn)
    {
        if (m_getUnitManager.CreateMonster(dataMonster, spawn.m_vPos, spawn.m_vDir) is not { } unit) return null;
        Wire(unit, OnUnitDead);
        return unit;
    }

    public UnitMonster? CreateBossMonster(rtDataMonster dataMonster, Vector3 vPos, Vector3 vDir)
    {
        if (m_getUnitManager.CreateBossMonster(dataMonster, vPos, vDir) is not { } unit) return null;
        Wire(unit, OnBossDead);
        return unit;
    }

    /// <summary>The unit events every monster of the phase gets; <paramref name="onDead"/> may be none (a boss's escort).</summary>
    protected void Wire(UnitActor unit, Action<Unit>? onDead) =>
        unit.SetEvent(OnInGamePhaseTypeEvent, m_getUnitManager.GetAllUnits, m_getUnitManager.GetAllies, m_getUnitManager.GetMonsters,
            m_getGameCameraManager is { } rig ? rig.OnCameraShake : null, m_getUnitManager.CreateSpawn, m_getUnitManager.CreateCloneSelf, onDead);

    public int GetNextGroupIndex()
    {
        if (m_nCurSpawnGroupIndex == -1) return -1;
        var level = PlayerGameInfo.Instance?.GetLevelInfo();
        var count = level?.GetSpawnGroupCount() ?? 0;
        if (m_nCurSpawnGroupIndex >= count) Log.Warning("StageGroup ERROR : " + m_nCurSpawnGroupIndex + " (Max : " + count + ")");
        // A group past the last names no next wave, like a group whose list is empty.
        var next = level is null ? null : GroupAt(level, m_nCurSpawnGroupIndex)?.m_listNextIndex;
        if (next is null || next.Count == 0) return -1;
        return next[RandomSource.Shared.Range(0, next.Count)] - 1;
    }

    public virtual void OnUnitDead(Unit unit)
    {
        var info = PlayerGameInfo.Instance;
        var gold = GetStageRewardGoldCount();
        var exp = GetStageRewardExpCount();
        var items = info?.GetStageRewardItemInfoList(m_nClearMonsterCount - 1);
        m_getUIGameManager?.OnUpdateRewardGoldExp(gold, exp);
        info?.SetRewardGoldExp(gold, exp);
        if (items is null) return;
        var hero = m_getUnitManager.GetPlayer();
        foreach (var item in items)
        {
            if (m_getUnitManager.CreatDropItem(item, unit.GetPosition(), unit.GetDirection()) is not { } chest) continue;
            chest.SetEvent(null, OnDropItem);
            if (hero is not null && (hero.IsUseBuff(CommDefine.BuffType.BT_AutoGetItem) || info?.GetStageType() == CommDefine.StageType.ST_Daily))
                chest.OnAutoLooting(hero);
            else OnUpdateLootItem(chest);
        }
    }

    public virtual void OnUpdateLootItem(UnitDropItem chest)
    {
    }

    public virtual void OnBossDead(Unit unit)
    {
    }

    public void OnDropItem(Unit unit)
    {
        if (unit.GetUnitType() != UnitType.UT_DropItem || unit is not UnitDropItem chest || chest.GetDropItemInfo() is not { } item) return;
        if (PlayerGameInfo.Instance?.SetStageRewardItemGet(item) is { } collected) m_getUIGameManager?.OnUpdateRewardItem(collected);
    }

    /// <summary>The kills' share of the stage's gold, worked in single precision and cut toward zero; none without a target.</summary>
    public static int GoldShare(int nKills, int nTarget, int nGold) => nTarget <= 0 ? 0 : (int)((float)nKills / nTarget * nGold);

    /// <summary>The kills' share of the stage's experience: a single-precision rate applied in double precision.</summary>
    public static ulong ExpShare(int nKills, int nTarget, ulong uExp)
    {
        if (nTarget <= 0) return 0;
        var rate = (float)nKills / nTarget;
        return (ulong)((double)uExp * rate);
    }

    public virtual int GetStageRewardGoldCount() => PlayerGameInfo.Instance?.GetStageRewardGoldCount() ?? 0;

    public virtual ulong GetStageRewardExpCount() => PlayerGameInfo.Instance?.GetStageRewardExpCount() ?? 0;
}
