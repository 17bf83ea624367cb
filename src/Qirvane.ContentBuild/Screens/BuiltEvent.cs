namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// A handler bound to an event of a widget: argument kind "None", "Int", "Float", "Text" or "Flag". The handler is the
/// screen's, or, with an owner, that of the owner object's component of <paramref name="OwnerType"/>.
/// </summary>
public sealed record BuiltEvent(int Object, string Type, string Event, string Method, string ArgumentKind, string ArgumentValue,
    int Owner = -1, string? OwnerType = null);
