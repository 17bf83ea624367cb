namespace Qirvane.Game.Tests;

/// <summary>
/// Tests that use the current world, the process-wide design data or the log run one at a time, so that neither they
/// nor tests elsewhere in the run see each other's state or log lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FoundationCollection
{
    public const string Name = "foundation serial";
}
