using Tombola.Engine.Scenes;

namespace Tombola.Game.Simulation;

/// <summary>
/// Plays the player's side by itself in the window (demonstrations, screenshots): the same touches the simulated
/// player makes, a reaction time after each of his numbers appears on wheel 0.
/// </summary>
public sealed class AutoDaub : Component, IUpdatable
{
    public double ReactionSeconds = PlayerMode.DefaultReactionSeconds;

    private AutoPlayer? player;

    /// <summary>Puts an automatic player into <paramref name="world"/> for the rest of the run.</summary>
    public static AutoDaub Install(World world, double reactionSeconds)
    {
        var node = new Node(world, "AutoDaub");
        world.Scenes.DontDestroyOnLoad(node);
        return node.AddComponent<AutoDaub>(a => a.ReactionSeconds = reactionSeconds);
    }

    void IUpdatable.Update()
    {
        player ??= new AutoPlayer(World, ReactionSeconds);
        player.QueueDueTaps();
        player.Watch();
    }
}
