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
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(-5f, 5f)]
    [InlineData(-9.9f, 7.94f)]
    [InlineData(4f, 0f)]
    public void The_zoom_follows_the_nearest_engaged_monster_in_front_of_the_camera(float? monsterZ, float zoom)
    {
        using var stage = new CombatStage();
        stage.Monster.m_MoveSpeed = 0f;
        var rigObject = new SceneObject("Rig");
        var camera = new SceneObject("Camera").AddComponent<EngineCamera>();
        camera.Transform.Position = new Vector3(0f, 6f, -10f);
        var rig = rigObject.AddComponent<GameCameraManager>();
        rig.m_Camera = camera;
        var hero = stage.Hero(Vector3.Zero);
        rig.OnChangeCamera(hero, CameraType.CT_InGameCamera, false, 1f);
        var play = new InGamePhasePlay(null, null, stage.Units, rig, null, () => InGamePhaseType.IGPT_Play);
        play.OnStart();
        // Each monster faces the hero it fights.
        var monster = monsterZ is { } z ? stage.Units.CreateMonster(stage.Monster, new Vector3(0f, 0f, z), z < 0f ? Vector3.Forward : Vector3.Back) : null;
        if (monster is not null) stage.Wire(monster);
        for (var i = 0; i < 80 && (monster is null || hero.GetUnitAttackTarget() != monster); i++)
        {
            stage.Host.Step();
            play.OnUpdate();
        }
        Assert.Equal(zoom, rig.m_fZoom, 1);
    }
}
