namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The squares a map's drawn ground, decor and props are parted into (<see cref="LowPolyMesh.Tiles"/>). A renderer
/// draws the whole of a mesh that is partly in view, and the game camera sees a patch of a few squares of a map many
/// times wider; parted, the rest is left out, of the view and of the sun's shadows alike.
/// </summary>
public static class MapTiles
{
    /// <summary>The side of a square of the ground, its decor and its props, in metres.</summary>
    public const float Size = 24f;

    /// <summary>The side of a square of what lies far out: the ground's far ring and the skyline.</summary>
    public const float FarSize = 96f;
}
