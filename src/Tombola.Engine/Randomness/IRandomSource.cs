namespace Tombola.Engine.Randomness;

/// <summary>Random integers drawn uniformly from a half-open range.</summary>
public interface IRandomSource
{
    /// <summary>An integer n with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>
/// The game's generator. A seed makes a run repeatable (tests and replays); a run that is not to be repeated draws
/// from a generator its host made, so that only a host ever seeds from the machine.
/// </summary>
public sealed class GameRandom : IRandomSource
{
    /// <summary>The seed of a world, or a headless host, given none.</summary>
    public const int DefaultSeed = 1;

    private readonly Random random;

    /// <summary>Draws the same numbers in the same order for the same <paramref name="seed"/>.</summary>
    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>Draws from <paramref name="generator"/>, which the host seeded as it chose; <see cref="Seed"/> is null.</summary>
    public GameRandom(Random generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        random = generator;
    }

    /// <summary>The seed this generator was made from, or null when the host gave the generator itself.</summary>
    public int? Seed { get; }

    /// <inheritdoc/>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"Empty range [{minInclusive}, {maxExclusive}).");
        }

        return random.Next(minInclusive, maxExclusive);
    }
}
