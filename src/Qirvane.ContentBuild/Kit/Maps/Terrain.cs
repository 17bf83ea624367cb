using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Ground height of a map. The walkable ground rolls gently; past its edge lies a flat apron (so that the ground
/// triangles which straddle the edge stay level with the walkable mesh), and beyond that the land rises into banks
/// that frame the play area from every side.
/// </summary>
public sealed class Terrain(MapLayout layout)
{
    /// <summary>Flat ground beyond the walkable edge before the banks begin.</summary>
    public const float Apron = 3.5f;

    readonly float m_phase = layout.Seed % 97 * 0.37f;

    public MapLayout Layout => layout;

    public float Height(float x, float z) => Height(x, z, layout.EdgeDistance(new Vector2(x, z)));

    /// <summary>The height where the signed edge distance is already known (positive inside the walkable ground).</summary>
    public float Height(float x, float z, float edgeDistance)
    {
        var roll = 0.16f * MathF.Sin(x * 0.19f + m_phase) * MathF.Cos(z * 0.16f - m_phase);
        var outside = -edgeDistance - Apron;
        if (outside <= 0f) return roll;
        var bank = MathF.Min(outside, 14f);
        var lumps = 0.5f + 0.5f * MathF.Sin(x * 0.31f + m_phase * 2f) * MathF.Sin(z * 0.27f + m_phase);
        return roll + bank * bank * 0.028f * (0.7f + 0.6f * lumps) + MathF.Max(0f, outside - 14f) * 0.25f;
    }
}
