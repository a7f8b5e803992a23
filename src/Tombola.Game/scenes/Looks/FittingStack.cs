using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>
/// Stacks its node's children top to bottom at their own height while they fit, and makes them all shorter when
/// they would run past the node's bottom, so a burst of banners stays inside its panel however many come. Each
/// child's children are given the child's new height too (its text shrinks with it).
/// </summary>
public sealed class FittingStack : Component, IUpdatable
{
    public float ItemHeight = 50;
    public float Spacing = 8;
    private int arranged = -1;

    // Children come and go without telling anyone; the count is all that is looked at between changes.
    void IUpdatable.Update()
    {
        if (Node.ChildCount != arranged)
        {
            Arrange();
        }
    }

    /// <summary>The height each of <paramref name="count"/> children gets in a space <paramref name="height"/> tall.</summary>
    public static float HeightFor(int count, float height, float itemHeight, float spacing) =>
        count <= 0 ? itemHeight : Math.Min(itemHeight, (height - (count - 1) * spacing) / count);

    public void Arrange()
    {
        arranged = Node.ChildCount;
        var h = HeightFor(arranged, Node.Rect.Height, ItemHeight, Spacing);
        var y = 0f;
        foreach (var child in Node.Children)
        {
            child.Rect = child.Rect with { Y = y, Height = h };
            foreach (var part in child.Children)
            {
                part.Rect = part.Rect with { Height = h };
            }

            y += h + Spacing;
        }
    }
}
