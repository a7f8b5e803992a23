namespace Tombola.Game.History;

/// <summary>
/// Whether a replay played what its record says: the same numbers in the same order, and every gift going to the
/// same winner at the same call, and no other gift. Times, and the order of two gifts of one call, are not
/// compared: the window's frames are not all the same length, and a gift that goes in the same call to the same
/// winner is the same event.
/// </summary>
public sealed record ReplayCheck(bool Matched, int RecordedCalls, int ReplayedCalls, int RecordedGifts, int MatchingGifts)
{
    public static ReplayCheck Compare(RoundRecord record, IReadOnlyList<int> numbers, IReadOnlyList<RecordedGift> gifts)
    {
        ArgumentNullException.ThrowIfNull(record);
        var sameNumbers = record.Numbers.SequenceEqual(numbers);
        var replayed = gifts.GroupBy(g => g.Gift).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        var matching = record.Gifts.Count(g => replayed.TryGetValue(g.Gift, out var r) && Same(g, r));
        var matched = sameNumbers && matching == record.Gifts.Count && gifts.Count == record.Gifts.Count;
        return new ReplayCheck(matched, record.Calls, numbers.Count, record.Gifts.Count, matching);
    }

    private static bool Same(RecordedGift a, RecordedGift b) => a.Gift == b.Gift && a.Winner == b.Winner && a.Call == b.Call;
}
