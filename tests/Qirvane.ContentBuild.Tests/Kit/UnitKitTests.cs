/*
 * Checks the units that UnitsStep builds, first as objects in memory and then as files. The first
 * two tests share the units in s_built: one holds each graph against its animation records, the
 * other reads the templates back from JSON and looks up bones and components. The last two run
 * UnitsStep over a SampleContent folder, once with a saved animation file and an exported mesh in
 * it and once with a whole exported unit, and look at the staged files, the output and the
 * reported problems.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Engine.Trails;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Tests.Kit;

[Collection(WorldCollection.Name)]
public sealed class UnitKitTests
{
    /// <summary>
    /// Built once on first use, since xUnit makes a new instance of the class for each case of the
    /// theory. Tests must leave the units unchanged, because the others read the same ones.
    /// </summary>
    static readonly Lazy<List<BuiltUnit>> s_built = new(() => [.. UnitsStep.BuildAll()]);

    static BuiltUnit Built(string name) => s_built.Value.Single(b => b.Name == name);

    public static TheoryData<string> Units() => [.. Roster.All.Select(static u => u.Prefab)];

    /// <summary>
    /// The rules the fight reads from a unit's graph and record: every state has a record under its id; an attack has
    /// exactly one hit and goes on to the next attack on "bCombo" before it returns; a skill hits (a slash dashes
    /// instead); hits come before the exit; events stay within 0 to 0.9 and name objects the model has; trails end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Units))]
    public void A_units_graph_and_records_keep_the_rules_the_fight_reads(string name)
    {
        var unit = Roster.All.Single(u => u.Prefab == name);
        var built = Built(name);
        var objects = built.Template.Objects.Select(static o => o.Name).ToHashSet();
        // Only a chest may come without a graph, and then it must have no animation records; the
        // rules below need states to look at.
        if (built.Graph is not { } graph)
        {
            Assert.Equal(UnitRole.Chest, unit.Role);
            Assert.Empty(built.Records.m_listAniInfo);
            return;
        }
        Assert.Equal(graph.States.Select(static s => s.Name), built.Records.m_listAniInfo.Select(static r => r.m_strAniName));
        var attacks = unit.Normal.Select(static s => s.State).ToList();
        foreach (var state in graph.States)
        {
            var record = built.Records.GetAniInfo(state.Name)!;
            Assert.Equal(StateHash.Of(state.Name), record.m_AniState);
            Assert.Equal(record.m_strAniName, record.m_strAniPlayName);
            Assert.All(state.Transitions, t => Assert.NotEqual(state.Name, t.Target));
            var hits = record.m_listAniEvent.Where(static e => e.m_strEventName == "OnEvent_AttackHit").ToList();
            Assert.All(record.m_listAniEvent, e => Assert.InRange(e.m_fEventTimeScale, 0f, 0.9f));
            Assert.All(record.m_listAniEvent.OfType<AniEvent_AttackHit>(), e => Assert.Contains(e.m_strBoneName!, objects));
            Assert.All(record.m_listAniEvent.OfType<AniEvent_ShowEffect>(), e => Assert.Contains(e.m_strBoneName!, objects));
            Assert.All(record.m_listAniEvent.OfType<AniEvent_Trail>(), e => Assert.Contains(e.m_strTrailName, objects));
            Assert.Equal(record.m_listAniEvent.Count(static e => e is AniEvent_WeaponTrailStart), record.m_listAniEvent.Count(static e => e is AniEvent_WeaponTrailEnd));
            // Takes the earliest way out. A transition without an exit time counts as 1, and so
            // does a state with no transitions: exit times of 0.7 and none give 0.7, and a hit at
            // 0.7 or later then fails.
            var exit = state.Transitions.Select(static t => t.ExitTime ?? 1f).DefaultIfEmpty(1f).Min();
            Assert.All(hits, h => Assert.True(h.m_fEventTimeScale < exit, $"{state.Name}: a hit at {h.m_fEventTimeScale} after the exit at {exit}"));

            var index = attacks.IndexOf(state.Name);
            if (index >= 0)
            {
                Assert.Single(hits);
                if (attacks.Count > 1)
                {
                    // The order of transitions matters: the flagged step to the next attack must
                    // come before the return to Idle. The remainder closes the circle, so with
                    // three attacks the last, index 2, leads to (2 + 1) % 3 = 0, the first.
                    Assert.Equal((attacks[(index + 1) % attacks.Count], "bCombo"), (state.Transitions[0].Target, state.Transitions[0].Flag));
                    Assert.Equal("Idle", state.Transitions[1].Target);
                }
                else
                {
                    Assert.Equal("Idle", Assert.Single(state.Transitions).Target);
                }
            }
            else if (unit.Skills.Any(s => s.State == state.Name))
            {
                if (Roster.SlashState(unit) == state.Name) Assert.Contains(record.m_listAniEvent, static e => e is AniEvent_DashStart);
                else Assert.NotEmpty(hits);
                Assert.Equal("Idle", state.Transitions.Last().Target);
            }
            else if (state.Name is "Dmg" or "KnockDown" or Roster.SlashEndState)
            {
                Assert.Equal("Idle", Assert.Single(state.Transitions).Target);
                Assert.False(state.Loop);
            }
        }
        Assert.Empty(graph.Find("Death")!.Transitions);
        Assert.True(graph.Find("Idle")!.Loop && graph.Find("Move")!.Loop);
        Assert.Equal(UnitKit.IsHero(unit), graph.Find("Lobby") is not null && graph.Find("Victory") is not null);
        Assert.Equal(unit.Role == UnitRole.Boss, objects.Contains(ModelControl.BossCamName));
        Assert.Contains(UnitKit.BuffBone, objects);
        Assert.Contains(UnitKit.MuzzleBone, objects);
    }

    [Fact]
    public void Stored_units_load_with_every_clip_bound_to_bones_they_have_and_heroes_list_their_equipment_points()
    {
        using var host = new HeadlessHost();
        foreach (var built in s_built.Value)
        {
            // The callback takes the place of asset loading: meshes and the graph come from the
            // built unit itself, and one body material serves for all. Single throws if the
            // template names a mesh that the unit does not bring.
            var template = BuiltTemplateReader.Read(built.Template.ToJson(), (kind, asset) => kind switch
            {
                Engine.Resources.AssetKind.Mesh => built.Meshes.Single(m => m.Name == asset),
                Engine.Resources.AssetKind.Material => UnitKit.Body(),
                Engine.Resources.AssetKind.AnimationGraph => built.Graph,
                _ => null,
            });
            var root = template.Root.Transform;
            // Track paths are looked up from the template's root, so a clip that moves a bone
            // missing from this model fails with the path named. Distinct drops clips shared by
            // several states.
            foreach (var clip in built.Graph?.States.Select(static s => s.Clip!).Distinct() ?? [])
                Assert.All(clip.Tracks, t => Assert.True(root.Find(t.Path) is not null, $"{built.Name}: {clip.Name} moves '{t.Path}', which is not there"));
            // The built units go beyond the roster, as with the swords looked at below, so finding
            // no roster entry is allowed.
            var unit = Roster.All.FirstOrDefault(u => u.Prefab == built.Name);
            if (unit is not null && UnitKit.IsHero(unit))
                Assert.Equal(Roster.EquipPoints, template.GetComponent<ModelDummyObjectControl>()!.m_tranDummyObject.Select(static t => t.SceneObject.Name));
            if (unit is { Role: UnitRole.Chest })
            {
                Assert.Null(template.GetComponent<AnimationController>());
                Assert.NotNull(template.GetComponent<SphereCollider>());
            }
            if (built.Name.StartsWith("Sword_", StringComparison.Ordinal))
            {
                var trail = template.GetComponentInChildren<WeaponTrail>()!;
                Assert.NotNull(trail.Tip);
                var glow = root.FindDeep(Roster.EnchantBone)!;
                Assert.Equal(0, glow.ChildCount);
            }
        }
    }

    [Fact]
    public void The_step_builds_the_same_bytes_twice_keeps_a_saved_animation_file_and_takes_an_artists_mesh()
    {
        using var content = new SampleContent(withSamples: false);
        // This text is no animation record at all, so finding it unchanged in the output shows
        // that the file was taken over and not built anew.
        var saved = content.Write($"{UnitsStep.SavedAnimationFolder}/{UnitsStep.AnimationFileName("Mon_Boar")}", "edited in the character editor");
        var triangle = new Engine.Rendering.Mesh("Exported");
        // Three vertices mark this mesh, so the count read back below tells the export from a
        // sword made by the kit.
        triangle.Set([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)], [], [], [], [0, 1, 2]);
        var export = Path.Combine(content.Content, ModelsStep.SourceFolder, Roster.Sword(3) + ".glb");
        Directory.CreateDirectory(Path.GetDirectoryName(export)!);
        File.WriteAllBytes(export, GlbWriter.Write(triangle));
        var context = content.Context();
        new UnitsStep().Run(context);
        // GetFiles promises no order, so the paths are sorted to line up the same file from both
        // runs. The contents are read into memory here because the second run writes to the same
        // folder.
        var first = Directory.GetFiles(UnitsStep.StagingFolder(context)).Order().Select(File.ReadAllBytes).ToList();
        new UnitsStep().Run(context);
        var second = Directory.GetFiles(UnitsStep.StagingFolder(context)).Order().Select(File.ReadAllBytes).ToList();
        // Zip stops at the shorter list, so the counts are compared first; otherwise an extra file
        // would go unseen.
        Assert.Equal(first.Count, second.Count);
        Assert.True(first.Zip(second).All(static p => p.First.AsSpan().SequenceEqual(p.Second)));

        Assert.Empty(context.Problems.All);
        var sword = Engine.Rendering.GltfMeshes.Read(File.ReadAllBytes(Path.Combine(UnitsStep.StagingFolder(context), Roster.Sword(3) + ".glb")), Roster.Sword(3));
        Assert.Equal(3, sword.VertexCount);

        var output = context.Output(UnitsStep.AnimationFolder);
        Assert.Equal("edited in the character editor", File.ReadAllText(Path.Combine(output, UnitsStep.AnimationFileName("Mon_Boar"))));
        Assert.Equal("edited in the character editor", File.ReadAllText(saved));
        var wolf = new CharacterModelInfo();
        Assert.True(SerializerLib.LoadToBinaryJson(wolf, File.ReadAllBytes(Path.Combine(output, UnitsStep.AnimationFileName("Mon_Wolf"))), true));
        Assert.Contains(wolf.m_listAniInfo, static r => r.m_strAniName == "Attack01");
        Assert.Equal(Roster.All.Count(), Directory.GetFiles(output, "mf_*.bytes").Length);
    }

    [Fact]
    public void A_unit_exported_whole_takes_the_kits_place_and_the_states_it_lacks_are_reported()
    {
        using var content = new SampleContent(withSamples: false);
        var file = Models.GltfImportTests.WriteModel(Path.Combine(content.Content, ModelsStep.SourceFolder), "Mon_Boar.gltf");
        var context = content.Context();
        new UnitsStep().Run(context);

        var staged = UnitsStep.StagingFolder(context);
        var json = File.ReadAllText(Path.Combine(staged, "Mon_Boar.template"));
        // The assets are read from the staged files beside the template, with the graph fetching
        // its clips by name, so a file that was not staged makes the read throw.
        var template = BuiltTemplateReader.Read(json, (kind, name) => kind switch
        {
            Engine.Resources.AssetKind.Mesh => Engine.Rendering.GltfMeshes.Read(File.ReadAllBytes(Path.Combine(staged, name + ".glb")), name),
            Engine.Resources.AssetKind.Material => UnitKit.Body(),
            Engine.Resources.AssetKind.AnimationGraph => AnimationFiles.ReadGraph(File.ReadAllBytes(Path.Combine(staged, name + ".graph")),
                clip => AnimationFiles.ReadClip(File.ReadAllBytes(Path.Combine(staged, clip + ".clip")))),
            _ => null,
        });
        // Body/Arm is looked for as a node of the exported model and Skeleton.ModelNode as one of
        // the kit's, so the pair shows that the export replaced the kit's model instead of being
        // added to it.
        Assert.NotNull(template.Root.Transform.Find("Body/Arm"));
        Assert.Null(template.Root.Transform.Find(Skeleton.ModelNode));
        Assert.NotNull(template.GetComponent<CapsuleCollider>());
        // A missing state or Muzzle is reported as a problem, yet the unit has still been staged,
        // as the reads above show.
        Assert.Contains(context.Problems.All, p => p.File.EndsWith("Mon_Boar.gltf", StringComparison.Ordinal) && p.Message.Contains("no animation 'Idle'"));
        Assert.Contains(context.Problems.All, p => p.Message.Contains("no 'Muzzle'"));
    }
}
