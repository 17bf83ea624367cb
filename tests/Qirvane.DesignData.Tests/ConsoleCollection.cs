namespace Qirvane.DesignData.Tests;

/// <summary>Tests that redirect the library's console lines run one at a time, so each sees only its own lines.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "console";
}
