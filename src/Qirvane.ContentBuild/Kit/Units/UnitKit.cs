using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Appearance;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// Makes a unit of the roster from its look: the template (root with the state graph and a capsule, a "Model" node
/// carrying the size, a bone object per skeleton bone with its shapes as a mesh, and the named points the game looks
/// for), the graph over the plan's shared clips, and the animation record of every state.
/// </summary>
public static class UnitKit
{
    public const string BodyMaterial = "Unit_Body";
    public const string BuffBone = "Buff_Effect_Body";
    public const string MuzzleBone = "Muzzle";
    public const string BossCam = ModelControl.BossCamName;
    public const string TrailTip = "Trail_Tip";

    /// <summary>Fraction of a state's length a blend into it takes.</summary>
    public const float BlendTime = 0.1f;
    public const float ComboExit = 0.7f;
    public const float IdleExit = 0.9f;

    /// <summary>The body material: lit vertex colours, with the hit flash and the death dissolve at rest.</summary>
    public static Material Body()
    {
        var material = new Material(Shaders.Lit) { Name = BodyMaterial };
        material.SetFloat(ModelControl.FlashValue, 0f);
        material.SetFloat(ModelControl.DissolveValue, 0f);
        return material;
    }

    public static bool IsFighter(RosterUnit unit) => unit.Role != UnitRole.Chest;

    public static bool IsHero(RosterUnit unit) => unit.Role is UnitRole.Hero or UnitRole.PromotedHero;

    /// <summary>Every state the unit's graph has, in the order its record lists them.</summary>
    public static List<UnitState> States(RosterUnit unit, UnitLook look)
    {
        if (!IsFighter(unit)) return [];
        var states = new List<UnitState>
        {
            new("Idle", MotionKind.Idle, StateRole.Loop),
            new("Move", MotionKind.Move, StateRole.Loop),
            new("Patrol", MotionKind.Patrol, StateRole.Loop),
            new("Dmg", MotionKind.Dmg, StateRole.Reaction),
            new("KnockDown", MotionKind.KnockDown, StateRole.Reaction),
            new("Death", MotionKind.Death, StateRole.Death),
            new("Stun", MotionKind.Stun, StateRole.Loop),
        };
        for (var i = 0; i < unit.Normal.Count; i++)
        {
            var motion = unit.Normal.Count > 1 ? look.Combo[Math.Min(i, look.Combo.Length - 1)] : look.Attack;
            states.Add(new UnitState(unit.Normal[i].State, motion, StateRole.Attack, i, unit.Normal[i]));
        }
        for (var i = 0; i < unit.Skills.Count; i++)
        {
            var slash = Roster.SlashState(unit) == unit.Skills[i].State;
            states.Add(new UnitState(unit.Skills[i].State, slash ? MotionKind.Dash : look.SkillMotion(i), StateRole.Skill, i, unit.Skills[i]));
        }
        if (Roster.SlashState(unit) is not null) states.Add(new UnitState(Roster.SlashEndState, MotionKind.SlashEnd, StateRole.SlashEnd));
        if (unit.HasSpawnSkill && states.TrueForAll(static s => s.Name != Roster.SpawnState))
            states.Add(new UnitState(Roster.SpawnState, MotionKind.Spawn, IsHero(unit) ? StateRole.Skill : StateRole.Spawn));
        if (IsHero(unit))
        {
            states.Add(new UnitState("Lobby", MotionKind.Lobby, StateRole.Loop));
            states.Add(new UnitState("Victory", MotionKind.Victory, StateRole.Victory));
        }
        return states;
    }

    public static BuiltUnit Build(RosterUnit unit, UnitLook look)
    {
        var template = new ModelTemplate(unit.Prefab);
        var meshes = new List<Mesh>();
        var rig = look.Rig;
        var states = States(unit, look);

        var height = rig.Height * look.Size;
        var radius = rig.Radius * look.Size;
        if (IsFighter(unit))
        {
            template.Root.Component(typeof(AnimationController)).Set("Graph", unit.Prefab);
            template.Root.Component(typeof(CapsuleCollider))
                .Set("Centre", ModelTemplate.Vector(new Vector3(0f, height * 0.5f, 0f))).Set("Radius", radius).Set("Height", height);
        }
        else
        {
            // The chest: a small ball resting on the ground, so height is radius plus centre.
            template.Root.Component(typeof(SphereCollider)).Set("Centre", ModelTemplate.Vector(new Vector3(0f, 0.35f, 0f))).Set("Radius", 0.35f);
        }

        var model = template.Add(Skeleton.ModelNode, scale: new Vector3(look.Size, look.Size, look.Size));
        var bones = new Dictionary<string, ModelObject>(StringComparer.Ordinal) { [Skeleton.ModelNode] = model };
        foreach (var (name, parent, rest) in rig.Skeleton.Bones)
        {
            var obj = template.Add(name, bones[parent], look.Places.GetValueOrDefault(name, rest));
            bones[name] = obj;
            if (look.Parts.TryGetValue(name, out var shapes) && !shapes.IsEmpty)
            {
                var mesh = shapes.Build($"{unit.Prefab}_{name}");
                meshes.Add(mesh);
                obj.Component(typeof(MeshRenderer)).Set("Mesh", mesh.Name).Set("Material", BodyMaterial).Set("IsBody", "true");
            }
        }
        foreach (var (name, bone, at) in look.Points) bones[name] = template.Add(name, bones[bone], at);
        if (IsFighter(unit))
        {
            if (!bones.ContainsKey(BuffBone)) bones[BuffBone] = template.Add(BuffBone, bones[rig.BodyBone]);
            if (!bones.ContainsKey(MuzzleBone)) bones[MuzzleBone] = template.Add(MuzzleBone, bones[rig.MuzzleBone]);
        }
        if (IsHero(unit)) AddEquipPoints(template, bones);
        else if (look.BuiltInWeapon) AddBuiltInWeapon(template, bones, rig);
        if (unit.Role == UnitRole.Boss)
        {
            // The boss shot's anchor: in front of the boss at head height, looking back at it.
            template.Add(BossCam, position: new Vector3(0f, height * 0.7f, Math.Max(3.5f, height * 2.2f)), rotation: Rotation.Euler(8f, 180f, 0f));
        }

        var graph = IsFighter(unit) ? Graph(unit, rig, states) : null;
        IReadOnlyList<string> trails = IsHero(unit) ? Roster.EquipPoints.Take(2).ToList() : look.BuiltInWeapon ? [Roster.EquipPoints[0]] : [];
        return new BuiltUnit(unit.Prefab, template, meshes, graph, AnimationRecords.For(unit, rig, states, trails));
    }

    static void AddEquipPoints(ModelTemplate template, Dictionary<string, ModelObject> bones)
    {
        // Swords lie along a point's forward: tipped up, so that a hanging hand holds the blade raised before it.
        var grip = Rotation.Euler(-60f, 0f, 0f);
        var points = new List<ModelObject>
        {
            template.Add("Dummy_Weapon_R", bones["HandR"], new Vector3(0f, -0.07f, 0.02f), grip),
            template.Add("Dummy_Weapon_L", bones["HandL"], new Vector3(0f, -0.07f, 0.02f), grip),
            template.Add("Dummy_Wing", bones["Chest"], new Vector3(0f, 0.24f, -0.2f)),
            template.Add("Dummy_Cape", bones["Chest"], new Vector3(0f, 0.34f, -0.19f)),
        };
        template.Root.Component(typeof(ModelDummyObjectControl)).ReferAll("m_tranDummyObject", points);
    }

    static void AddBuiltInWeapon(ModelTemplate template, Dictionary<string, ModelObject> bones, BodyRig rig)
    {
        var point = template.Add(Roster.EquipPoints[0], bones[rig.MuzzleBone]);
        var tip = template.Add(TrailTip, point, new Vector3(0f, -0.5f, 0.3f));
        var trail = template.Add("Trail", point);
        trail.Component(typeof(Engine.Trails.WeaponTrail)).Refer("Base", point).Refer("Tip", tip).Set("Colour", "1,0.85,0.6,0.7");
        template.Root.Component(typeof(ModelDummyObjectControl)).ReferAll("m_tranDummyObject", [point]);
    }

    static AnimationGraph Graph(RosterUnit unit, BodyRig rig, List<UnitState> states)
    {
        var graph = new AnimationGraph("Idle") { Name = unit.Prefab };
        foreach (var state in states)
        {
            var clip = rig.Clip(state.Motion);
            graph.AddState(state.Name, clip, clip.Length, state.Loops);
        }
        var attacks = states.Where(static s => s.Role == StateRole.Attack).ToList();
        foreach (var state in states)
        {
            var node = graph.Find(state.Name)!;
            var fade = BlendTime * node.Length;
            switch (state.Role)
            {
                case StateRole.Attack:
                    // The combo goes on while "bCombo" holds (the last back to the first); a single attack only returns.
                    if (attacks.Count > 1) node.AddTransition(attacks[(state.Index + 1) % attacks.Count].Name, ComboExit, "bCombo", fade);
                    node.AddTransition("Idle", IdleExit, duration: fade);
                    break;
                case StateRole.Reaction or StateRole.Skill or StateRole.SlashEnd or StateRole.Spawn:
                    node.AddTransition("Idle", state.Role == StateRole.Reaction ? 0.95f : IdleExit, duration: fade);
                    break;
                case StateRole.Victory:
                    node.AddTransition("Lobby", 0.95f, duration: fade);
                    break;
            }
        }
        return graph;
    }
}
