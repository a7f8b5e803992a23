using System.Collections.Concurrent;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.Simulation;

/// <summary>
/// Rounds played once for the whole test run and shared by the tests that only read them: a round is about a
/// second of work, and the same seed, set and player always play the same round.
/// </summary>
internal static class PlayedRounds
{
    public const int Set = 1;
    public const int Price = 25;

    /// <summary>Two of the first thirty seeds on set 1 in which the automatic player is first to a pattern.</summary>
    public static readonly int[] SeedsThePlayerWins = [8, 17];

    private static readonly ConcurrentDictionary<(int, string), Lazy<SimulatedRound>> Cache = new();

    public static SimulatedRound Get(int seed, PlayerMode player) =>
        Cache.GetOrAdd((seed, player.ToString()), _ => new Lazy<SimulatedRound>(() => RoundSimulator.Play(seed, Set, Price, player))).Value;
}
