using Tombola.Engine.Scenes;

namespace Tombola.Game.Round;

/// <summary>
/// A recorded round being played again. It plays the record's seed and salt and charges, pays and records
/// nothing; the player strikes nothing. The history's replay director stands for it while its game scene lasts.
/// </summary>
public interface IReplayedRound
{
    /// <summary>The seed the record was played with.</summary>
    int Seed { get; }

    /// <summary>The record's salt (null for a round recorded before rounds had one).</summary>
    string? Salt { get; }

    bool IsDestroyed { get; }
}

/// <summary>What the round's own code asks about a replay.</summary>
public static class ReplayedRound
{
    /// <summary>True while the game scene of <paramref name="world"/> plays a replay.</summary>
    public static bool IsActive(World world) => world.Registered<IReplayedRound>() is { IsDestroyed: false };

    /// <summary>The seed of the replay being played, else null.</summary>
    public static int? Seed(World world) =>
        world.Registered<IReplayedRound>() is { IsDestroyed: false } replay ? replay.Seed : null;

    /// <summary>The salt of the replay being played (null for a round recorded before rounds had one).</summary>
    public static string? Salt(World world) =>
        world.Registered<IReplayedRound>() is { IsDestroyed: false } replay ? replay.Salt : null;
}
