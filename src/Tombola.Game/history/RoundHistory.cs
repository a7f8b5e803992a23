using Tombola.Engine.Timing;

namespace Tombola.Game.History;

/// <summary>
/// The player's history: the last <see cref="Kept"/> rounds, oldest first, and the totals over every round.
/// A round past the last <see cref="Kept"/> leaves the list; the totals already counted it. Every change is
/// handed to the history's storage at once (a file in the data folder, or nothing for a history in memory).
/// </summary>
public sealed class RoundHistory
{
    public const int Kept = 200;

    private readonly List<RoundRecord> rounds;
    private readonly Action<RoundHistory>? save;

    // The totals before the last round of this run was added, so that a later account of it can replace it.
    private HistoryTotals? beforeLast;

    public RoundHistory(HistoryTotals totals, IEnumerable<RoundRecord> rounds, TimeProvider time, Action<RoundHistory>? save = null)
    {
        Totals = totals;
        this.rounds = [.. rounds];
        Time = time;
        this.save = save;
        Trim();
    }

    /// <summary>The host's clock: it dates each round. Game code never reads the machine's clock itself.</summary>
    public TimeProvider Time { get; }

    public HistoryTotals Totals { get; }

    /// <summary>The rounds kept, oldest first.</summary>
    public IReadOnlyList<RoundRecord> Rounds => rounds;

    /// <summary>A history kept in memory only, for tests and for hosts with no data folder.</summary>
    public static RoundHistory InMemory(TimeProvider? time = null) => new(new HistoryTotals(), [], time ?? UnknownTime.Instance);

    public RoundRecord? Find(int number) => rounds.FirstOrDefault(r => r.Number == number);

    /// <summary>Adds a round to the list and the totals, drops the oldest past <see cref="Kept"/>, and saves.</summary>
    public void Append(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        beforeLast = Totals.Clone();
        Totals.Add(round);
        rounds.Add(round);
        Trim();
        save?.Invoke(this);
    }

    /// <summary>
    /// Replaces the round appended last in this run by a later account of it (a gift won while the round end was
    /// summing), counted in the totals instead of the first account, and saves.
    /// </summary>
    public void AmendLast(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (beforeLast is null || rounds.Count == 0 || rounds[^1].Number != round.Number)
        {
            throw new InvalidOperationException($"Round {round.Number} is not the round recorded last in this run.");
        }

        var folded = Totals.Folded;
        Totals.CopyFrom(beforeLast);
        Totals.Folded = folded;
        Totals.Add(round);
        rounds[^1] = round;
        save?.Invoke(this);
    }

    private void Trim()
    {
        var over = rounds.Count - Kept;
        if (over > 0)
        {
            rounds.RemoveRange(0, over);
            Totals.Folded += over;
        }
    }
}
