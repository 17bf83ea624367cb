using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Stage;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Tests;

/// <summary>The play phase pulls the follow camera in when a fighting monster stands between the camera and the hero.</summary>
[Collection(FoundationCollection.Name)]
public sealed class StagePlayZoomTests
{
    /// <summary>Where the monster stands on the line from the camera (0) to the hero (1); none for no monster.</summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.01f, 7.94f)]
    [InlineData(1.4f, 0f)]
    public void The_zoom_follows_the_nearest_engaged_monster_in_front_of_the_camera(float? along, float zoom)
    {
        using var stage = new CombatStage();
        stage.Monster.m_MoveSpeed = 0f;
        var camera = new SceneObject("Camera").AddComponent<EngineCamera>();
        camera.Transform.Position = new Vector3(0f, 6f, -10f);
        var rig = new SceneObject("Rig").AddComponent<GameCameraManager>();
        rig.m_Camera = camera;
        var hero = stage.Hero(Vector3.Zero);
        rig.OnChangeCamera(hero, CameraType.CT_InGameCamera, false, 1f);
        var play = new InGamePhasePlay(null, null, stage.Units, rig, null, () => InGamePhaseType.IGPT_Play);
        play.OnStart();
        var c = rig.GetCurCameraPos() with { Y = 0f };
        Qirvane.Game.Combat.Units.UnitMonster? monster = null;
        if (along is { } t)
        {
            // Each monster faces the hero it fights.
            var at = c + (hero.GetPosition() - c) * t;
            monster = stage.Units.CreateMonster(stage.Monster, at, (hero.GetPosition() - at).Normalized);
            stage.Wire(monster!);
        }
        for (var i = 0; i < 80 && (monster is null || hero.GetUnitAttackTarget() != monster); i++)
        {
            stage.Host.Step();
            play.OnUpdate();
        }
        Assert.Equal(zoom, play.GetCameraZoom(), 1);
    }
}
