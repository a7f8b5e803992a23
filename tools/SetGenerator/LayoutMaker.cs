namespace Tombola.Tools.SetGenerator;

/// <summary>
/// Draws an arrangement of blank cells: which of the 162 cells carry a number. An arrangement obeys every rule
/// of a set that does not depend on the values: five numbers per line, one to three per column of a card, and
/// across the six cards as many numbered cells in each column as that column has numbers.
/// </summary>
internal static class LayoutMaker
{
    public static bool[] FromSet(int[] set) => [.. set.Select(value => value != 0)];

    public static bool[] Draw(Random random)
    {
        var counts = DrawColumnCounts(random);
        var layout = new bool[SetShape.Cells];
        for (var card = 0; card < SetShape.Cards; card++)
        {
            PlaceCard(random, card, counts, layout);
        }

        return layout;
    }

    /// <summary>
    /// How many numbers each column of each card holds. Every card column starts with one; the rest of each
    /// column's numbers are dealt to random cards (at most three per card), and a deal that does not give every
    /// card fifteen is thrown away. Rejection keeps the draw uniform over the deals and is cheap at this size.
    /// </summary>
    private static int[,] DrawColumnCounts(Random random)
    {
        while (true)
        {
            var counts = new int[SetShape.Cards, SetShape.Columns];
            for (var column = 0; column < SetShape.Columns; column++)
            {
                for (var card = 0; card < SetShape.Cards; card++)
                {
                    counts[card, column] = 1;
                }

                for (var extra = SetShape.NumbersInColumn(column) - SetShape.Cards; extra > 0; extra--)
                {
                    int card;
                    do
                    {
                        card = random.Next(SetShape.Cards);
                    }
                    while (counts[card, column] == SetShape.Lines);

                    counts[card, column]++;
                }
            }

            if (Enumerable.Range(0, SetShape.Cards).All(card => CardTotal(counts, card) == SetShape.Lines * SetShape.NumbersPerLine))
            {
                return counts;
            }
        }
    }

    private static int CardTotal(int[,] counts, int card) =>
        Enumerable.Range(0, SetShape.Columns).Sum(column => counts[card, column]);

    /// <summary>Chooses the lines of each column's numbers at random until every line holds five.</summary>
    private static void PlaceCard(Random random, int card, int[,] counts, bool[] layout)
    {
        var lines = new[] { 0, 1, 2 };
        while (true)
        {
            var perLine = new int[SetShape.Lines];
            var chosen = new bool[SetShape.Lines, SetShape.Columns];
            for (var column = 0; column < SetShape.Columns; column++)
            {
                Shuffle.InPlace(lines, random);
                for (var i = 0; i < counts[card, column]; i++)
                {
                    chosen[lines[i], column] = true;
                    perLine[lines[i]]++;
                }
            }

            if (perLine.All(n => n == SetShape.NumbersPerLine))
            {
                for (var line = 0; line < SetShape.Lines; line++)
                {
                    for (var column = 0; column < SetShape.Columns; column++)
                    {
                        layout[SetShape.Cell(card, line, column)] = chosen[line, column];
                    }
                }

                return;
            }
        }
    }
}
