namespace Qirvane.ContentBuild.Check;

/// <summary>The kinds of named things a source may refer to; a source tags a name with its kind in lower case ("!sound").</summary>
public enum ReferenceKind
{
    Text,
    Sprite,
    Sound,
    Effect,
    Bone,
    State,
}
