namespace Qirvane.ContentBuild.Kit.Sounds.Music;

/// <summary>
/// What sets a track apart: key (<see cref="Root"/>, a MIDI note, and a scale of seven steps), tempo, the chords of
/// its phrases as scale degrees from 0, the voices of its melody and pads, its groove and its seed.
/// </summary>
public sealed record TrackStyle(
    string Name,
    int Root,
    int[] Scale,
    double Tempo,
    int[] Verse,
    int[] Bridge,
    Wave Lead,
    Wave Pad,
    Groove Groove,
    double Brightness,
    double LeadVibrato = 0.004)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];

    /// <summary>The pitch of scale step <paramref name="step"/> (any whole number; 7 is the octave above 0).</summary>
    public int Note(int step)
    {
        var octave = (int)Math.Floor(step / 7.0);
        return Root + Scale[step - octave * 7] + 12 * octave;
    }
}
