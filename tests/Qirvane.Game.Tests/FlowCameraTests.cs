/*
 * Drives GameCameraManager through real frames and compares the resulting camera positions, angles
 * and switches. Rig registers a map camera and a boss shot in the resource cache and then
 * instantiates the manager, so a CombatStage or UIFixture must exist before it is called. The
 * tests go through the follow and duel cameras, the defeat grading, the stored view with the lobby
 * framing, and the boss shot. Values are checked after enough steps for smoothed movement to
 * arrive.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.UI;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Tests;

/// <summary>The stage's camera rig: framing, walls, zoom, the stored view, the lobby framing and the boss shot.</summary>
[Collection(FoundationCollection.Name)]
public sealed class FlowCameraTests
{
    const string MapCamera = "Test_MapCamera";

    /// <summary>
    /// A minimal pop-up that reports the power-saving id, which is how the boss shot test opens it
    /// through the main UI. It has no texts, so SetLocalize is empty.
    /// </summary>
    sealed class PowerSavingScreen : UIPopUp
    {
        public override int GetPopUIID() => (int)UI_ID.UI_POWERSAVING;

        public override void SetLocalize()
        {
        }
    }

    /// <summary>The built-in camera templates a map names, and a rig made the way a map scene holds one.</summary>
    static GameCameraManager Rig()
    {
        // Both templates must be in the cache before the rig is instantiated: the made manager
        // already holds its boss shot, and the tests read its map camera straight away.
        var cameras = GameResourceManager.Instance!.MapCameraCache;
        var map = new Template(MapCamera);
        map.AddObject("Camera").AddComponent<EngineCamera>();
        cameras.AddResource(MapCamera, map);
        var shot = new Template(GameCameraManager.BossSpawnCameraName);
        shot.Root.AddComponent<EngineCamera>();
        shot.Root.AddComponent<CameraBossSpawn>().m_PlayalbeDirector = shot.Root.AddComponent<CutscenePlayer>();
        cameras.AddResource(shot.Name, shot);

        var rig = new Template("GameCameraManager");
        var parent = rig.AddObject("CameraParent");
        var manager = rig.Root.AddComponent<GameCameraManager>();
        manager.m_strMapCameraName = MapCamera;
        manager.m_tranMainCameraParent = parent.Transform;
        var made = rig.Instantiate().GetComponent<GameCameraManager>()!;
        // A map's shot lasts as long as its tracks; this one has none, so it is given its length.
        made.m_CameraBossSpawn!.m_PlayalbeDirector!.Duration = 2.5;
        return made;
    }

    /// <summary>
    /// Compares by distance, so small errors on the three axes count together; the default allows
    /// 0.02 units.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float within = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");

    [Fact]
    public void The_follow_camera_frames_the_hero_rises_over_a_wall_behind_it_and_zooms()
    {
        using var stage = new CombatStage();
        var hero = stage.Hero(Vector3.Zero);
        var rig = Rig();
        Assert.False(rig.GetCamera()!.Enabled);
        // The angle between the view direction and its flattened copy is the pitch, 18 degrees.
        Assert.Equal(18f, Vector3.Angle(rig.StartDirection, new Vector3(rig.StartDirection.X, 0f, rig.StartDirection.Z)), 0.01f);

        rig.OnChangeCamera(hero, CameraType.CT_InGameCamera, false, 0f);
        stage.Frame();
        // The camera aims at a point 70% of the collider's height above the hero's position and
        // stands 6 units back along the view direction.
        var target = hero.Transform.Position + new Vector3(0f, 0.7f * hero.GetColHeight(), 0f);
        var direction = rig.StartDirection;
        Near(target - direction * 6f, rig.Transform.Position);
        Assert.Same(hero, rig.GetCurCameraUniTarget());

        // The wall stands 3 units from the target, halfway along the 6 unit sight line, faces
        // along it and is large enough that the line cannot pass beside it.
        var wall = new SceneObject("Wall") { Layer = Layers.WallCollision };
        wall.Transform.SetPositionAndRotation(target - direction * 3f, Rotation.LookRotation(direction));
        wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 30f, 0.002f);
        // The camera moves to its new place over time; 200 frames let it settle.
        stage.Frame(200);
        var position = rig.Transform.Position;
        // 7.2 from the target, towards the point √(7.2² − 3²) above where the wall was hit.
        var lifted = target - direction * 3f + new Vector3(0f, MathF.Sqrt(7.2f * 7.2f - 9f), 0f);
        Near(target + (lifted - target).Normalized * 7.2f, position);
        Assert.True(rig.GetCurCameraDir().Y < direction.Y, "the lifted camera looks down at the hero more steeply");

        SceneObject.Destroy(wall);
        // With the wall gone the distance returns to 6, and the zoom of 2 adds to it, giving 8.
        rig.SetCameraZoom(2f);
        stage.Frame(60);
        Assert.Equal(8f, Vector3.Distance(rig.Transform.Position, target), 0.02f);

        // The duel camera takes no zoom; the follow camera no centre.
        rig.SetCameraMoving(new Vector3(5f, 0f, 5f), 10f);
        rig.OnChangeCamera(null, CameraType.CT_InGamePvPCamera, false, 0f);
        Assert.Null(rig.GetCurCameraUniTarget());
        rig.SetCameraMoving(new Vector3(1f, 0f, 2f), 8f);
        rig.SetCameraZoom(5f);
        stage.Frame();
        // The centre's height 0 becomes 0.5, and the distance stays at the 8 passed in, so the
        // zoom of 5 had no effect.
        Near(new Vector3(1f, 0.5f, 2f) - PvPCamera.ViewDirection * 8f, rig.Transform.Position);
    }

    [Fact]
    public void The_world_keeps_its_colours_until_a_defeat_greys_it_and_a_new_stage_restores_them()
    {
        using var fixture = new UIFixture();
        var rig = Rig();
        rig.OnInitColorGrading();
        fixture.Host.Step();
        // Here 0 means untouched colours, and the value climbs to 1 as the world greys.
        Assert.Equal(0f, RenderSettings.Saturation);

        rig.OnStartColorGrading();
        for (var i = 0; i < 40 * 4; i++) fixture.Host.Step();
        Assert.Equal(1f, RenderSettings.Saturation, 3);
        Assert.Equal(1f, rig.GetColorGrading(), 3);

        rig.OnInitColorGrading();
        // Checked without a step in between: the reset acts at once, unlike the gradual fade.
        Assert.Equal(0f, RenderSettings.Saturation);
    }

    [Fact]
    public void The_stored_quarter_view_moves_the_map_camera_and_the_lobby_framing_fades_back_to_it()
    {
        var folder = Directory.CreateTempSubdirectory("qirvane-camera-").FullName;
        try
        {
            // Declared inside the try, so the fixture is disposed before the finally block deletes
            // the folder.
            using var fixture = new UIFixture();
            var preferences = new Preferences(Path.Combine(folder, "preferences.json"));
            DeviceServices.Of(fixture.World).Preferences = preferences;
            // Must be stored before Rig runs, because the manager applies the saved view while it
            // is being made. The value 1 gives the raised view checked below; 0 is the normal one.
            preferences.SetInt(GameCameraManager.CameraViewKey, 1);
            var rig = Rig();
            var camera = rig.GetCamera()!.Transform;
            Near(new Vector3(0f, 4f, -2.5f), camera.LocalPosition);
            Assert.Equal(24f, Rotation.Signed(camera.LocalEulerAngles.X), 0.05f);

            rig.OnSetCameraView(CameraViewType.NormalView);
            Near(Vector3.Zero, camera.LocalPosition);
            Assert.Equal(0f, Rotation.Signed(camera.LocalEulerAngles.X), 0.05f);
            Assert.Equal(0, preferences.GetInt(GameCameraManager.CameraViewKey));

            // Taken before the lobby framing changes the lens, to compare with at the end.
            var lens = rig.GetCamera()!.FieldOfView;
            rig.SetLobbyView();
            // The second call runs while the lobby lens is already in place. If it remembered that
            // lens as the one to return to, the last assertion would fail.
            rig.SetLobbyView();
            Near(new Vector3(0f, -0.75f, 3.5f), camera.LocalPosition);
            // Signed lets a pitch below zero be compared as -11.44 rather than as an angle near
            // 360.
            Assert.Equal(-11.44f, Rotation.Signed(camera.LocalEulerAngles.X), 0.05f);
            Assert.Equal(GameCameraManager.LobbyFieldOfView, rig.GetCamera()!.FieldOfView);
            rig.FadeOutBattleView();
            var last = camera.LocalPosition.Z;
            for (var i = 0; i < 44; i++)
            {
                fixture.Host.Step();
                // Z travels from 3.5 to 0, about 0.08 a step on average over 44 steps. It may not
                // move back, and a step of 1 or more counts as a jump.
                Assert.True(camera.LocalPosition.Z <= last + 1e-4f && last - camera.LocalPosition.Z < 1f, "the way back jumps");
                last = camera.LocalPosition.Z;
            }
            Near(Vector3.Zero, camera.LocalPosition);
            Assert.Equal(0f, Rotation.Signed(camera.LocalEulerAngles.X), 0.05f);
            // The lens goes back to the battle framing's, however often the lobby framing was taken.
            Assert.Equal(lens, rig.GetCamera()!.FieldOfView, 0.01f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_boss_shot_always_ends_with_the_map_camera_back_even_when_power_saving_starts_during_it()
    {
        using var fixture = new UIFixture();
        fixture.Add(new UIScreenBuilder("UI_PowerSaving", typeof(PowerSavingScreen)).Template);
        fixture.Register();
        var rig = Rig();
        // The map camera starts disabled, so it is switched on first; otherwise finding it enabled
        // after the shot would not show that it had been restored.
        rig.OnCameraOnOff(true);
        var anchor = new SceneObject("BossCam").Transform;
        anchor.Position = new Vector3(3f, 2f, 1f);
        var shot = rig.m_CameraBossSpawn!;

        rig.OnStartBossSpawn(anchor);
        Assert.True(shot.SceneObject.ActiveSelf);
        Assert.False(rig.GetCamera()!.Enabled);
        Near(anchor.Position, shot.Transform.Position);
        // Three seconds outlast the 2.5 second shot, so it stops playing by itself. The cameras
        // are checked after the explicit OnEndBossSpawn that follows.
        fixture.Host.StepSeconds(3);
        Assert.False(rig.IsPlayBossSpawn());
        rig.OnEndBossSpawn();
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.True(rig.GetCamera()!.Enabled);

        rig.OnStartBossSpawn(anchor);
        // Half a second is well inside the 2.5, so the pop-up opens while the shot is still
        // playing.
        fixture.Host.StepSeconds(0.5);
        Assert.True(rig.IsPlayBossSpawn());
        fixture.Main.OpenPopUpUI(UI_ID.UI_POWERSAVING);
        fixture.Host.Step(2);
        // OnEndBossSpawn is not called by the test this time: opening the power-saving screen has
        // to end the shot and bring the map camera back within two steps.
        Assert.False(rig.IsPlayBossSpawn());
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.True(rig.GetCamera()!.Enabled);

        // While power saving, a new shot does not start at all.
        rig.OnStartBossSpawn(anchor);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.False(rig.IsPlayBossSpawn());
    }
}
