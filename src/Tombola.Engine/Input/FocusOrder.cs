using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Input;

/// <summary>
/// The order in which Tab visits a screen's controls: reading order for a right-to-left screen, rows from top to
/// bottom and each row from right to left. A group of controls under one node (a grid of buttons, a card with a
/// button) is read as one block, placed by the box around its controls, and then read inside in the same way; so
/// the button on a card beside a grid comes before or after the whole grid, not somewhere between its rows.
/// Only what a click could reach is visited: a shown control that takes the focus, not disabled, and not covered
/// at its centre by something else that takes the pointer (a panel's backdrop covers the screen beneath it).
/// </summary>
internal static class FocusOrder
{
    /// <param name="world">The world whose screen is read.</param>
    /// <param name="keep">A control read in its place even though Tab would pass it over now (the focused button
    /// that its own press made unpressable, so the next Tab goes on from where it stands).</param>
    public static List<IFocusable> Of(World world, IFocusable? keep = null)
    {
        var order = new List<IFocusable>();
        foreach (var block in Read(Blocks(world, world.Scenes.AllRoots, keep)))
        {
            order.AddRange(block.Stops);
        }

        return order;
    }

    private static List<Block> Blocks(World world, IEnumerable<Node> nodes, IFocusable? keep)
    {
        var blocks = new List<Block>();
        foreach (var node in nodes)
        {
            if (Stops(world, node, keep) is { } block)
            {
                blocks.Add(block);
            }
        }

        return blocks;
    }

    private static Block? Stops(World world, Node node, IFocusable? keep)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var stops = new List<IFocusable>();
        Rect? bounds = null;
        if (Stop(world, node, keep) is { } own)
        {
            stops.Add(own);
            bounds = node.WorldRect;
        }

        foreach (var block in Read(Blocks(world, node.Children, keep)))
        {
            stops.AddRange(block.Stops);
            bounds = bounds is { } b ? Union(b, block.Bounds) : block.Bounds;
        }

        return bounds is { } box ? new Block(stops, box) : null;
    }

    private static IFocusable? Stop(World world, Node node, IFocusable? keep)
    {
        foreach (var component in node.Components)
        {
            if (component is IFocusable focusable && (focusable.TakesTabStop || focusable == keep) && component.Enabled && Reachable(world, node))
            {
                return focusable;
            }
        }

        return null;
    }

    /// <summary>True when a click at the centre of <paramref name="node"/> would reach it (shown and not covered).</summary>
    public static bool Reachable(World world, Node node)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return false;
        }

        for (var hit = world.Input.HitTest(node.WorldRect.Center); hit is not null; hit = hit.Parent)
        {
            if (hit == node)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Rows from the top, each a block and those that start above its bottom, read from the right.</summary>
    private static List<Block> Read(List<Block> blocks)
    {
        if (blocks.Count < 2)
        {
            return blocks;
        }

        var byTop = blocks.OrderBy(b => b.Bounds.Y).ThenByDescending(b => b.Bounds.Right).ToList();
        var read = new List<Block>(blocks.Count);
        var row = new List<Block>();
        var rowBottom = float.NegativeInfinity;
        foreach (var block in byTop)
        {
            if (row.Count > 0 && block.Bounds.Y >= rowBottom)
            {
                read.AddRange(row.OrderByDescending(b => b.Bounds.Center.X));
                row.Clear();
            }

            if (row.Count == 0)
            {
                rowBottom = block.Bounds.Bottom;
            }

            row.Add(block);
        }

        read.AddRange(row.OrderByDescending(b => b.Bounds.Center.X));
        return read;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new Rect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    private sealed record Block(List<IFocusable> Stops, Rect Bounds);
}
