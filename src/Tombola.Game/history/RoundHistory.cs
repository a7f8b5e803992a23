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
    private readonly Func<RoundHistory, bool>? save;

    // The totals before the last round of this run was added, so that a later account of it can replace it.
    private HistoryTotals? beforeLast;

    /// <param name="save">Keeps the history; returns false when it could not (a full disk).</param>
    public RoundHistory(HistoryTotals totals, IEnumerable<RoundRecord> rounds, TimeProvider time, Func<RoundHistory, bool>? save = null)
    {
        Totals = totals;
        this.rounds = [.. rounds];
        Time = time;
        this.save = save;
        Trim();
    }

    /// <summary>Keeps a copy of the history's file aside, for a history found damaged after it was opened; returns the copy's name.</summary>
    internal Func<string?>? KeepAside { get; set; }

    /// <summary>What opening the history's file had to do about damage; the player is told of it.</summary>
    public HistoryRecovery Recovery { get; internal set; }

    /// <summary>The host's clock: it dates each round. Game code never reads the machine's clock itself.</summary>
    public TimeProvider Time { get; }

    public HistoryTotals Totals { get; }

    /// <summary>The rounds kept, oldest first.</summary>
    public IReadOnlyList<RoundRecord> Rounds => rounds;

    /// <summary>A history kept in memory only, for tests and for hosts with no data folder.</summary>
    public static RoundHistory InMemory(TimeProvider? time = null) => new(new HistoryTotals(), [], time ?? UnknownTime.Instance);

    public RoundRecord? Find(int number) => rounds.FirstOrDefault(r => r.Number == number);

    /// <summary>The highest round number the history knows, listed or only counted.</summary>
    public int LastNumber => Math.Max(Totals.LastNumber, rounds.Count > 0 ? rounds[^1].Number : 0);

    /// <summary>
    /// Adds the record of a round that has just begun (<see cref="RoundRecord.InPlay"/>), not counted in the totals
    /// until it ends, and saves. Returns false, and keeps nothing, when the history could not be saved: a round is
    /// not played whose record cannot be kept.
    /// </summary>
    public bool Begin(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (!round.InPlay)
        {
            throw new ArgumentException("A round that begins is in play.", nameof(round));
        }

        rounds.Add(round);
        Trim();
        if (save is null || save(this))
        {
            return true;
        }

        rounds.RemoveAt(rounds.Count - 1);
        return false;
    }

    /// <summary>Replaces the record of the round in play by a later account of it (a gift the player won), and saves.</summary>
    public void UpdateInPlay(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (rounds.Count == 0 || !rounds[^1].InPlay || rounds[^1].Number != round.Number || !round.InPlay)
        {
            throw new InvalidOperationException($"Round {round.Number} is not the round in play.");
        }

        rounds[^1] = round;
        save?.Invoke(this);
    }

    /// <summary>Adds a round to the list and the totals, drops the oldest past <see cref="Kept"/>, and saves.</summary>
    public void Append(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (rounds.Count > 0 && rounds[^1].InPlay && rounds[^1].Number == round.Number)
        {
            AmendLast(round);
            return;
        }

        beforeLast = Totals.Clone();
        Totals.Add(round);
        rounds.Add(round);
        Trim();
        save?.Invoke(this);
    }

    /// <summary>
    /// Replaces the last round's record by a later account of it, and saves: the end of a round whose record was
    /// written as it began (counted in the totals from now on), or a gift won while the round end was summing
    /// (counted instead of the first account, which must have been recorded in this run).
    /// </summary>
    public void AmendLast(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (rounds.Count == 0 || rounds[^1].Number != round.Number || (beforeLast is null && !rounds[^1].InPlay))
        {
            throw new InvalidOperationException($"Round {round.Number} is not the round recorded last in this run.");
        }

        if (rounds[^1].InPlay)
        {
            beforeLast = Totals.Clone();
        }
        else
        {
            var folded = Totals.Folded;
            Totals.CopyFrom(beforeLast!);
            Totals.Folded = folded;
        }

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
