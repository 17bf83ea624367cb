/*
 * Checks the particle effects of EffectCatalogue after they have been written to template JSON and
 * read back, so a loss in storage shows up as well as a wrong recipe. One test compares names,
 * archives and layers. Two instantiate effects in a HeadlessHost and step its clock to see
 * one-shots end and loops go on. The others look at the stored structure: emitters, colliders and
 * the dots of an arrow.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Effects;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Game.Foundation.QuorinCollider;

namespace Qirvane.ContentBuild.Tests.Kit;

public sealed class EffectKitTests
{
    /// <summary>
    /// Single throws when no recipe has the name or several do, so a misspelt or doubled name fails
    /// here.
    /// </summary>
    static Template Stored(string name) =>
        BuiltTemplateReader.Read(EffectTemplateWriter.ToJson(EffectCatalogue.All.Single(r => r.Name == name)));

    /// <summary>Names the game's code and the content's rules ask for by spelling, beyond the roster's own.</summary>
    static readonly string[] s_fixedNames =
    [
        "FX_Monster_Spawn", "FX_Tresure_Box", "FX_Skill_Hero_SwordMaster_FastMoving", "FX_Damage_Blood", "FX_Buff_BT_Stun",
        "Hero_RozidiVode_Direction", "Hero_SwordMaster_Direction", "Hero_Bloodsucker_Direction",
        "FX_UI_Notice", "FX_UI_DailyMission_Notice", "FX_UI_HeroUpAbilityGrade", "FX_UI_SkillUpgradeListItem",
        "FX_UI_RoyalBox_NormalGrade_Waiting", "FX_UI_RoyalBox_HighGrade_Waiting", "FX_UI_Guardian_Summon", "FX_UI_Guardian_Evolution",
        "FX_UI_RoyalBox_NormalGrade_Open", "FX_UI_RoyalBox_HighGrade_Open", "FX_UI_LevelUp", "FX_UI_ItemEnchant", "FX_UI_Wings_Grade",
        "FX_UI_SmithReset", "FX_UI_SkillUpgradeListItem_Re", "FX_UI_HeroUpAbilityGrade_Re", "FX_UI_Guardian_AbilityValue",
        "FX_UI_Guardian_GradeStar", "FX_UI_Guardian_SkillEnchant", "FX_UI_Destruction", "FX_UI_ItemMultiEnchant",
        "FX_UI_Looting_Notice", "FX_UI_PVP_Victory_Notice", "FX_UI_PVP_Defeat_Notice",
        "FX_Env_Daily", "FX_Env_Expedition", "FX_Env_RankBattle", "FX_Env_Duel",
    ];

    [Fact]
    public void Every_name_the_roster_and_the_game_use_is_made_and_interface_effects_go_to_their_own_archive()
    {
        var made = EffectCatalogue.Names.ToHashSet();
        // The wanted names come from the roster's own naming methods, so a new element or a new
        // skill with a cast effect adds to the list without a change here, and the catalogue must
        // then make it.
        var wanted = new List<string>(s_fixedNames);
        foreach (var element in Enum.GetValues<Element>())
            wanted.AddRange([Roster.HitEffect(element), Roster.Projectile(element), Roster.MagicArea(element)]);
        foreach (var unit in Roster.All)
            wanted.AddRange(unit.Normal.Concat(unit.Skills).Where(static s => s.CastEffect).Select(s => Roster.CastEffect(unit, s)));
        for (var step = 1; step <= 5; step++) wanted.Add(Roster.EnchantGlow(step));
        for (var world = 1; world <= 4; world++) wanted.Add(Roster.WorldEnvironment(world));
        for (var grade = 1; grade <= 7; grade++) wanted.AddRange([$"FX_Tresure_Box_Spawn_{grade}", $"FX_Tresure_Box_Take_{grade}"]);

        var missing = wanted.Where(n => !made.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "not made: " + string.Join(", ", missing));
        Assert.All(EffectCatalogue.All, r => Assert.Equal(r.Name.StartsWith("FX_UI_", StringComparison.Ordinal) ? "effect/fx_ui" : "effect/fx_environment", r.Archive));
        // Takes the last emitter in the hierarchy, so where there are children the layer must have
        // reached them and not just the root.
        Assert.Equal(Layers.UI, Stored("FX_UI_LevelUp").GetComponentsInChildren<ParticleSystem>()[^1].SceneObject.Layer);
        Assert.Equal(Layers.UIModel, Stored("FX_UI_ItemMultiEnchant").Root.Layer);
        Assert.Equal(Layers.Default, Stored("FX_Hit_Fire").Root.Layer);
    }

    /// <summary>The looping rules of the content, then the timings screens wait on (seconds by which the effect is over).</summary>
    public static TheoryData<string, float> Endings => new()
    {
        { "FX_Hit_Fire", 1f }, { "FX_Hit_Slash", 1f }, { "FX_Area_Poison", 1.5f }, { "FX_Monster_Spawn", 2f }, { "FX_Tresure_Box", 2f }, { "FX_Warrior_Skill01", 2f },
        { "FX_Lich_Skill02", 2f }, { "FX_Buff_BT_RecoveryHPPerSecond", 2f }, { "FX_Tresure_Box_Take_7", 2f },
        { "FX_UI_Guardian_Summon", 1f }, { "FX_UI_Guardian_Evolution", 1f }, { "FX_UI_LevelUp", 3f }, { "FX_UI_ItemEnchant", 1f },
        { "FX_UI_Wings_Grade", 1f }, { "FX_UI_SmithReset", 0.9f }, { "FX_UI_SkillUpgradeListItem_Re", 0.6f }, { "FX_UI_Destruction", 0.9f },
        { "FX_UI_RoyalBox_HighGrade_Open", 2f },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void One_shots_read_back_from_their_stored_form_play_and_end_in_time(string name, float within)
    {
        using var host = new HeadlessHost();
        var root = Stored(name).Instantiate().GetComponent<ParticleSystem>()!;
        // Two steps let the effect start before IsAlive is read; without this check an effect that
        // never played would pass the one below.
        host.Step(2);
        Assert.True(root.IsAlive);
        // The 0.05 s comes on top of the limit and of the two steps already taken:
        // FX_UI_SmithReset, with a limit of 0.9, is looked at 0.95 s after those steps.
        host.StepSeconds(within + 0.05);
        Assert.False(root.IsAlive, $"{name} still plays after {within} s");
    }

    [Theory]
    [InlineData("FX_Proj_Ice")]
    [InlineData("FX_Enchant_Glow_05")]
    [InlineData("FX_Buff_BT_Stun")]
    [InlineData("FX_Buff_BT_Shield")]
    [InlineData("FX_Env_Frost")]
    [InlineData("Hero_SwordMaster_Direction")]
    [InlineData("FX_UI_Notice")]
    [InlineData("FX_UI_RoyalBox_HighGrade_Waiting")]
    [InlineData("FX_Tresure_Box_Spawn_3")]
    public void Loops_go_on_until_stopped_and_then_fade_out(string name)
    {
        using var host = new HeadlessHost();
        var root = Stored(name).Instantiate().GetComponent<ParticleSystem>()!;
        host.StepSeconds(12);
        Assert.True(root.IsPlaying);
        // IsPlaying alone could hold for an emitter that makes nothing, so particles are counted
        // over the whole tree. The root's may be counted twice, which makes no difference against
        // zero.
        Assert.True(root.ParticleCount + root.SceneObject.GetComponentsInChildren<ParticleSystem>().Sum(static p => p.ParticleCount) > 0);
        root.Stop();
        host.StepSeconds(12);
        Assert.False(root.IsAlive);
    }

    [Fact]
    public void Every_effect_has_its_emitters_under_one_root_emitter_and_shots_and_auras_carry_their_parts()
    {
        foreach (var recipe in EffectCatalogue.All)
        {
            var template = BuiltTemplateReader.Read(EffectTemplateWriter.ToJson(recipe));
            var systems = template.GetComponentsInChildren<ParticleSystem>();
            // The search includes the root's own system, so the first entry is the root emitter
            // and the length can be compared with the recipe's full count of nodes.
            Assert.Same(template.GetComponent<ParticleSystem>(), systems[0]);
            Assert.Equal(recipe.Root.All().Count(), systems.Length);
            // Equal on two booleans checks both ways: a projectile must have a sphere with a
            // radius above zero, and another effect must not. The next line does the same for the
            // scaler on FX_Buff_BT_Shield.
            Assert.Equal(recipe.Name.StartsWith("FX_Proj_", StringComparison.Ordinal), template.GetComponent<ColliderSphere>() is { m_fRadius: > 0f });
            Assert.Equal(recipe.Name == "FX_Buff_BT_Shield", template.GetComponent<Qirvane.Game.Combat.Effects.CompParticleScaler>() is not null);
        }
    }

    [Fact]
    public void A_stored_arrow_lies_in_its_local_xy_plane_pointing_up_y()
    {
        var arrow = Stored("Hero_RozidiVode_Direction").Root.Transform;
        var dots = arrow.Children.ToList();
        Assert.Equal(Engine.Maths.Vector3.Zero, arrow.LocalPosition);
        Assert.All(dots, static d => Assert.Equal(0f, d.LocalPosition.Z));
        // The dot farthest along Y must be the tip, and with its X at zero the arrow points
        // straight along the axis and not at a slant.
        Assert.Equal("tip", dots.MaxBy(static d => d.LocalPosition.Y)!.SceneObject.Name);
        Assert.Equal(0f, dots.Single(static d => d.SceneObject.Name == "tip").LocalPosition.X);
    }
}
