using Tombola.Engine.Testing;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Game.Simulation;

/// <summary>A round played again for a check: its calls and its gifts.</summary>
public sealed record VerifiedRound(IReadOnlyList<int> Numbers, IReadOnlyList<RecordedGift> Gifts);

/// <summary>
/// Plays a round again, headless on the game's own code, for a check of what the player was shown; the verify
/// command makes the fingerprint again from the seed, the set and the salt beside it. Without its record the round
/// is played as if the player struck nothing (his gifts would have been the computer players' to take); with it,
/// as the record's replay plays it, his gifts going to him at the calls the record gives, and compared with the
/// record.
/// </summary>
public static class RoundVerification
{
    /// <summary>The round of <paramref name="seed"/> on set <paramref name="setNumber"/>, the player striking nothing.</summary>
    public static VerifiedRound Play(int seed, int setNumber)
    {
        var host = RoundSimulator.OpenRound(seed, setNumber, price: 10);
        return Played(host, () => host.World.Registered<GameplayManager>() is { IsFinesh: true } r && r.fenishPanel.ActiveInHierarchy);
    }

    /// <summary>
    /// <paramref name="record"/> played again as its replay plays it, with the verdict of the comparison; null when
    /// the record is not one the game could have written, so it cannot be played.
    /// </summary>
    public static (VerifiedRound Round, ReplayCheck Check)? Replay(RoundRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var host = RoundSimulator.CreateHost(record.Seed);
        if (!History.Replay.Request(host.World, record))
        {
            return null;
        }

        var round = Played(host, () => host.World.Registered<ReplayDirector>() is { Verdict: not null });
        return (round, host.World.Registered<ReplayDirector>()!.Verdict!);
    }

    private static VerifiedRound Played(HeadlessHost host, Func<bool> ended)
    {
        host.StepUntil(ended, RoundSimulator.MaxFrames, "the end of the round");
        var book = host.World.Registered<GameplayManager>()!.GetComponent<RoundBook>()!;
        return new VerifiedRound([.. book.Numbers], [.. book.Gifts]);
    }
}
