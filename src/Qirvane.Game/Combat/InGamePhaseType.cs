namespace Qirvane.Game.Combat;

/// <summary>Phases of a running stage, as far as units ask for them; the game modes own the full list.</summary>
public enum InGamePhaseType
{
    IGPT_Ready = 0,
    IGPT_Play = 1,
    IGPT_End = 18,
}
