using Tombola.Engine.Testing;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Game.History;

/// <summary>A round played again for a check: the fingerprint its seed, set and salt make, its calls and its gifts.</summary>
public sealed record VerifiedRound(string Code, string Hash, IReadOnlyList<int> Numbers, IReadOnlyList<RecordedGift> Gifts);

/// <summary>
/// Checks a round from what the player was shown: the fingerprint is made again from the seed, the set and the
/// salt, and the round is played again on the game's own code, headless. Without its record the round is played
/// as if the player struck nothing (his gifts would have been the computer players' to take); with it, as the
/// record's replay plays it, his gifts going to him at the calls the record gives, and compared with the record.
/// </summary>
public static class RoundVerification
{
    /// <summary>The round of <paramref name="seed"/> on set <paramref name="setNumber"/>, the player striking nothing.</summary>
    public static VerifiedRound Play(int seed, string salt, int setNumber)
    {
        var host = RoundSimulator.OpenRound(seed, setNumber, price: 10);
        return Played(host, seed, salt, setNumber, () => host.World.Registered<GameplayManager>() is { IsFinesh: true } r && r.fenishPanel.ActiveInHierarchy);
    }

    /// <summary>
    /// <paramref name="record"/> played again as its replay plays it, with the verdict of the comparison; null when
    /// the record is not one the game could have written, so it cannot be played.
    /// </summary>
    public static (VerifiedRound Round, ReplayCheck Check)? Replay(RoundRecord record, string salt)
    {
        ArgumentNullException.ThrowIfNull(record);
        var host = RoundSimulator.CreateHost(record.Seed);
        if (!History.Replay.Request(host.World, record))
        {
            return null;
        }

        var round = Played(host, record.Seed, salt, record.Set, () => host.World.Registered<ReplayDirector>() is { Verdict: not null });
        return (round, host.World.Registered<ReplayDirector>()!.Verdict!);
    }

    private static VerifiedRound Played(HeadlessHost host, int seed, string salt, int setNumber, Func<bool> ended)
    {
        host.StepUntil(ended, RoundSimulator.MaxFrames, "the end of the round");
        var book = host.World.Registered<GameplayManager>()!.GetComponent<RoundBook>()!;
        return new VerifiedRound(
            RoundCommitment.Code(seed, setNumber, salt), RoundCommitment.Hash(seed, setNumber, salt), [.. book.Numbers], [.. book.Gifts]);
    }
}
