using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;

namespace Tombola.Game.Ads;

/// <summary>
/// Owns the local service's delayed calls on a node that survives scene loads, so a video that is loading when
/// the screen changes still reports in, on the main thread, through the frame's delayed calls.
/// </summary>
public sealed class AdDispatcher : Component
{
    public static AdDispatcher For(World world)
    {
        if (world.Registered<AdDispatcher>() is { IsDestroyed: false } existing)
        {
            return existing;
        }

        var node = new Node(world, "RewardedVideoService");
        world.Scenes.DontDestroyOnLoad(node);
        var dispatcher = node.AddComponent<AdDispatcher>();
        world.Register(dispatcher);
        return dispatcher;
    }

    /// <summary>Runs <paramref name="action"/> in the delayed-call phase of a later frame.</summary>
    public DelayedCall Post(Action action, double seconds = 0) => Invoke(action, seconds);
}
