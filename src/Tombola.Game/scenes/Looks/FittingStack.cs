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

    // Children come and go without telling this component; the node's notice says when one did, and turns the
    // updates on for the next arrangement. They start on, so the first frame arranges what was built.
    protected override void Awake() => Node.ChildrenChanged += () => UpdatesOn = true;

    void IUpdatable.Update() => Arrange();

    /// <summary>The height each of <paramref name="count"/> children gets in a space <paramref name="height"/> tall.</summary>
    public static float HeightFor(int count, float height, float itemHeight, float spacing) =>
        count <= 0 ? itemHeight : Math.Min(itemHeight, (height - (count - 1) * spacing) / count);

    public void Arrange()
    {
        var h = HeightFor(Node.ChildCount, Node.Rect.Height, ItemHeight, Spacing);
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

        // Moving the children raised the notice again; that is this arrangement, not a change to follow.
        UpdatesOn = false;
    }
}
