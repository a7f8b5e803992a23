using Tombola.Engine.Scenes;

namespace Tombola.Game.Round;

/// <summary>
/// The seeds of the rounds of one run. With a seed given (<c>--seed N</c>) the first round draws from N and each
/// later one from the next number, N + 1, N + 2, …, so every round of the run can be played again on its own from
/// the seed its result panel shows; past the largest seed the count goes on from 0. Without one, every round gets
/// a fresh seed from the world's random source.
/// </summary>
internal sealed class RoundSeeds
{
    private long started;

    public static int Next(World world)
    {
        if (world.Service<GameOptions>()?.Seed is not { } first)
        {
            return world.Random.Range(0, int.MaxValue);
        }

        var seeds = world.Service<RoundSeeds>();
        if (seeds is null)
        {
            seeds = new RoundSeeds();
            world.AddService(seeds);
        }

        var seed = first + seeds.started++;
        return (int)(seed % ((long)int.MaxValue + 1));
    }
}
