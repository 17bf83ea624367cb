using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Game.Flow.Startup;

/// <summary>The manager of a map scene, as far as its camera rig reaches it: the lights' shadows and the occluder test.</summary>
public sealed class MapManager : Component
{
    public Light[] m_arrayLight = [];

    protected override void OnCreate() => m_arrayLight = [.. World.FindAll<Light>()];

    public void OnShadowActive(bool bActive)
    {
        foreach (var light in m_arrayLight) light.Shadows = bActive ? LightShadows.Soft : LightShadows.None;
    }

    /// <summary>Makes the props between the camera and its target see-through; this map names none.</summary>
    public void TestTransparent(Vector3 vStart, Vector3 vEnd, float fRadius)
    {
    }
}
