namespace Qirvane.ContentBuild.Tests.Screens;

/// <summary>Tests that run a world or build templates: the engine has one current world, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
