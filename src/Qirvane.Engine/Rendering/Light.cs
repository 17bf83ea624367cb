/*
 * Keeps one static list of lights, which each light joins in OnCreate and leaves in OnDestroy.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>A directional light (the sun), shining along its object's forward.</summary>
public class Light : Component
{
    /// <summary>
    /// Not split by world or running state, unlike what Camera.Main returns, so readers must
    /// filter.
    /// </summary>
    static readonly List<Light> s_all = [];

    public Colour Colour { get; set; } = new(1f, 0.95f, 0.85f);

    public float Intensity { get; set; } = 1f;

    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    public static IReadOnlyList<Light> All => s_all;

    protected override void OnCreate() => s_all.Add(this);

    protected override void OnDestroy() => s_all.Remove(this);
}
