namespace Qirvane.ContentBuild.Kit.Sounds.Music;

/// <summary>The drum and bass feel of a track.</summary>
public enum Groove
{
    /// <summary>Bass on the bar, a light hat on the beats, a soft kick: walking pace.</summary>
    Gentle,

    /// <summary>Kick and snare on alternate beats, bass in halves: a march.</summary>
    March,

    /// <summary>Eighths in the bass and hats, kick on every beat: a chase.</summary>
    Driving,

    /// <summary>Sparse heavy hits and a pulsing bass: dread.</summary>
    Sparse,
}
