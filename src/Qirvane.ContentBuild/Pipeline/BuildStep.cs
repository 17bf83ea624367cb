namespace Qirvane.ContentBuild.Pipeline;

/// <summary>
/// One stage of the content build. A step names its inputs; it runs only when one of them, or the step's own
/// version, changed since its last successful run.
/// </summary>
public abstract class BuildStep
{
    /// <summary>Short name, also the name of its stamp file.</summary>
    public abstract string Name { get; }

    /// <summary>Raise when the step's code changes what it writes, so old outputs are rebuilt.</summary>
    public virtual int Version => 1;

    /// <summary>The source files the step reads, in a stable order.</summary>
    public abstract IEnumerable<string> Inputs(BuildContext context);

    /// <summary>Writes the step's outputs and reports problems. Outputs of a failed step are not trusted next time.</summary>
    public abstract void Run(BuildContext context);
}
