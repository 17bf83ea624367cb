/*
 * Runs the real hit, skill and buff managers on a small unit that records what they do to it.
 * Spawn builds the scene object and calls Setup, which hands this object to the managers as the
 * interfaces they call back on. A hit enters at OnHit, waits in the queue if delayed and comes
 * back through OnHit, then goes on to ApplyDamage and React, or straight to React for a buff
 * skill. Death ends skills and buffs before the state changes. The public fields are there for
 * tests to set up a unit and read its logs.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Tests;

/// <summary>
/// A fighting unit cut down to what the combat rules talk to: HP and MP, base abilities plus the buff sum, a hit handler
/// that queues delayed hits, passes buff skills on, rolls the miss, applies the formula and feeds the buffs, and an
/// animation and effect log in place of the model. Each frame it runs its hit queue, skills and buffs, as a unit does.
/// </summary>
public sealed class CombatSkillsFighter : Component, ISkillUnit, IUnitAnimation, ISkillAnimation, IUnitEffects, ISkillMovement
{
    public readonly HitDelayManager Hits = new();
    public readonly BuffManager Buffs = new();
    public readonly SkillManager Skills = new();
    public readonly HitRule Rule = new();
    /// <summary>
    /// Kept as a field because tests call AddAbilityInfo on it in place; through a property that
    /// would change only a copy of the struct.
    /// </summary>
    public AbilityInfo Base;
    public float HP = 1000, MaxHP = 1000, MP = 100, MaxMP = 100, Radius = 0.5f, Height = 2f, FindEnemyDistance = 30f;
    public CommDefine.MonsterGrade Grade;
    public FSM_TYPE State = FSM_TYPE.FSM_WAIT;
    public List<ICombatUnit> Enemies = [], Allies = [];
    public List<SkillInfo> PassiveSkills = [];
    public readonly Dictionary<int, SkillInfo> NextCombo = [];
    public readonly List<string> Animation = [], Marks = [];
    /// <summary>
    /// Queued takes a hit that reaches OnHit with a delay, Received one that lands, so a delayed
    /// hit ends up in both. A hit put straight into Hits is missing from Queued.
    /// </summary>
    public readonly List<stHitInfo> Received = [], Queued = [];
    public readonly List<double> Damage = [];
    public readonly List<CommDefine.AttackDamageType> Reactions = [];
    public readonly List<(string Name, string Bone)> EffectsAdded = [];
    public readonly List<CombatSkillsFighter> Summoned = [];
    /// <summary>
    /// Entries stay after an effect is stopped; only their Stopped flag changes.
    /// </summary>
    public readonly List<LoggedEffect> LiveEffects = [];
    public ISkillWorld? WorldHooks;
    public bool Stopped, Hidden, AttackPlaying = true, Idle;
    public int Kills, MovesToward;
    static long s_nextId = 100;
    /// <summary>
    /// Counts up across all fighters, the first getting 101. Ids must differ because a kill is
    /// credited by comparing them.
    /// </summary>
    readonly long m_cuid = ++s_nextId;

    /// <summary>
    /// The managers need this before the first frame or hit. The state is passed as a function, so
    /// the skills read its present value at each call, not the one held during setup.
    /// </summary>
    public void Setup()
    {
        Hits.Init(this);
        Buffs.Init(this, this, this);
        Skills.Init(this, this, this, WorldHooks, () => State);
        Rule.Init(this, Skills, Buffs, Skills);
    }

    protected override void OnFrame()
    {
        var dt = World.Clock.DeltaTime;
        // Hits go first, so what a landing hit starts or ends is in place before skills and buffs
        // take their step in the same frame.
        Hits.OnUpdate(dt);
        Skills.OnUpdate(dt);
        Buffs.OnUpdate(dt);
    }

    public static CombatSkillsFighter Spawn(string name, Vector3 position, ISkillWorld? world = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var fighter = obj.AddComponent<CombatSkillsFighter>();
        // Must be set before Setup, which passes it to the skills; a later change would not reach
        // them.
        fighter.WorldHooks = world;
        fighter.Setup();
        return fighter;
    }

    /// <summary>
    /// Makes each foe and a enemies of one another, but not the foes among themselves. Both
    /// directions matter: the attacker aims through its own list, and a kill is credited through
    /// the victim's. Oppose a pair only once, as a double entry would credit the kill twice.
    /// </summary>
    public static void Oppose(CombatSkillsFighter a, params CombatSkillsFighter[] foes)
    {
        foreach (var foe in foes)
        {
            a.Enemies.Add(foe);
            foe.Enemies.Add(a);
        }
    }

    // The rules of a unit receiving a hit, trimmed to what the tests watch.
    public void OnHit(stHitInfo hitInfo)
    {
        if (IsDead() || !IsActive()) return;
        if (hitInfo.fDelayTime > 0f)
        {
            Queued.Add(hitInfo);
            Hits.AddHit(hitInfo);
            return;
        }
        Received.Add(hitInfo);
        // Buff skills skip both the miss roll and the formula, so they log no damage and cannot be
        // evaded.
        if (hitInfo.skillInfo?.GetSkillDetailType() == CommDefine.SkillDetailType.SDT_Buff)
        {
            React(hitInfo);
            return;
        }
        // Uses the full ability sum, so a running Lucky buff counts as well as the base value.
        if (GlobalFunction.CheckProb(GetAbilityInfo().Lucky))
        {
            Marks.Add("Miss");
            return;
        }
        var critical = false;
        var damage = HitDamage.CalHitDamage(hitInfo, this, out critical);
        if (critical) Marks.Add("Critical");
        if (hitInfo.bDoubleAttack) Marks.Add("Double");
        ApplyDamage(hitInfo, (float)damage);
    }

    void ApplyDamage(stHitInfo hitInfo, float damage)
    {
        Damage.Add(damage);
        // Buffs hear of the hit before HP falls, and also when it is the killing one. The amount
        // logged above is not cut to the HP left: 50 damage at 10 HP logs 50 and leaves 0.
        Buffs.OnHit(damage);
        HP = MathF.Max(0f, HP - damage);
        if (HP <= 0f)
        {
            // Both run while IsDead is still false; the state turns dead only after skills and
            // buffs have ended.
            Skills.OnDead();
            Buffs.OnDead();
            State = FSM_TYPE.FSM_DEAD;
            foreach (var enemy in Enemies)
                if (enemy is CombatSkillsFighter f && f.GetCUID() == hitInfo.attackerCUID && !f.IsDead()) f.Buffs.OnEnemyDead();
            // A killing hit ends here, so it brings no reaction and adds no buffs.
            return;
        }
        React(hitInfo);
    }

    void React(stHitInfo hitInfo)
    {
        // The reaction is chosen before the hit's own buffs are added; otherwise a hit that
        // freezes would suppress its own reaction.
        var reaction = Rule.OnHitDefaultRule(hitInfo);
        if (reaction != CommDefine.AttackDamageType.ADT_NoHit) Reactions.Add(reaction);
        Buffs.AddBuff(hitInfo);
    }

    /// <summary>
    /// Damage over time goes in as given, with no miss roll and no formula. The hit carries no
    /// skill, so the rule gives no reaction, and no attacker id, so nobody is credited with a kill.
    /// </summary>
    public void OnDotHit(float fDamage, AbilityInfo abilityInfo) => ApplyDamage(new stHitInfo { strAttackHitEffectName = "FX_Damage_Blood" }, fDamage);

    public long GetCUID() => m_cuid;
    public AbilityInfo GetAbilityInfo() => Base + Buffs.GetBuffAbilityInfo();
    public CommDefine.MonsterGrade GetMonsterGrade() => Grade;
    public string GetAttackHitEffectName() => "FX_Hit_" + SceneObject.Name;
    public float GetColHeight() => Height;
    public float GetColRadius() => Radius;
    public Vector3 GetPosition() => Transform.Position;
    public Vector3 GetDirection() => Transform.Forward;
    public bool IsDead() => State == FSM_TYPE.FSM_DEAD;
    public bool IsActive() => SceneObject.ActiveInHierarchy;
    public void OnHeal(float fHP) => HP = MathF.Min(MaxHP, HP + fHP);
    public void OnMPHeal(float fMP) => MP = MathF.Min(MaxMP, MP + fMP);
    public float GetHPRate() => HP / MaxHP;
    public float GetMPRate() => MP / MaxMP;
    public float GetMaxHP() => MaxHP;
    public float GetMaxMP() => MaxMP;
    public IReadOnlyList<ICombatUnit>? GetEnemyUnitList() => Enemies;
    public IReadOnlyList<ICombatUnit>? GetAllyUnitList() => Allies;
    public Buff? OnAddBuff(rtDataBuff buffData, float fAddValue) => Buffs.AddBuff(buffData, null, fAddValue);
    public void OnDelBuff(rtDataBuff buffData) => Buffs.DelBuff(buffData.Index);
    /// <summary>
    /// The name prefix is the only difference between the two, and is how tests tell which call was
    /// made.
    /// </summary>
    public ICombatUnit? OnUnitSpawn(rtDataUnit unitData) => Summon("Summon");
    public ICombatUnit? OnCloneSelfSpawn(rtDataUnit unitData) => Summon("Clone");
    public void InitState() => Stopped = Hidden = false;
    public void OnStop(bool bStop) => Stopped = bStop;
    public void OnHide() => Hidden = true;
    public IReadOnlyList<SkillInfo>? GetPassiveSkills() => PassiveSkills;
    public SkillInfo? GetNextNormalSkill(int nSkillIndex) => NextCombo.GetValueOrDefault(nSkillIndex);
    public bool IsHoldConditionBuff() => Buffs.IsHoldConditionBuff();
    public float GetFindEnemyDistance() => FindEnemyDistance;
    public void SetPosition(Vector3 vPos) => Transform.Position = vPos;
    /// <summary>
    /// Written in full because this class has a method called Rotation, which hides the engine type
    /// of that name.
    /// </summary>
    public void SetRotation(Vector3 vDir) => Transform.Rotation = Qirvane.Engine.Maths.Rotation.LookRotation(vDir);
    public IUnitEffect? OnAddEffect(string strEffectName, string strBoneName, bool bFollow) => OnAddEffect(strEffectName, strBoneName, Vector3.Zero, Vector3.Zero, bFollow);
    public void OnStopEffect(IUnitEffect? effect) { if (effect is LoggedEffect logged) logged.Stopped = true; }

    CombatSkillsFighter Summon(string kind)
    {
        // Numbered by the count so far, giving Summon0, Summon1 and so on, and placed where this
        // unit stands. It joins neither the enemy nor the ally list.
        var summon = Spawn($"{kind}{Summoned.Count}", GetPosition());
        Summoned.Add(summon);
        return summon;
    }

    // Animation: the log names each call; an attack clip's state hash is its name's length, and plays while AttackPlaying.
    public void Play(string strName, bool bCheckPlaying, bool bForceNoBlend) => Animation.Add(strName);
    public void PlayIdle() => Animation.Add("Idle");
    public void PlayForceIdle() => Animation.Add("ForceIdle");
    public void PlaySpeed(float fSpeed) => Animation.Add($"Speed{fSpeed}");
    public void InitAnimatorParameter() { }
    /// <summary>
    /// The result has to agree with GetAniNameHash for the same name. Names of equal length share a
    /// hash, so clips a test must tell apart need different lengths.
    /// </summary>
    public int PlayAttack(string strName, bool bBlend)
    {
        Animation.Add(strName);
        return strName.Length;
    }
    public void SetCombo(bool bCombo) { if (bCombo) Animation.Add("Combo"); }
    public bool IsPlaying(int nStateHash) => AttackPlaying;
    public bool IsIdlePlaying() => Idle;
    public int GetAniNameHash(string strName) => strName.Length;

    public IUnitEffect? OnAddEffect(string strEffectName, string strEffectBoneName, Vector3 vOffsetPos, Vector3 vOffsetDir, bool bFollow)
    {
        // An empty name yields null and logs nothing, so rows without an effect leave both lists
        // untouched.
        if (string.IsNullOrEmpty(strEffectName)) return null;
        EffectsAdded.Add((strEffectName, strEffectBoneName));
        var effect = new LoggedEffect(strEffectName);
        LiveEffects.Add(effect);
        return effect;
    }

    public void Rotation(Vector3 vDir) => SetRotation(vDir);
    /// <summary>
    /// Only counts the request; the position stays put, so distances in a test change only when
    /// something sets them.
    /// </summary>
    public void Move(ICombatUnit target) => MovesToward++;

    public sealed class LoggedEffect(string name) : IUnitEffect
    {
        public string Name { get; } = name;
        public float Scale = 1f;
        public bool Stopped;
        public void SetScale(float fScale) => Scale = fScale;
    }
}
