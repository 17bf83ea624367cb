using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Marks a node laid over the rest of its screen on purpose: a card over a list, a badge on a cell's corner, a bar that
/// floats above a panel. Whatever it covers outside its own tree is meant to be covered, and it may reach past its
/// parent's edge; inside it, its own buttons, cells and panels are held to the usual layout as any others.
/// </summary>
public sealed class Overlay : Component
{
}
