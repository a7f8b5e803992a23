using Tombola.Engine.Scenes;

namespace Tombola.Engine.Input;

/// <summary>
/// Finds who takes a turn of the wheel: the topmost shown node under the pointer with a scroll handler that takes
/// it. A node that takes the pointer (a button in a list) hands the turn on to the nodes it lies in, but nothing
/// behind it gets it, so a panel laid over a list keeps the list still.
/// </summary>
internal static class ScrollRouting
{
    private enum Outcome
    {
        /// <summary>Nothing under the pointer here.</summary>
        Missed,

        /// <summary>A node that takes the pointer is under it, and no handler on its way up took the turn yet.</summary>
        Covered,

        /// <summary>A handler took the turn.</summary>
        Taken,
    }

    public static void Route(World world, ScrollEvent e)
    {
        if (!Offer(world.Scenes.Roots, world, e))
        {
            Offer(world.Scenes.Survivors, world, e);
        }
    }

    /// <summary>Front to back; true when a root took or covered the turn.</summary>
    private static bool Offer(IReadOnlyList<Node> roots, World world, ScrollEvent e)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (Offer(roots[i], world, e) != Outcome.Missed)
            {
                return true;
            }
        }

        return false;
    }

    private static Outcome Offer(Node node, World world, ScrollEvent e)
    {
        if (!node.ActiveInHierarchy)
        {
            return Outcome.Missed;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            switch (Offer(node.GetChild(i), world, e))
            {
                case Outcome.Taken:
                    return Outcome.Taken;
                case Outcome.Covered:
                    return Takes(node, world, e) ? Outcome.Taken : Outcome.Covered;
            }
        }

        if (!node.WorldRect.Contains(e.Position))
        {
            return Outcome.Missed;
        }

        if (Takes(node, world, e))
        {
            return Outcome.Taken;
        }

        return node.PointerFilter == PointerFilter.Stop ? Outcome.Covered : Outcome.Missed;
    }

    private static bool Takes(Node node, World world, ScrollEvent e)
    {
        foreach (var handler in node.Components.OfType<IScrollHandler>().ToArray())
        {
            var taken = false;
            if (!node.IsDestroyed)
            {
                world.Guard(() => taken = handler.OnScroll(e), $"{handler.GetType().Name}.OnScroll");
            }

            if (taken)
            {
                return true;
            }
        }

        return false;
    }
}
