namespace Tombola.Tools.SetGenerator;

/// <summary>
/// Builds the hundred sets. Set 0 is fixed. The catalogue uses nine arrangements of blank cells: set 0's own and
/// eight drawn ones; set s uses arrangement s mod 9, so sets that share an arrangement differ only in their
/// numbers. Every other set gets fresh numbers; a draw that repeats an earlier set or any earlier card is
/// thrown away and drawn again.
/// </summary>
internal static class CatalogueBuilder
{
    public const int SetCount = 100;
    public const int ArrangementCount = 9;

    public static int[][] Build(Random random)
    {
        var arrangements = DrawArrangements(random);
        var sets = new List<int[]> { FirstSet.Cells };
        var seenSets = new HashSet<string> { Key(FirstSet.Cells) };
        var seenCards = new HashSet<string>(Cards(FirstSet.Cells).Select(Key));
        while (sets.Count < SetCount)
        {
            var set = NumberFiller.Fill(arrangements[sets.Count % ArrangementCount], random);
            var cards = Cards(set).Select(Key).ToArray();
            if (seenSets.Contains(Key(set)) || cards.Any(seenCards.Contains))
            {
                continue;
            }

            sets.Add(set);
            seenSets.Add(Key(set));
            seenCards.UnionWith(cards);
        }

        return [.. sets];
    }

    private static List<bool[]> DrawArrangements(Random random)
    {
        var arrangements = new List<bool[]> { LayoutMaker.FromSet(FirstSet.Cells) };
        while (arrangements.Count < ArrangementCount)
        {
            var drawn = LayoutMaker.Draw(random);
            if (!arrangements.Any(known => known.SequenceEqual(drawn)))
            {
                arrangements.Add(drawn);
            }
        }

        return arrangements;
    }

    public static IEnumerable<int[]> Cards(int[] set) =>
        Enumerable.Range(0, SetShape.Cards).Select(card => set[(card * SetShape.CardCells)..((card + 1) * SetShape.CardCells)]);

    public static string Key(int[] cells) => string.Join(',', cells);
}
