using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;

namespace Tombola.Engine.Scenes;

/// <summary>
/// A node of the scene graph: a name, an active flag, a parent, ordered children, a rectangle on the virtual
/// canvas relative to its parent, and components.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    // Null from the moment a drawn control is added until a walk next reads them.
    private DrawnControl[]? drawn = [];
    private DrawPhases drawnPhases;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private Rect rect;

    /// <summary>Creates a node under <paramref name="parent"/>, in its world.</summary>
    public Node(string name, Node parent)
        : this((parent ?? throw new ArgumentNullException(nameof(parent))).World, name, parent)
    {
    }

    /// <summary>Creates a node as a root of <paramref name="world"/>'s current scene.</summary>
    public Node(World world, string name)
        : this(world, name, null)
    {
    }

    internal Node(World world, string name, Node? parent)
    {
        World = world;
        Name = name;
        if (parent is null)
        {
            activeInHierarchy = true;
            world.Scenes.AddRoot(this);
        }
        else
        {
            parent.AdoptChild(this);
            activeInHierarchy = parent.ActiveInHierarchy;
        }
    }

    public World World { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The components that draw themselves, in the order they were added. Gathered when a walk first asks after
    /// one was added (so a node that is never drawn, as in a headless round, keeps nothing), and then kept, so
    /// that the walk over every node of every frame reads one small array instead of asking each component what
    /// it is.
    /// </summary>
    public ReadOnlySpan<DrawnControl> DrawnControls => drawn ?? GatherDrawn();

    /// <summary>Every phase that one of <see cref="DrawnControls"/> draws in.</summary>
    public DrawPhases DrawnPhases
    {
        get
        {
            if (drawn is null)
            {
                GatherDrawn();
            }

            return drawnPhases;
        }
    }

    /// <summary>Position among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? World.Scenes.RootIndex(this);

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Local rectangle, relative to the parent's top-left corner.</summary>
    public Rect Rect
    {
        get => rect;
        set
        {
            if (rect == value)
            {
                return;
            }

            rect = value;
            Parent?.ChildrenChanged?.Invoke();
        }
    }

    /// <summary>
    /// Raised when this node's children change: one is added or removed (destroyed, or moved under another
    /// node), shown or hidden (its own active flag), or its <see cref="Rect"/> changes. A layout listens to it so
    /// it arranges the children only when something it reads has moved, not in every frame. Changes further down
    /// (a grandchild) and of this node's own rectangle do not raise it.
    /// </summary>
    public event Action? ChildrenChanged;

    /// <summary>Rectangle on the virtual canvas.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                r = r.Offset(p.Rect.X, p.Rect.Y);
            }

            return r;
        }
    }

    public PointerFilter PointerFilter { get; set; } = PointerFilter.Ignore;

    /// <summary>Scale about the centre applied when drawing (animations); never affects layout or input.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>Opacity multiplier applied when drawing this node and its children.</summary>
    public float VisualAlpha { get; set; } = 1f;

    /// <summary>True when the node's root is kept across scene loads.</summary>
    public bool SurvivesSceneLoad => Parent?.SurvivesSceneLoad ?? MarkedToSurvive;

    /// <summary>Set on a root that was itself marked to be kept across scene loads.</summary>
    internal bool MarkedToSurvive;

    public Node GetChild(int index) => children[index];

    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        EnsureAlive();
        var component = new T();
        component.Attach(this);
        configure?.Invoke(component);
        components.Add(component);
        if (component is IDrawnControl)
        {
            drawn = null;
        }

        World.RegisterComponent(component);
        World.Guard(component, Moment.Awake);
        if (ActiveInHierarchy && !IsDestroyed)
        {
            World.Guard(component, Moment.OnEnable);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The component of class <typeparamref name="T"/>; a missing one is a fault of the scene.</summary>
    public T Get<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Node '{Path}' has no {typeof(T).Name}.");

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            activeSelf = value;
            return;
        }

        activeSelf = value;
        RefreshActive(Parent?.ActiveInHierarchy ?? true);
        Parent?.ChildrenChanged?.Invoke();
    }

    /// <summary>Attaches this node under <paramref name="parent"/> as its last child (or makes it a root).</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        EnsureAlive();
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A node cannot be put under itself.");
            }
        }

        var world = WorldRect;
        Detach();
        if (parent is null)
        {
            World.Scenes.AddRoot(this);
        }
        else
        {
            parent.AdoptChild(this);
        }

        if (keepWorldPosition)
        {
            var origin = parent?.WorldRect ?? default;
            Rect = world with { X = world.X - origin.X, Y = world.Y - origin.Y };
        }

        RefreshActive(parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Destroys the node and its subtree at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        Detach();
        DestroyTree(wasActive);
        World.Scheduler.OwnersDestroyed();
    }

    /// <summary>Destroys the node after <paramref name="seconds"/> of scaled game time.</summary>
    public void Destroy(double seconds) => World.Scheduler.ScheduleDestroy(this, seconds);

    /// <summary>First descendant (depth first, in child order) with the given name, or a path "a/b/c".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindDescendant(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public IEnumerable<Node> Descendants()
    {
        foreach (var child in children)
        {
            yield return child;
            foreach (var d in child.Descendants())
            {
                yield return d;
            }
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;

    private Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        foreach (var child in children)
        {
            if (child.FindDescendant(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void AdoptChild(Node child)
    {
        EnsureAlive();
        child.Parent = this;
        children.Add(child);
        ChildrenChanged?.Invoke();
    }

    private void Detach()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            Parent = null;
            parent.ChildrenChanged?.Invoke();
        }
        else
        {
            World.Scenes.RemoveRoot(this);
        }
    }

    private void RefreshActive(bool parentActive)
    {
        var now = parentActive && activeSelf;
        var changed = now != activeInHierarchy;
        activeInHierarchy = now;
        if (changed && now)
        {
            World.NodeActivated();
        }

        if (changed)
        {
            foreach (var c in components.ToArray())
            {
                if (now)
                {
                    World.Guard(c, Moment.OnEnable);
                    World.MayUpdateAgain(c);
                }
                else
                {
                    World.Guard(c, Moment.OnDisable);
                    World.MayStopUpdating(c);
                }
            }
        }

        foreach (var child in children.ToArray())
        {
            child.RefreshActive(now);
        }

        if (changed && !now)
        {
            World.Input.Hidden(this);
        }
    }

    private void DestroyTree(bool wasActive)
    {
        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            child.DestroyTree(wasActive && child.activeSelf);
        }

        foreach (var c in components)
        {
            if (wasActive)
            {
                World.Guard(c, Moment.OnDisable);
            }

            World.Guard(c, Moment.OnDestroy);
            World.MayStopUpdating(c);
        }

        World.Input.Forget(this);
    }

    private DrawnControl[] GatherDrawn()
    {
        var count = 0;
        foreach (var c in components)
        {
            if (c is IDrawnControl)
            {
                count++;
            }
        }

        var gathered = new DrawnControl[count];
        var phases = DrawPhases.None;
        count = 0;
        foreach (var c in components)
        {
            if (c is IDrawnControl control)
            {
                gathered[count] = new DrawnControl(control);
                phases |= gathered[count++].Phases;
            }
        }

        drawnPhases = phases;
        drawn = gathered;
        return gathered;
    }

    private void EnsureAlive()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Node '{Name}' has been destroyed.");
        }
    }
}
