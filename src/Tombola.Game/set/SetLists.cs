using Tombola.Engine.Scenes;

namespace Tombola.Game.Set;

/// <summary>
/// The catalogue of the hundred built-in sets. It outlives scene changes; a newer catalogue replaces an older
/// one. <see cref="lists"/> holds the same hundred list objects as the <c>List_n</c> fields, filled at start.
/// </summary>
public sealed partial class SetLists : Component
{
    public static SetLists instanse
    {
        get => World.Current.Instance<SetLists>();
        set => World.Current.Register(value);
    }

    /// <summary>The sets by set index: entry 0 is <c>List_1</c>, entry 99 is <c>List_100</c>.</summary>
    public List<List<int>> lists = [];

    protected override void Awake()
    {
        if (World.Registered<SetLists>() is { } registered && registered != this && !registered.IsDestroyed)
        {
            registered.Node.Destroy();
        }

        instanse = this;
        World.Scenes.DontDestroyOnLoad(Node);
    }

    protected override void Start()
    {
        if (lists.Count == 0)
        {
            lists.AddRange(AllSets());
        }
    }
}
