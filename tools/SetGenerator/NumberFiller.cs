namespace Tombola.Tools.SetGenerator;

/// <summary>Puts the numbers 1 to 90 into the numbered cells of an arrangement.</summary>
internal static class NumberFiller
{
    /// <summary>
    /// Each column's numbers are shuffled and dealt to that column's numbered cells, card by card; within a
    /// card the dealt numbers are then sorted so that they rise from the first line to the last.
    /// </summary>
    public static int[] Fill(bool[] layout, Random random)
    {
        var set = new int[SetShape.Cells];
        for (var column = 0; column < SetShape.Columns; column++)
        {
            var numbers = Enumerable.Range(SetShape.FirstNumber(column), SetShape.NumbersInColumn(column)).ToArray();
            Shuffle.InPlace(numbers, random);
            var next = 0;
            for (var card = 0; card < SetShape.Cards; card++)
            {
                var cells = Enumerable.Range(0, SetShape.Lines)
                    .Select(line => SetShape.Cell(card, line, column))
                    .Where(cell => layout[cell])
                    .ToArray();
                var dealt = numbers[next..(next + cells.Length)];
                next += cells.Length;
                Array.Sort(dealt);
                for (var i = 0; i < cells.Length; i++)
                {
                    set[cells[i]] = dealt[i];
                }
            }
        }

        return set;
    }
}
