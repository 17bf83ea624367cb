namespace Qirvane.Engine.Animation;

/// <summary>
/// Keyed motion of named bones over <see cref="Length"/> seconds. Clips are shared by every unit of a model and
/// never changed while they play.
/// </summary>
public sealed class TransformClip
{
    readonly List<BoneTrack> m_tracks = [];

    public TransformClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; set; }

    public bool Loop { get; set; }

    public IReadOnlyList<BoneTrack> Tracks => m_tracks;

    /// <summary>True when the clip moves the animated object itself.</summary>
    public bool HasRootMotion
    {
        get
        {
            foreach (var track in m_tracks)
                if (track.IsRoot) return true;
            return false;
        }
    }

    public BoneTrack AddTrack(string path)
    {
        var track = new BoneTrack(path);
        m_tracks.Add(track);
        return track;
    }
}
