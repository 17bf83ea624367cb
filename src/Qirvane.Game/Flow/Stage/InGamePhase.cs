namespace Qirvane.Game.Flow.Stage;

/// <summary>A phase of a running stage, as far as the lobby walks the mode's phase list.</summary>
public abstract class InGamePhase
{
}
