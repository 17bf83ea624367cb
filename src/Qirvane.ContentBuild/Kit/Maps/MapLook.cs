using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>The colours and light of one map scene: a world's palette at one time of day.</summary>
public sealed record MapLook
{
    public required MapTheme Theme { get; init; }

    public required Colour SkyTop { get; init; }

    public required Colour SkyHorizon { get; init; }

    public required Colour Fog { get; init; }

    public float FogStart { get; init; } = 22f;

    public float FogEnd { get; init; } = 95f;

    public required Colour Ambient { get; init; }

    public required Colour Sun { get; init; }

    public float SunIntensity { get; init; } = 1.05f;

    /// <summary>The sun's height above the horizon and its compass bearing, in degrees.</summary>
    public float SunPitch { get; init; } = 50f;

    public float SunYaw { get; init; } = -35f;

    /// <summary>Two ground colours the pattern mixes, and the colour of paths, seams or ice.</summary>
    public required Colour GroundA { get; init; }

    public required Colour GroundB { get; init; }

    public required Colour Path { get; init; }

    /// <summary>Banks beyond the walkable edge, and rock.</summary>
    public required Colour Bank { get; init; }

    public required Colour Rock { get; init; }

    /// <summary>Leaves, crystals or embers: the colour the props carry.</summary>
    public required Colour Foliage { get; init; }

    public required Colour Accent { get; init; }

    /// <summary>Distant silhouettes, before the fog blends them into the sky.</summary>
    public required Colour Skyline { get; init; }

    public Colour RimColour { get; init; } = new(1f, 0.88f, 0.66f);

    /// <summary>0 for daylight; up to 1 for the corrupted night of the hardest rank, which darkens and tints the land.</summary>
    public float Corruption { get; init; }
}
