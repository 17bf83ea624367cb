namespace Qirvane.Journeys;

/// <summary>The game keeps process-wide managers: journeys take turns, each with a fresh game.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class JourneyCollection
{
    public const string Name = "journeys";
}
