namespace Tombola.Engine.Scenes;

/// <summary>
/// A template object: a factory that builds the same node, with its children and components, each time it is
/// cloned.
/// </summary>
public sealed class Template
{
    private readonly Func<Place, Node> build;

    /// <param name="name">The template's name, for failures and logs.</param>
    /// <param name="build">Builds one node in the given place: under a parent, or as a root of a world.</param>
    public Template(string name, Func<Place, Node> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name, for failures and logs.</summary>
    public string Name { get; }

    /// <summary>Clones the template under a parent, or as a root of a world.</summary>
    public Node Instantiate(Place at) => build(at);
}
