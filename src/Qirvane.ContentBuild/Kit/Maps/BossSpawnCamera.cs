using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Flow.Camera;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The boss's appearance shot, "Boss_SpawnCam": the rig puts its root on the boss's camera anchor, so the cut-scene
/// moves a child camera, from a low wide view off to one side that rises and swings in over two and a half seconds to
/// the anchor's own pose: the unit kit sets the anchor in front of the boss, looking at it (along the anchor's +z).
/// </summary>
public static class BossSpawnCamera
{
    public const float Seconds = 2.5f;

    public static string ClipName => Roster.BossSpawnCamera + "_Move";

    public static (ModelTemplate Template, TransformClip Clip) Build()
    {
        var clip = new TransformClip(ClipName, Seconds);
        var track = clip.AddTrack("Camera");
        track.Positions =
        [
            new Vector3Key(0f, new Vector3(-2.4f, -1f, -3.2f)),
            new Vector3Key(1.2f, new Vector3(-0.9f, -0.4f, -1.4f)),
            new Vector3Key(Seconds, Vector3.Zero),
        ];
        track.Rotations =
        [
            new RotationKey(0f, Rotation.Euler(-14f, 24f, 0f)),
            new RotationKey(1.2f, Rotation.Euler(-6f, 10f, 0f)),
            new RotationKey(Seconds, Rotation.Identity),
        ];

        var template = new ModelTemplate(Roster.BossSpawnCamera);
        var camera = template.Add("Camera", position: track.Positions[0].Value, rotation: track.Rotations[0].Value);
        camera.Component(typeof(Camera))
            .Set("FieldOfView", 38f).Set("NearClip", 0.2f).Set("FarClip", 400f).Set("Depth", 1f)
            .Set("CullingMask", ModelTemplate.Number(Layers.Everything & ~(1 << Layers.UI) & ~(1 << Layers.UIModel)));
        template.Root.Component(typeof(CutscenePlayer)).Set(nameof(CutscenePlayer.Clip), ClipName);
        template.Root.Component(typeof(CameraBossSpawn)).Refer("m_PlayalbeDirector", template.Root);
        return (template, clip);
    }
}
