namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>What a level's spawn groups are for.</summary>
public enum LevelKind
{
    /// <summary>Waves of the stage's four monster slots, and the boss at one of their spawns.</summary>
    Waves,

    /// <summary>The expedition and rank battle: one spawn at a time walks the groups.</summary>
    Hunt,

    /// <summary>Hero at the first group's first spawn, opponent at the second's.</summary>
    Duel,
}
