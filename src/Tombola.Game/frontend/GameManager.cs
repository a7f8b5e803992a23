using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// Holds the chosen set number across scene changes: the lobby writes it and the round reads it. The first one
/// created stays for the rest of the run; a later one removes its own node.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager instance
    {
        get => World.Current.Instance<GameManager>();
        set => World.Current.Register(value);
    }

    /// <summary>
    /// The chosen set number, counted from 1; 0 before the lobby has been visited. The round's own mySetNumber
    /// (<c>GameplayManager.mySetNumber</c>), so named by the design too, is this less one: an index from 0.
    /// </summary>
    public int mySetNumber;

    /// <summary>The set of the last round started for coins in this run (the lobby marks it); 0 before the first.</summary>
    public int LastPlayedSet;

    protected override void Awake()
    {
        if (World.Registered<GameManager>() is { IsDestroyed: false } existing && existing != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        World.Scenes.DontDestroyOnLoad(Node);
    }
}
