namespace Tombola.Engine.Randomness;

/// <summary>Random integers drawn uniformly from a half-open range.</summary>
public interface IRandomSource
{
    /// <summary>An integer n with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>
/// The game's generator. Unseeded it draws differently on every run; a seed makes a run repeatable
/// (tests and replays).
/// </summary>
public sealed class GameRandom : IRandomSource
{
    private readonly Random random;

    public GameRandom(int? seed = null)
    {
        Seed = seed;
        random = seed is { } s ? new Random(s) : new Random();
    }

    public int? Seed { get; }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"Empty range [{minInclusive}, {maxExclusive}).");
        }

        return random.Next(minInclusive, maxExclusive);
    }
}
