/*
 * Builds a hero and a monster with the content kit, writes them to a temporary folder, loads them
 * back and lets them fight. Templates, meshes and graphs go through StoredAssets to disk and
 * return through a ResourceLibrary, which serves as the pool manager's TemplateSource. Animation
 * records go through their binary form and are registered with the model info manager. All of
 * this, and the prefab names in the stage's tables, has to be in place before the first unit is
 * made.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Tests;

/// <summary>The kit's own hero and monster, stored and read back as the game reads them, fight through the unit pools.</summary>
[Collection(FoundationCollection.Name)]
public sealed class CombatBuiltUnitsTests
{
    [Fact]
    public void A_built_hero_lands_its_hits_on_a_built_monster_which_dies_and_falls()
    {
        var folder = Directory.CreateTempSubdirectory("built-units-").FullName;
        try
        {
            var assets = new StoredAssets();
            // The body is added once, outside the loop, since both units share it.
            assets.Add(UnitKit.Body());
            var infos = new List<CharacterModelInfo>();
            foreach (var unit in new[] { Roster.Heroes[0], Roster.Monsters[1] })
            {
                var built = UnitKit.Build(unit, UnitLooks.For(unit));
                assets.Add(built.Template);
                foreach (var mesh in built.Meshes) assets.Add(mesh);
                assets.Add(built.Graph!);
                // The animation file goes through its enciphered bytes, as the game reads it.
                var info = new CharacterModelInfo();
                Assert.True(SerializerLib.LoadToBinaryJson(info, SerializerLib.GetBinaryDataJson(built.Records, true), true));
                info.Init(unit.Prefab);
                infos.Add(info);
            }
            assets.WriteTo(folder);
            var decoders = new AssetDecoders();
            ModelFiles.Register(decoders);
            var library = new ResourceLibrary(folder, decoders);

            using var stage = new CombatStage();
            UnitObjectPoolManager.TemplateSource = name => library.Load<Template>(AssetKind.Template, name);
            foreach (var info in infos) UnitObjectPoolManager.Instance!.m_ModelInfoManager.Register(info);
            // The stage's own records are pointed at the built prefabs before Hero and Mob run, so
            // the units they make come from the stored templates.
            stage.Tables.Player.m_strPrefab = Roster.Heroes[0].Prefab;
            stage.Monster.m_strPrefab = Roster.Monsters[1].Prefab;
            stage.Normal.m_strAnimationName = "Attack01";

            var hero = stage.Hero(Vector3.Zero);
            var mob = stage.Mob(new Vector3(0f, 0f, 2.5f));
            var full = mob.GetHP();
            var hits = 0;
            var last = full;
            for (var frame = 0; frame < 40 * 60 && !mob.IsDead(); frame++)
            {
                stage.Frame();
                // This counts frames in which health fell, so two hits in the same frame count as
                // one.
                if (mob.GetHP() < last) hits++;
                last = mob.GetHP();
            }
            Assert.True(hits >= 2, $"the hero's swings landed {hits} times");
            Assert.True(mob.IsDead(), $"the monster has {mob.GetHP()} of {full} HP left");
            Assert.Contains(mob, stage.Deaths);

            // The monster is dead in the rules by now. These frames give its animation time to
            // enter the Death state and tip the body over.
            stage.Frame(40);
            var controller = mob.SceneObject.GetComponent<AnimationController>()!;
            Assert.True(controller.CurrentState.Is("Death"), $"the monster plays {controller.CurrentState.Name}");
            var body = mob.SceneObject.Transform.Find(Skeleton.ModelNode)!;
            // The angle is measured from no rotation at all: an upright body gives about 0 degrees
            // and one flat on its side about 90, so 60 leaves room for a pose that is not exact.
            Assert.True(Rotation.Angle(Rotation.Identity, body.LocalRotation) > 60f, "the dead monster lies on its side");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
