namespace Qirvane.Desktop.Hosting.Pages;

/// <summary>A page of the in-window web view: its title and its plain text.</summary>
public readonly record struct LocalPage(string Title, string Text);
