using System.Security.Cryptography;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Round;

/// <summary>
/// Where each round's salt comes from: the secret source the host hands in (<see cref="GameOptions.Secrets"/>, the
/// machine's cryptographic generator in a real run), else a generator seeded from the run's seed, so that a
/// headless game or a test draws the same salts each time.
/// </summary>
public static class RoundSecrets
{
    /// <summary>A fresh salt of <see cref="RoundCommitment.SaltBytes"/> bytes, as text.</summary>
    public static string Draw(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var source = world.Service<GameOptions>()?.Secrets ?? world.Service<SeededSecrets>();
        if (source is null)
        {
            var seeded = new SeededSecrets(world.Service<GameOptions>()?.Seed ?? 0);
            world.AddService(seeded);
            source = seeded;
        }

        Span<byte> salt = stackalloc byte[RoundCommitment.SaltBytes];
        source.GetBytes(salt);
        return RoundCommitment.SaltText(salt);
    }
}

/// <summary>
/// Bytes that look random and are the same for the same seed: the secret source of a run that must repeat (a
/// test, a picture, a run on a seed the player chose, whose rounds are no secret to him anyway). Never secret.
/// </summary>
public sealed class SeededSecrets(int seed) : RandomNumberGenerator
{
    private readonly Random random = new(seed);

    public override void GetBytes(byte[] data) => random.NextBytes(data);

    public override void GetBytes(Span<byte> data) => random.NextBytes(data);
}
