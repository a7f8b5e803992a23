namespace Tombola.Engine.Scenes;

/// <summary>
/// The scenes of the game: builders registered by name, the roots of the scene that is showing, and the nodes
/// that survive scene loads. A load asked for during a frame takes effect at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly List<Node> roots = [];
    private readonly List<Node> survivors = [];

    internal SceneManager(World world) => this.world = world;

    /// <summary>Name of the scene that is showing, or null before the first load.</summary>
    public string? ActiveScene { get; private set; }

    /// <summary>The scene asked for by <see cref="LoadScene"/> that has not been loaded yet.</summary>
    public string? PendingScene { get; private set; }

    /// <summary>How many scenes have been loaded so far.</summary>
    public int LoadCount { get; private set; }

    public IReadOnlyList<Node> Roots => roots;

    public IReadOnlyList<Node> Survivors => survivors;

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Every root: the survivors first, then the current scene's roots (this is the drawing order).</summary>
    public IEnumerable<Node> AllRoots => survivors.Concat(roots);

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the start of the next frame, replacing the current one.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        }

        PendingScene = name;
    }

    /// <summary>Keeps the root node of <paramref name="node"/> alive across scene loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root.SurvivesSceneLoad || root.IsDestroyed)
        {
            return;
        }

        roots.Remove(root);
        survivors.Add(root);
        root.MarkedToSurvive = true;
    }

    /// <summary>Every live node, the survivors first, depth first in child order.</summary>
    public IEnumerable<Node> AllNodes()
    {
        foreach (var root in AllRoots.ToArray())
        {
            yield return root;
            foreach (var d in root.Descendants())
            {
                yield return d;
            }
        }
    }

    /// <summary>First live node with the given name (or path), survivors first.</summary>
    public Node? Find(string name)
    {
        foreach (var root in AllRoots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0)
        {
            var first = Find(name[..slash]);
            return first?.Find(name[(slash + 1)..]);
        }

        foreach (var root in AllRoots)
        {
            if (root.Find(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        }

        PendingScene = null;

        // The scene's code (the old one's destroys, the builder, the listeners) reads its class-wide instances
        // through the current world, whoever asked for the load.
        using var _ = World.Enter(world);

        // The focus goes first, while the scene is whole: a name being typed is stored before its screen goes.
        world.Input.Reset();
        foreach (var root in roots.ToArray())
        {
            root.Destroy();
        }

        roots.Clear();
        ActiveScene = name;
        LoadCount++;
        build(world);

        SceneLoaded?.Invoke(name);
    }

    internal bool TakePending(out string name)
    {
        name = PendingScene ?? "";
        return PendingScene is not null;
    }

    internal void AddRoot(Node node)
    {
        if (node.MarkedToSurvive)
        {
            survivors.Add(node);
        }
        else
        {
            roots.Add(node);
        }
    }

    internal void RemoveRoot(Node node)
    {
        if (!roots.Remove(node))
        {
            survivors.Remove(node);
        }
    }

    internal int RootIndex(Node node)
    {
        var i = roots.IndexOf(node);
        return i >= 0 ? i : survivors.IndexOf(node);
    }
}
