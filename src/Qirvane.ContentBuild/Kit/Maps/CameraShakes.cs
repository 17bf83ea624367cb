using Qirvane.Engine.Animation;
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The camera shakes animation events name (<see cref="Roster.CameraShakes"/>): each jolts the camera parent about
/// its rest place and settles, harder and longer from light to heavy.
/// </summary>
public static class CameraShakes
{
    public static IEnumerable<TransformClip> Clips()
    {
        float[] strengths = [0.06f, 0.14f, 0.28f];
        float[] lengths = [0.25f, 0.4f, 0.6f];
        for (var i = 0; i < Roster.CameraShakes.Count; i++)
        {
            var clip = new TransformClip(Roster.CameraShakes[i], lengths[i]);
            var steps = (int)(lengths[i] / 0.04f);
            var keys = new Vector3Key[steps + 1];
            var random = new RandomSource(101 + i);
            for (var k = 0; k < steps; k++)
            {
                var fade = 1f - k / (float)steps;
                keys[k] = new Vector3Key(k * 0.04f, new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-0.4f, 0.4f)) * strengths[i] * fade);
            }
            keys[steps] = new Vector3Key(lengths[i], Vector3.Zero);
            clip.AddTrack(string.Empty).Positions = keys;
            yield return clip;
        }
    }
}
