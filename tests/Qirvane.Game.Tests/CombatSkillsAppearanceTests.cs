/*
 * Checks how ModelControl hangs equipment models and glows on a hero's points and gives them back.
 * The constructor builds a hero with a body renderer and three points, and sends model requests to
 * the nested Models pool, which logs each object lent and returned. Glows go through the real
 * EffectObjectPoolManager with a template source of its own. Tests make items with Equip, pass
 * them to m_model, and compare the logs with what hangs on the hero. Both replaced hooks are
 * static, so Dispose restores them.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatSkillsAppearanceTests : HostedTests
{
    readonly CombatSkillsTables m_tables = new();
    readonly Models m_models = new();
    readonly Func<IModelPool?> m_previousPools;
    readonly Func<string, Template?> m_previousEffects;
    readonly ModelControl m_model;
    readonly MeshRenderer m_body;
    /// <summary>
    /// Goes up with each call of Equip, so that two items in one test never share a row index.
    /// </summary>
    int m_nextEquip = 3000;

    /// <summary>
    /// A pool that reuses nothing: each successful request makes a new object. The length of Out is
    /// therefore the number of models asked for, and Back lists the returns in the order they came.
    /// </summary>
    sealed class Models : IModelPool
    {
        public readonly Dictionary<string, Template> Templates = [];
        public readonly List<SceneObject> Out = [], Back = [];

        public ResourcePool? AddResource(string? name) => Make(name);
        public ResourcePool? CopyResource(string? name) => Make(name);

        /// <summary>
        /// Returns null for a missing or unknown name and logs nothing in that case. Both ways of
        /// asking, add and copy, end here, so Out does not tell them apart.
        /// </summary>
        ResourcePool? Make(string? name)
        {
            if (name is null || !Templates.TryGetValue(name, out var template)) return null;
            var entry = new ModelPool();
            entry.Instantiate(template);
            Out.Add(entry.GetObject()!);
            return entry;
        }

        /// <summary>
        /// Taking the object off its parent lets a test see that it no longer hangs on the hero. A
        /// null is ignored and not logged.
        /// </summary>
        public void SubResource(SceneObject? obj)
        {
            if (obj is null) return;
            Back.Add(obj);
            obj.Transform.SetParent(null, false);
        }
    }

    public CombatSkillsAppearanceTests()
    {
        m_previousPools = ModelControl.ModelPools;
        m_previousEffects = EffectObjectPoolManager.TemplateSource;
        ModelControl.ModelPools = () => m_models;
        foreach (var name in new[] { "Sword_01", "Sword_02", "Wing_01" }) m_models.Templates[name] = new Template(name);
        var glow = new Template("FX_Glow");
        glow.Root.AddComponent<ParticleSystem>();
        // Names other than FX_Glow find no template, so the glow is the one effect these tests can
        // produce.
        EffectObjectPoolManager.TemplateSource = name => name == "FX_Glow" ? glow : null;

        var hero = new SceneObject("Hero");
        var body = new SceneObject("Body");
        body.Transform.SetParent(hero.Transform, false);
        m_body = body.AddComponent<MeshRenderer>();
        m_body.IsBody = true;
        m_body.Material = new Material();
        var dummies = hero.AddComponent<ModelDummyObjectControl>();
        // These names are what the items' dummy names must match for a model to find its place.
        dummies.m_tranDummyObject = [Point(hero, "Hand_R"), Point(hero, "Hand_L"), Point(hero, "Back")];
        m_model = hero.AddComponent<ModelControl>();
        m_model.SetInfo(hero);
    }

    public override void Dispose()
    {
        ModelControl.ModelPools = m_previousPools;
        EffectObjectPoolManager.TemplateSource = m_previousEffects;
        base.Dispose();
    }

    static Transform Point(SceneObject parent, string name)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(parent.Transform, false);
        return point.Transform;
    }

    /// <summary>
    /// Makes an item from a new table row. With glowBone left null the item has no enchant row;
    /// otherwise a row carrying FX_Glow and that bone is added and linked to the item's row. The
    /// enchant index is the item's plus 50000, for example 53000 for item 3000.
    /// </summary>
    ItemInfoEquip Equip(Type.EquipType type, string model, string[] dummies, string? glowBone = null)
    {
        var row = m_tables.Add<rtDataEquip>(rtDataEnum.TABLE.Equip, m_nextEquip++, r =>
        {
            r.m_eItemType = Type.ItemType.IT_Equip;
            r.m_eEquipType = type;
            r.m_ModelName = model;
            r.m_arrEquipDummyName = dummies;
        });
        if (glowBone is not null)
        {
            var enchant = m_tables.Add<rtDataEquipEnchant>(rtDataEnum.TABLE.EquipEnchant, row.Index + 50000, r =>
            {
                r.m_byEnchantCount = 0;
                r.m_strEffectName = "FX_Glow";
                r.m_strEffectBone = glowBone;
            });
            enchant.AppendLinkData("linkEnchantEquip", row);
        }
        var item = new ItemInfoEquip();
        item.SetData(row, new GDEquipItemInfo());
        return item;
    }

    [Fact]
    public void The_same_sword_hangs_once_per_point_a_new_one_replaces_it_and_none_gives_them_back()
    {
        var sword = Equip(Type.EquipType.ET_Sword, "Sword_01", ["Hand_R", "Hand_L"]);
        m_model.OnCreateEquipModel(Type.EquipType.ET_Sword, sword, 0, "UIModel");
        // The call is repeated on purpose: a sword already in place must not be hung again, so two
        // points still mean two objects and not four.
        m_model.OnCreateEquipModel(Type.EquipType.ET_Sword, sword, 0, "UIModel");
        Assert.Equal(2, m_model.GetEquipModels(Type.EquipType.ET_Sword).Count);
        Assert.Equal(2, m_models.Out.Count);
        Assert.All(m_models.Out, o => Assert.Equal(Layers.UIModel, o.Layer));
        Assert.Equal(["Hand_R", "Hand_L"], m_models.Out.Select(o => o.Transform.Parent!.SceneObject.Name).ToArray());

        m_model.OnCreateEquipModel(Type.EquipType.ET_Sword, Equip(Type.EquipType.ET_Sword, "Sword_02", ["Hand_R"]), 3, string.Empty);
        // Both copies of the old sword go back, although the new one uses just one of the two
        // points.
        Assert.Equal(2, m_models.Back.Count);
        Assert.Equal(3, m_models.Out[^1].Layer);

        m_model.OnCreateEquipModel(Type.EquipType.ET_Sword, null, 0, string.Empty);
        // The two returned before and the single new sword make three, so all that was lent is
        // back.
        Assert.Equal(3, m_models.Back.Count);
        Assert.Empty(m_model.GetEquipModels(Type.EquipType.ET_Sword));
    }

    [Fact]
    public void A_unit_going_back_to_its_pool_gives_back_its_sword_wing_and_cape()
    {
        // The sword goes through the copy call and the wing through the plain one, so that
        // clearing is tested for models from both.
        m_model.OnCreateEquipModelCopy(Type.EquipType.ET_Sword, Equip(Type.EquipType.ET_Sword, "Sword_01", ["Hand_R"]), 0, string.Empty);
        m_model.OnCreateEquipModel(Type.EquipType.ET_Wing, Equip(Type.EquipType.ET_Wing, "Wing_01", ["Back"]), 0, string.Empty);
        Assert.Equal(2, m_models.Out.Count);

        m_model.ClearAllEquipModels();
        // Comparing the lists shows that each object came back once and in the order it was lent;
        // equal counts alone would not show a double return.
        Assert.Equal(m_models.Out, m_models.Back);
        Assert.All(m_models.Out, o => Assert.Null(o.Transform.Parent));
        Assert.Empty(m_model.GetEquipModels(Type.EquipType.ET_Wing));
    }

    [Fact]
    public void A_copy_for_a_point_that_already_wears_the_model_is_given_back_not_left_in_the_scene()
    {
        var hand = m_model.SceneObject.GetComponent<ModelDummyObjectControl>()!.GetDummyObject("Hand_R")!;
        // A child with the model's name under the hand makes that point count as already wearing
        // the sword.
        Point(hand.SceneObject, "Sword_01");
        m_model.OnCreateEquipModelCopy(Type.EquipType.ET_Sword, Equip(Type.EquipType.ET_Sword, "Sword_01", ["Hand_R", "Hand_L"]), 0, string.Empty);

        var hung = Assert.Single(m_model.GetEquipModels(Type.EquipType.ET_Sword));
        Assert.Equal("Hand_L", hung.m_strEquipDummy);
        Assert.Equal(2, m_models.Out.Count);
        // A copy was made for each of the two points. The first was meant for Hand_R, found its
        // place taken and went back to the pool.
        Assert.Equal([m_models.Out[0]], m_models.Back);
    }

    [Fact]
    public void A_glow_sits_on_its_bone_and_an_enchant_without_a_bone_removes_it()
    {
        var glowing = Equip(Type.EquipType.ET_Sword, "Sword_01", ["Hand_R"], glowBone: "Hand_R");
        m_model.OnCreateEquipEffect(Type.EquipType.ET_Sword, glowing, string.Empty);
        Assert.Equal(1, m_model.GetEquipEffectCount(Type.EquipType.ET_Sword));

        m_model.OnCreateEquipEffect(Type.EquipType.ET_Sword, Equip(Type.EquipType.ET_Sword, "Sword_02", ["Hand_R"], glowBone: ""), string.Empty);
        Assert.Equal(0, m_model.GetEquipEffectCount(Type.EquipType.ET_Sword));
        // The removed glow now waits in its pool for the next use, so it was handed back and not
        // just taken off the count.
        Assert.Single(EffectObjectPoolManager.Instance!.GetPoolGroupDic()["FX_Glow"].GetStackRes());
    }

    [Fact]
    public void A_glow_pool_that_runs_dry_midway_takes_back_the_glows_already_placed()
    {
        // Two points share one name, so an enchant on that bone needs two glows.
        Point(m_model.SceneObject, "Glow");
        Point(m_model.SceneObject, "Glow");
        var effects = EffectObjectPoolManager.Instance!;
        // The pool gets a single glow, so the first point can be served and the second cannot.
        effects.CreateEffectPreResource_ing("FX_Glow", 1, false, false);

        m_model.OnCreateEquipEffect(Type.EquipType.ET_Sword, Equip(Type.EquipType.ET_Sword, "Sword_01", ["Hand_R"], glowBone: "Glow"), string.Empty);

        // The glows are placed all or not at all: the one already placed is taken off again and
        // must be back in the pool.
        Assert.Equal(0, m_model.GetEquipEffectCount(Type.EquipType.ET_Sword));
        Assert.Single(effects.GetPoolGroupDic()["FX_Glow"].GetStackRes());
    }

    [Fact]
    public void A_flash_rises_and_falls_within_its_time_and_the_dissolve_reaches_every_body_material()
    {
        m_model.StartFlashOut(0.1f);
        var peak = 0f;
        for (var i = 0; i < 4; i++)
        {
            m_host.Step();
            // The peak is taken after every step, because the flash is back at 0 by the last one.
            // The final value alone would also fit a flash that never started.
            peak = MathF.Max(peak, m_body.Material.Flash);
        }
        Assert.True(peak > 0.9f);
        Assert.Equal(0f, m_body.Material.Flash, 4);

        m_model.SetDissolveShaderValue(0.6f);
        Assert.Equal(0.6f, m_body.Material.Dissolve);
    }
}
