/*
 * Follows one edit from the character editor into a fight. The test builds a hero and a monster
 * into a staging folder, and Edit opens the editor on it in a headless host, drags the hero's
 * attack hit along the timeline with a simulated pointer and confirms it. The saved file is then
 * read from disk and given to HitTime, which fights with the same staging and reports when the hit
 * lands. The editor and the fight both use process-wide sources, which the test resets at the end.
 */
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.Editors.Character;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

/// <summary>A hit moved in the character editor by pointer and saved lands at its new time in a fight of the built hero.</summary>
[Collection(FoundationCollection.Name)]
public sealed class CombatEditedHitTests
{
    /// <summary>
    /// One name ties the steps together: the record whose hit is measured, the entry chosen in the
    /// editor's list, and the attack the hero is told to use in the fight.
    /// </summary>
    const string State = "Attack01";

    [Fact]
    public void A_hit_dragged_to_a_later_time_in_the_editor_and_saved_lands_at_that_time()
    {
        var built = Directory.CreateTempSubdirectory("edited-hit-built-").FullName;
        // The editor takes over the process's effect source and packaged resources; the other fights get theirs back.
        var effects = Combat.Effects.EffectObjectPoolManager.TemplateSource;
        var resources = DesignDataSettings.Resources;
        var root = Directory.CreateTempSubdirectory("edited-hit-root-").FullName;
        try
        {
            var hero = Roster.Heroes[0];
            var monster = Roster.Monsters[1];
            var staging = Path.Combine(built, "staging", "hero_all");
            var animations = Path.Combine(built, "Info", "Character");
            Directory.CreateDirectory(animations);
            var assets = new StoredAssets();
            assets.Add(UnitKit.Body());
            var records = new Dictionary<string, CharacterModelInfo>();
            foreach (var unit in new[] { hero, monster })
            {
                var made = UnitKit.Build(unit, UnitLooks.For(unit));
                // This staging holds no effects or sounds, and the editor will not save a file that names ones it lacks.
                foreach (var ani in made.Records.m_listAniInfo)
                    ani.m_listAniEvent.RemoveAll(e => e is AniEvent_ShowEffect or AniEvent_HideEffect or AniEvent_SoundPlay);
                assets.Add(made.Template);
                foreach (var mesh in made.Meshes) assets.Add(mesh);
                assets.Add(made.Graph!);
                records[unit.Prefab] = made.Records;
                File.WriteAllBytes(Path.Combine(animations, "mf_" + unit.Prefab + ".bytes"), SerializerLib.GetBinaryDataJson(made.Records, true));
            }
            assets.WriteTo(staging);

            // Read before the edit, as the baseline for the move. Single also fails the test if
            // the attack has more than one hit, as it would then be unclear which one was dragged.
            var original = records[hero.Prefab].GetAniInfo(State)!.m_listAniEvent.OfType<AniEvent_AttackHit>().Single().m_fEventTimeScale;
            var moved = Edit(built, root, hero.Prefab, 0.3f);
            // A drag reports its movement once past the drag threshold, so the mark moves a little less than the pointer.
            Assert.InRange(moved, original + 0.2f, original + 0.31f);

            // The saved file is what the content build and the game take for the model.
            var saved = new CharacterModelInfo();
            // Reading the file under root, and not the editor's objects, makes the test cover the
            // save itself.
            Assert.True(SerializerLib.LoadToBinaryJson(saved, File.ReadAllBytes(Path.Combine(root, CharacterModelInfoManagerForTool.SaveFolder,
                CharacterModelInfoManagerForTool.FileName(hero.Prefab))), true));
            saved.Init(hero.Prefab);
            var monsterInfo = records[monster.Prefab];
            monsterInfo.Init(monster.Prefab);

            // Health is looked at once a frame, so the hit shows at the first frame at or after
            // its time. That allows up to 0.06 of the animation later, but only a rounding error
            // of 0.001 earlier.
            Assert.InRange(HitTime(staging, saved, monsterInfo, hero.Prefab, monster.Prefab), moved - 0.001f, moved + 0.06f);
        }
        finally
        {
            // These are static, so they are put back even when an assertion fails. Otherwise later
            // fights in this process could go on using sources that read from the folders deleted
            // below.
            CharacterToolResources.Current = null;
            UnitObjectPoolManager.TemplateSource = null;
            Combat.Effects.EffectObjectPoolManager.TemplateSource = effects;
            DesignDataSettings.Resources = resources;
            Directory.Delete(built, recursive: true);
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Loads the model in the editor, drags the attack's hit later by the fraction, confirms it; gives its new time.</summary>
    static float Edit(string built, string root, string model, float fraction)
    {
        SceneSingletonStatics.ResetAll();
        using var host = new HeadlessHost();
        var input = new InputState();
        // The same InputState is registered as a service, read by the InputSystem and written by
        // Press, so simulated input takes the path of a real pointer.
        host.World.SetService(input);
        host.World.AddSystem(new InputSystem(input));
        CanvasRegistry.For(host.World);
        var manager = CharacterToolScene.Build(host.World, built, root);
        var ui = manager.m_UIManager!;
        host.Step(2);

        // Each change gets a frame of its own. If the button went down and up before a single
        // step, the second value would overwrite the first and the widgets would see no click.
        void Press(Vector2 at, bool down)
        {
            input.SetPointer(at);
            input.SetKey(Key.MouseLeft, down);
            host.Step();
        }
        // The click goes to the middle of the widget's rectangle in screen coordinates. With times
        // at 2 the presses follow on consecutive frames, which the lists take as a double click.
        void Click(Component widget, int times = 1)
        {
            var node = (RectNode)widget.Transform;
            var box = node.Rect;
            var at = node.LocalToScreen(new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f));
            for (var i = 0; i < times; i++)
            {
                Press(at, true);
                Press(at, false);
            }
        }
        // Inactive buttons are left out, so a hidden panel's button of the same name is not
        // picked. First throws if none matches.
        Button Named(SceneObject under, string name) => under.GetComponentsInChildren<Button>(includeInactive: false).First(b => b.Name == name);

        Click(Named(ui.m_UIModelLoad!.SceneObject, "Dropdown"));
        Click(ui.m_UIModelLoad.m_UIModelList!.Items.OfType<UIModelLoadListItem>().First(i => i.GetModelName() == model), 2);
        Assert.True(host.StepUntil(() => manager.m_UnitManager.GetUnit()?.IsReady() == true, 40));
        host.Step(12);
        Click(ui.m_UIModelAnimationList!.m_UIAnimationList!.Items.OfType<UIAnimationListItem>().First(i => i.m_AniInfo?.m_strAniName == State), 2);
        var control = ui.m_UIAnimationEventControl!;
        // This is the editor's own event object. The mark is found by reference to it, and its
        // time is read again at the end to learn the result.
        var hit = control.ShownAnimation!.m_listAniEvent.OfType<AniEvent_AttackHit>().Single();

        var mark = control.m_UIAnimationTimeLine!.UsedPoints.First(p => ReferenceEquals(p.GetAniEventInfo(), hit));
        var node = (RectNode)mark.Transform;
        var from = node.LocalToScreen(Vector2.Zero);
        var line = control.m_UIAnimationTimeLine;
        var to = from + new Vector2(fraction * (line.GetTimeLineEnd() - line.GetTimeLineStart()), 0f);
        Press(from, true);
        // Eight small moves stand in for a hand's drag. One jump would give the widget a single
        // movement, and part of that may go to the drag threshold.
        for (var i = 1; i <= 8; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / 8f));
            host.Step();
        }
        Press(to, false);
        // The drag is followed by selecting the mark, opening it with Edit and pressing OK in the
        // popup on top. The popup needs some frames to come up before its button can be found.
        Click(mark);
        Click(Named(control.SceneObject, "Edit"));
        host.Step(10);
        Click(Named(ui.m_ToolPopupManager!.GetTopPopUpUI()!.SceneObject, "OK"));
        return hit.m_fEventTimeScale;
    }

    /// <summary>The hero's attack time at which the monster first loses health, in a fight of the two built units.</summary>
    static float HitTime(string staging, CharacterModelInfo heroInfo, CharacterModelInfo monsterInfo, string heroName, string monsterName)
    {
        // The library is opened afresh on the staging folder, so the fight takes its templates
        // from disk and only the animation records carry the edit.
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var library = new ResourceLibrary(staging, decoders);
        using var stage = new CombatStage();
        UnitObjectPoolManager.TemplateSource = name => library.Load<Template>(AssetKind.Template, name);
        UnitObjectPoolManager.Instance!.m_ModelInfoManager.Register(heroInfo);
        UnitObjectPoolManager.Instance!.m_ModelInfoManager.Register(monsterInfo);
        stage.Tables.Player.m_strPrefab = heroName;
        stage.Monster.m_strPrefab = monsterName;
        stage.Normal.m_strAnimationName = State;

        var hero = stage.Hero(Vector3.Zero);
        var mob = stage.Mob(new Vector3(0f, 0f, 2.5f));
        var controller = hero.SceneObject.GetComponent<AnimationController>()!;
        var full = mob.GetHP();
        for (var frame = 0; frame < 40 * 20; frame++)
        {
            stage.Frame();
            if (mob.GetHP() < full)
            {
                // NormalizedTime belongs to whatever state is playing, so the value means the
                // hit's time only while the hero is still in the attack.
                Assert.True(controller.CurrentState.Is(State), $"the hero plays {controller.CurrentState.Name}");
                return controller.CurrentState.NormalizedTime;
            }
        }
        Assert.Fail("The hero's hit never landed.");
        // Assert.Fail throws, so this value is never returned. It is there because the compiler
        // wants every path to end in a return.
        return 0f;
    }
}
