namespace Qirvane.ContentBuild.Check;

/// <summary>A name a source uses, where it uses it. Bones and animation states are written "model/name".</summary>
public sealed record ContentReference(ReferenceKind Kind, string Name, string File, int Line);
