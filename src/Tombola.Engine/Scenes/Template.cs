namespace Tombola.Engine.Scenes;

/// <summary>
/// A template object: a factory that builds the same node, with its children and components, each time it is
/// cloned.
/// </summary>
public sealed class Template
{
    private readonly Func<Node?, Node> build;

    /// <param name="name">The template's name, for failures and logs.</param>
    /// <param name="build">Builds one node under the given parent (or as a root when it is null).</param>
    public Template(string name, Func<Node?, Node> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name, for failures and logs.</summary>
    public string Name { get; }

    /// <summary>Clones the template under <paramref name="parent"/>, or as a free root node.</summary>
    public Node Instantiate(Node? parent = null) => build(parent);
}
