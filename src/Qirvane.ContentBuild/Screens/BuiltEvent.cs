namespace Qirvane.ContentBuild.Screens;

/// <summary>A handler of the screen bound to an event of a widget: argument kind "None", "Int", "Float", "Text" or "Flag".</summary>
public sealed record BuiltEvent(int Object, string Type, string Event, string Method, string ArgumentKind, string ArgumentValue);
