namespace Qirvane.Game.Content;

/// <summary>A template file as its head gives it: its name, its path in the resource folders and its root's component classes.</summary>
public sealed record ScreenHead(string Name, string Path, List<string> RootComponents);
