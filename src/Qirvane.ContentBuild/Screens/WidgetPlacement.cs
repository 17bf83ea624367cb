/*
 * Computes the ten numbers that fix a widget's rectangle: two anchor corners, pivot, anchored
 * position and size delta, in that order. Place handles a widget positioned by its own keys,
 * Arrange one positioned by its row, column or grid. Keys that do not fit together go to the
 * report callback and work continues with a fallback, so one run can show several problems. Values
 * of the wrong shape, such as a pair without two numbers, throw instead.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// Resolves where widgets go into the plain values a canvas node takes (anchors, pivot, anchored position, size
/// delta), since the game moves widgets itself and keeps no layout running.
/// </summary>
public sealed class WidgetPlacement(Action<SourceNode, string> report)
{
    readonly Action<SourceNode, string> m_report = report;

    public float[] Place(SourceNode node)
    {
        var anchorName = node["anchor"]?.Text ?? "centre";
        var preset = AnchorPresets.Find(anchorName);
        if (preset is null)
        {
            m_report(node["anchor"]!, $"'{anchorName}' is not an anchor ({string.Join(", ", AnchorPresets.Names)})");
            // Carrying on with the centre preset lets the remaining keys be checked too.
            preset = AnchorPresets.Find("centre")!;
        }
        // A preset holds the lower anchor corner, the upper anchor corner and a default pivot, two
        // numbers each; a written pivot replaces only the last two.
        var pivot = node["pivot"] is { } p ? Pair(p) : new Vector2(preset[4], preset[5]);
        var pos = node["pos"] is { } q ? Pair(q) : Vector2.Zero;
        var size = node["size"] is { } s ? Pair(s) : (Vector2?)null;
        Span<float> margin = stackalloc float[4];
        if (node["margin"] is { } m) Margin(m, margin);
        // An axis is stretched when its two anchors differ; the widget then follows the parent's
        // size on that axis.
        var stretchX = preset[0] != preset[2];
        var stretchY = preset[1] != preset[3];
        // With one stretched axis a size is still needed for the other, and its number on the
        // stretched axis is ignored.
        if (size is null && !(stretchX && stretchY)) m_report(node, "a widget that is not stretched both ways needs a size");
        if (size is not null && stretchX && stretchY) m_report(node["size"]!, "a widget stretched both ways takes margins, not a size");
        if ((!stretchX && (margin[0] != 0f || margin[2] != 0f)) || (!stretchY && (margin[1] != 0f || margin[3] != 0f)))
            m_report(node["margin"]!, "a margin applies to stretched sides only; place a fixed side with pos");

        // On a stretched side the margins set the size; on a fixed one the size and position stand as written.
        var sizeDelta = new Vector2(
            stretchX ? -(margin[0] + margin[2]) : size?.X ?? 0f,
            stretchY ? -(margin[1] + margin[3]) : size?.Y ?? 0f);
        // On a stretched axis the pivot point shifts by the margins weighted by the pivot. With
        // left 10, right 30 and pivot 0.5 the size delta is -40 and the position 10 * 0.5 - 30 *
        // 0.5 = -10; pos is added on top.
        var anchored = new Vector2(
            stretchX ? margin[0] * (1f - pivot.X) - margin[2] * pivot.X + pos.X : pos.X,
            stretchY ? margin[1] * (1f - pivot.Y) - margin[3] * pivot.Y + pos.Y : pos.Y);
        return [preset[0], preset[1], preset[2], preset[3], pivot.X, pivot.Y, anchored.X, anchored.Y, sizeDelta.X, sizeDelta.Y];
    }

    /// <summary>A child of a row, column or grid, placed from the parent's top left by its top left.</summary>
    public float[] Arrange(SourceNode parent, string layout, SourceNode child, int count, ref float cursor)
    {
        // These keys are reported and otherwise have no effect, as the result below never reads
        // them.
        foreach (var key in (ReadOnlySpan<string>)["anchor", "pos", "pivot", "margin"])
            if (child[key] is { } given) m_report(given, $"a child of a {layout} is placed by it; '{key}' is not used");
        // One number spaces both axes alike; a list gives x and y separately.
        var spacing = parent["spacing"] is { } sp ? (sp.Kind == SourceNodeKind.List ? Pair(sp) : new Vector2(Theme.Number(sp), Theme.Number(sp))) : Vector2.Zero;
        var padding = parent["padding"] is { } pd ? Theme.Number(pd) : 0f;
        var cell = parent["cell"] is { } c ? Pair(c) : (Vector2?)null;
        // The child's own size wins over the parent's cell.
        var size = child["size"] is { } s ? Pair(s) : cell;
        if (size is null)
        {
            m_report(child, $"a child of a {layout} needs a size or the {layout}'s cell");
            size = Vector2.Zero;
        }
        Vector2 at;
        // Rows and columns advance the caller's cursor by each child's size, so children must come
        // in order with the same variable. A grid leaves the cursor alone and works from count,
        // the child's zero-based index.
        switch (layout)
        {
            case "row":
                at = new Vector2(padding + cursor, -padding);
                cursor += size.Value.X + spacing.X;
                break;
            case "column":
                at = new Vector2(padding, -(padding + cursor));
                cursor += size.Value.Y + spacing.Y;
                break;
            default:
                var columns = parent["columns"] is { } col ? (int)Theme.Number(col) : 1;
                if (columns < 1 || cell is null)
                {
                    m_report(parent, "a grid needs a cell size and at least one column");
                    columns = Math.Max(1, columns);
                    cell ??= size.Value;
                }
                // Steps go by cell, not by child size, and y is negative because it runs down from
                // the top. With 3 columns, 100 by 50 cells, spacing 10 and padding 5, child 4 is
                // in column 1 of row 1, at 115, -65.
                at = new Vector2(padding + count % columns * (cell.Value.X + spacing.X), -(padding + count / columns * (cell.Value.Y + spacing.Y)));
                break;
        }
        // Anchors and pivot all sit at the parent's and child's top left, which is x 0 and y 1.
        return [0f, 1f, 0f, 1f, 0f, 1f, at.X, at.Y, size.Value.X, size.Value.Y];
    }

    /// <summary>
    /// Fills the span as left, bottom, right, top, the order Place indexes it in.
    /// </summary>
    static void Margin(SourceNode node, Span<float> margin)
    {
        if (node.Kind == SourceNodeKind.Scalar)
        {
            margin.Fill(Theme.Number(node));
            return;
        }
        if (node.Items.Count != 4) throw new ScreenSourceException(node.File, node.Line, "a margin is one number or [left, bottom, right, top]");
        for (var i = 0; i < 4; i++) margin[i] = Theme.Number(node.Items[i]);
    }

    public static Vector2 Pair(SourceNode node)
    {
        if (node.Kind != SourceNodeKind.List || node.Items.Count != 2)
            throw new ScreenSourceException(node.File, node.Line, "two numbers are written [x, y]");
        return new Vector2(Theme.Number(node.Items[0]), Theme.Number(node.Items[1]));
    }
}
