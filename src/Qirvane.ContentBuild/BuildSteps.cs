using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild;

/// <summary>The content build's steps, in the order they run.</summary>
public static class BuildSteps
{
    public static IReadOnlyList<BuildStep> All() => [];
}
