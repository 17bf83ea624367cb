using static Qirvane.ContentBuild.Kit.Sounds.Music.TrackStyle;

namespace Qirvane.ContentBuild.Kit.Sounds.Music;

/// <summary>
/// The stage and title music: one loop for each world and each other mode, and the title's, each in its own key,
/// tempo and voice.
/// </summary>
public static class MusicCatalogue
{
    public const string Title = "BGM_Title";

    public static readonly IReadOnlyList<TrackStyle> All =
    [
        // Stately and hopeful: the first thing a player hears.
        new(Title, 62, Lydian, 84, [0, 4, 5, 3], [5, 3, 0, 4], Wave.Triangle, Wave.Saw, Groove.Gentle, 0.6),
        // Pastoral: a flute over plucked chords.
        new(Roster.WorldMusic(1), 67, Major, 96, [0, 3, 0, 4], [5, 3, 1, 4], Wave.Triangle, Wave.Triangle, Groove.Gentle, 0.7, 0.006),
        // Fiery: a buzzing lead in a Phrygian minor over a chase.
        new(Roster.WorldMusic(2), 64, Phrygian, 116, [0, 1, 0, 6], [5, 6, 1, 0], Wave.Saw, Wave.Saw, Groove.Driving, 0.55),
        // Icy: slow bell tones and a wide, cold pad.
        new(Roster.WorldMusic(3), 71, Minor, 76, [0, 5, 2, 6], [3, 0, 5, 4], Wave.Sine, Wave.Triangle, Groove.Sparse, 0.8, 0.002),
        // Gloomy: low, slow and heavy.
        new(Roster.WorldMusic(4), 60, HarmonicMinor, 68, [0, 3, 0, 4], [5, 3, 1, 4], Wave.Square, Wave.Saw, Groove.Sparse, 0.35),
        // The daily dungeon: bright and busy.
        new(Roster.ModeMusic[1], 65, Major, 104, [0, 5, 3, 4], [1, 4, 0, 5], Wave.Pulse, Wave.Triangle, Groove.March, 0.65),
        // The expedition: an adventurous march.
        new(Roster.ModeMusic[2], 69, Dorian, 108, [0, 6, 3, 0], [2, 3, 6, 4], Wave.Pulse, Wave.Saw, Groove.March, 0.55),
        // The rank battle: tense, driven.
        new(Roster.ModeMusic[3], 62, HarmonicMinor, 120, [0, 5, 6, 4], [0, 3, 5, 4], Wave.Saw, Wave.Saw, Groove.Driving, 0.5),
        // The duel: tense and fast, in a dark key.
        new(Roster.ModeMusic[4], 66, Minor, 132, [0, 0, 5, 4], [3, 4, 0, 6], Wave.Square, Wave.Saw, Groove.Driving, 0.45),
    ];
}
