namespace Qirvane.Desktop.Tests;

/// <summary>The window library holds one window per process, so tests that open it take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
