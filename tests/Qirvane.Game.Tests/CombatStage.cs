/*
 * Sets up a small world in which combat tests run real units without a display. The constructor
 * clears the scene singletons, starts a headless host, and fills the mesh, templates, model
 * records and design rows that units are built from. Hero and Mob create units through the
 * registry and wire them; Frame then advances host and registry together. Mesh, limits, template
 * source and singletons are shared by the whole process, so only one stage can be in use at a
 * time, and Dispose clears up behind it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

/// <summary>
/// A headless stage for fights: a 60 by 60 walkable square around the origin, unit templates built in code (a capsule
/// and a small state graph whose attack lands half way through), their animation records, the design rows of the
/// player-state tables plus a monster and a summon, and a registry wired the way a game mode wires it.
/// </summary>
public sealed class CombatStage : IDisposable
{
    public const float Half = 30f;
    public const int NormalSkill = 800, MonsterIndex = 9000, SummonIndex = 9100;
    /// <summary>
    /// Each name gets a template and a model record in the constructor. A prefab or model name used
    /// by a row has to be listed here, because the template source answers null for others.
    /// </summary>
    public static readonly string[] Models = ["Hero_Knight", "Guardian_Wolf", "Mob", "Imp", "Tresure_Box", "Sword_Model"];

    public readonly HeadlessHost Host;
    public readonly PlayerStateTables Tables;
    public readonly UnitManager Units = new();
    public readonly rtDataSkill Normal;
    public readonly rtDataMonster Monster;
    public readonly rtDataUnit Summon;
    /// <summary>
    /// Wire passes this through a lambda, so a change reaches units that were wired earlier.
    /// </summary>
    public InGamePhaseType Phase = InGamePhaseType.IGPT_Play;
    /// <summary>
    /// Filled by the last callback that Wire hands over; the death of a unit that was not wired is
    /// not recorded here.
    /// </summary>
    public readonly List<Unit> Deaths = [];
    readonly Dictionary<string, Template> m_templates = [];

    public CombatStage(int seed = 1)
    {
        // Singletons left by an earlier test have to go before the new host and tables are made.
        SceneSingletonStatics.ResetAll();
        Host = new HeadlessHost(seed: seed);
        Tables = new PlayerStateTables();
        // The limits are static, so a cap set by an earlier test would otherwise still lower the
        // totals of this stage's units.
        GlobalFunction.g_LimitAbilityInfo = default;
        // Two triangles that share the diagonal from corner 0 (-30, -30) to corner 2 (30, 30)
        // cover the whole square at height 0.
        Navigation.Current.Mesh = WalkableMesh.FromTriangles(
            [new Vector3(-Half, 0f, -Half), new Vector3(-Half, 0f, Half), new Vector3(Half, 0f, Half), new Vector3(Half, 0f, -Half)], [0, 1, 2, 0, 2, 3]);
        foreach (var name in Models) m_templates[name] = MakeTemplate(name);
        UnitObjectPoolManager.TemplateSource = name => m_templates.GetValueOrDefault(name);
        foreach (var name in Models) UnitObjectPoolManager.Instance!.m_ModelInfoManager.Register(MakeModelInfo(name));

        // One row is linked to the monster, the summon, the player and the guardian, so a test
        // that edits it changes the normal attack of all four.
        Normal = Tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, NormalSkill, r =>
        {
            r.m_eSkillType = Type.SkillType.ST_Normal;
            r.m_eSkillDetailType = Type.SkillDetailType.SDT_Melee;
            r.m_AttackRange = 2f;
            r.m_WideAttackRange = 1.5f;
            r.m_AttackAngle = 120f;
            r.m_TargetCount = 1;
            r.m_strAnimationName = "Attack";
            r.m_eAttackDamageType = Type.AttackDamageType.ADT_Hit;
        });
        Monster = Tables.Add<rtDataMonster>(rtDataEnum.TABLE.Monster, MonsterIndex, r => Fighter(r, "Mob", atk: 12, def: 2, hp: 60));
        Monster.AppendLinkData("linkSkillNormal", Normal);
        Summon = Tables.Add<rtDataUnit>(rtDataEnum.TABLE.Unit, SummonIndex, r => Fighter(r, "Imp", atk: 1, def: 1, hp: 10));
        Summon.AppendLinkData("linkSkillNormal", Normal);
        // The player and guardian rows already exist with their own attack, defence and HP.
        // Passing those back in keeps them, so Fighter changes only prefab, MP, speed, sight and
        // attack delay.
        Fighter(Tables.Player, "Hero_Knight", atk: Tables.Player.m_AttackValue, def: Tables.Player.m_DefenceValue, hp: Tables.Player.m_HPValue);
        Tables.Player.AppendLinkData("linkSkillNormal", Normal);
        Fighter(Tables.Guardian, "Guardian_Wolf", atk: Tables.Guardian.m_AttackValue, def: Tables.Guardian.m_DefenceValue, hp: Tables.Guardian.m_HPValue);
        Tables.Guardian.AppendLinkData("linkSkillNormal", Normal);
        var key = 7000;
        foreach (var (name, value) in new[] { ("DamageMinMaxRateValue", 0.1), ("CriticalDamageRateValue", 0.5), ("ShortlengthRateValue", 0.1),
                     ("LonglengthRateValue", 0.2), ("DropItemLifeTime", 30.0) })
            Tables.Add<rtDataKeyValue>(rtDataEnum.TABLE.KeyValue, key++, r => { r.m_strKey = name; r.m_dValue = value; });
        // Comes after the rows and links above so that the pass sees them all.
        Tables.Method.PreProcessData(false);
    }

    static void Fighter(rtDataUnit row, string prefab, int atk, int def, int hp)
    {
        row.m_strPrefab = prefab;
        row.m_AttackValue = atk;
        row.m_DefenceValue = def;
        row.m_HPValue = hp;
        row.m_MPValue = 20;
        row.m_MoveSpeed = 4f;
        row.m_FindEnemyDistance = 12f;
        row.m_AttackDelay = 0.6f;
    }

    public static Template MakeTemplate(string name)
    {
        var template = new Template(name);
        var capsule = template.Root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        template.Root.AddComponent<GraphBinder>();
        return template;
    }

    /// <summary>Gives every copy its own controller over the shared graph, the way a model's controller comes with it.</summary>
    sealed class GraphBinder : Component
    {
        /// <summary>
        /// Built once for all copies; the controller that plays it is what each copy owns.
        /// </summary>
        static readonly AnimationGraph s_graph = BuildGraph();

        protected override void OnCreate()
        {
            // A copy that already has a controller keeps it and gets no second one.
            if (GetComponent<AnimationController>() is null) AddComponent<AnimationController>().Graph = s_graph;
        }

        static AnimationGraph BuildGraph()
        {
            var graph = new AnimationGraph("Idle");
            graph.AddState("Idle", null, 1f, true);
            graph.AddState("Move", null, 1f, true);
            graph.AddState("Patrol", null, 1f, true);
            graph.AddState("Attack", null, 0.5f, false).AddTransition("Idle", exitTime: 1f);
            graph.AddState("Dmg", null, 0.3f, false).AddTransition("Idle", exitTime: 1f);
            graph.AddState("KnockDown", null, 0.5f, false).AddTransition("Idle", exitTime: 1f);
            // Attack, Dmg and KnockDown lead back to Idle when they have played out. Death has no
            // transition, so a fallen unit does not stand up again by itself.
            graph.AddState("Death", null, 1f, false);
            graph.AddState("Lobby", null, 1f, true);
            return graph;
        }
    }

    public static CharacterModelInfo MakeModelInfo(string name)
    {
        var info = new CharacterModelInfo();
        info.Init(name);
        foreach (var state in new[] { "Idle", "Move", "Patrol", "Attack", "Dmg", "KnockDown", "Death", "Lobby" })
        {
            // Names and loop flags repeat those of BuildGraph, and the hash is taken from the
            // state name. A state added to the graph needs its entry here too, or units have no
            // record for it.
            var record = new AniInfo { m_strAniName = state, m_strAniPlayName = state, m_AniState = StateHash.Of(state), m_bLoop = state is "Idle" or "Move" or "Patrol" or "Lobby" };
            if (state == "Attack") record.m_listAniEvent.Add(new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = 0.5f });
            info.m_listAniInfo.Add(record);
        }
        return info;
    }

    public void Wire(UnitActor unit, bool bSwapSides = false)
    {
        // Hero and Mob both hand over the allies first and the monsters second; bSwapSides
        // exchanges the two. The delegates are asked at the time of use, so a unit also finds
        // those registered after its own wiring.
        Func<List<Unit>> allies = Units.GetAllies, monsters = Units.GetMonsters;
        unit.SetEvent(() => Phase, Units.GetAllUnits, bSwapSides ? monsters : allies, bSwapSides ? allies : monsters, null,
            Units.CreateSpawn, Units.CreateCloneSelf, Deaths.Add);
    }

    public ItemInfoCharacter HeroRecord() =>
        (ItemInfoCharacter)PlayerGameInfo.CreateItemInfo((rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, PlayerStateTables.Hero)!,
            new GDCharacterItemInfo { m_nDataIndex = PlayerStateTables.Hero })!;

    /// <summary>
    /// The uid also becomes the CUID of the guardian created from this record, so guardians that
    /// share a stage need different ones.
    /// </summary>
    public ItemInfoGuardian GuardianRecord(long uid = 77) =>
        (ItemInfoGuardian)PlayerGameInfo.CreateItemInfo((rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, PlayerStateTables.GuardianItem)!,
            new GDGuardianItemInfo { m_UID = uid, m_nDataIndex = PlayerStateTables.GuardianItem, m_nLevel = 1, m_fHPRate = 1f })!;

    public UnitPlayer Hero(Vector3 at)
    {
        var hero = Units.CreatePlayer(HeroRecord(), at, Vector3.Forward)!;
        Wire(hero);
        return hero;
    }

    /// <summary>
    /// Mobs share the Monster row. To give a single one other values, change its m_UnitInfo and
    /// update its totals, as the row would affect later mobs too.
    /// </summary>
    public UnitMonster Mob(Vector3 at)
    {
        var mob = Units.CreateMonster(Monster, at, Vector3.Back)!;
        Wire(mob);
        return mob;
    }

    /// <summary>One frame: the engine's steps, then the registry's pass, as the stage phase runs it.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            Units.OnUpdate();
        }
    }

    /// <summary>
    /// Checks X and Z only, not the height, with a margin for rounding: 30.005 still counts as on
    /// the mesh, 30.02 does not.
    /// </summary>
    public static bool OnMesh(Unit unit) => MathF.Abs(unit.GetPosition().X) <= Half + 0.01f && MathF.Abs(unit.GetPosition().Z) <= Half + 0.01f;

    public void Dispose()
    {
        // The source is static and its lambda holds this stage's templates, so it is cleared
        // first; the singletons are reset only once the host is gone.
        UnitObjectPoolManager.TemplateSource = null;
        Host.Dispose();
        SceneSingletonStatics.ResetAll();
    }
}
