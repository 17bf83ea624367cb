namespace Qirvane.ContentBuild.Models;

/// <summary>A model file that cannot be imported, and why.</summary>
public sealed class ModelImportException(string file, string reason, Exception? inner = null) : Exception($"{file}: {reason}", inner)
{
    public string File { get; } = file;

    public string Reason { get; } = reason;
}
