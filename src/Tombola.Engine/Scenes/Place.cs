namespace Tombola.Engine.Scenes;

/// <summary>
/// Where a new node goes: under a parent node, or as a root of a world's current scene. A builder takes one so a
/// caller names either the parent or the world; a bare <c>null</c> names neither and does not compile.
/// </summary>
public readonly struct Place
{
    private readonly World? world;

    private Place(World world, Node? parent)
    {
        this.world = world;
        Parent = parent;
    }

    /// <summary>The parent the node goes under, or null for a root.</summary>
    public Node? Parent { get; }

    /// <summary>The world the node belongs to.</summary>
    public World World => world ?? throw new InvalidOperationException("A place names a parent or a world.");

    /// <summary>Under <paramref name="parent"/>, in its world.</summary>
    public static implicit operator Place(Node parent) =>
        new((parent ?? throw new ArgumentNullException(nameof(parent))).World, parent);

    /// <summary>A root of <paramref name="world"/>'s current scene.</summary>
    public static implicit operator Place(World world) =>
        new(world ?? throw new ArgumentNullException(nameof(world)), null);

    /// <summary>Makes an empty node named <paramref name="name"/> here.</summary>
    public Node NewNode(string name) => new(World, name, Parent);
}
