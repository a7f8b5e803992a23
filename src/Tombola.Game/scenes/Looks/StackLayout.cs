using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>
/// Lays its node's children out top to bottom, so lists that grow and shrink at run time stay tidy. It arranges
/// them in the frame's updates after a child came, went, was shown or hidden, or changed its rectangle, and
/// otherwise leaves them alone.
/// </summary>
public sealed class StackLayout : Component, IUpdatable
{
    public float Spacing = 8;

    // The node's notice turns the updates on for the next arrangement; they start on, so the first frame
    // arranges what was built.
    protected override void Awake() => Node.ChildrenChanged += () => UpdatesOn = true;

    void IUpdatable.Update()
    {
        Arrange(Node, Spacing);

        // Moving the children raised the notice again; that is this arrangement, not a change to follow.
        UpdatesOn = false;
    }

    /// <summary>Where the next child goes, so a new child appears in its place in its first frame.</summary>
    public static float NextY(Node parent, float itemHeight, float spacing) =>
        parent.ChildCount * (itemHeight + spacing);

    private static void Arrange(Node node, float spacing)
    {
        var y = 0f;
        foreach (var child in node.Children)
        {
            child.Rect = child.Rect with { Y = y };
            y += child.Rect.Height + spacing;
        }
    }
}
