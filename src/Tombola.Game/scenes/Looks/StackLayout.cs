using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>Lays its node's children out top to bottom, so lists that grow and shrink at run time stay tidy.</summary>
public sealed class StackLayout : Component, IUpdatable
{
    public float Spacing = 8;

    void IUpdatable.Update() => Arrange(Node, Spacing);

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
