/*
 * Collects every broken rule as a line of text instead of stopping at the first, so an empty list
 * means the catalogue passes and Program may print the source. Faults checks the catalogue as a
 * whole, has SetFaults examine each set's cells, and uses Repeats to find equal sets and equal
 * cards. A cell value of 0 means a blank throughout.
 */
namespace Tombola.Tools.SetGenerator;

/// <summary>
/// Checks the finished catalogue against the rules of a set and the catalogue's own rules, independently of
/// how it was built, so that a fault in the generator never reaches the committed file.
/// </summary>
internal static class SetRules
{
    public static List<string> Faults(int[][] sets)
    {
        var faults = new List<string>();
        if (sets.Length != CatalogueBuilder.SetCount)
        {
            faults.Add($"{sets.Length} sets instead of {CatalogueBuilder.SetCount}");
        }

        // The length test comes first because an empty catalogue has no sets[0] to compare.
        if (sets.Length == 0 || !sets[0].SequenceEqual(FirstSet.Cells))
        {
            faults.Add("set 0 is not the fixed first set");
        }

        for (var s = 0; s < sets.Length; s++)
        {
            faults.AddRange(SetFaults(sets[s]).Select(fault => $"set {s}: {fault}"));
        }

        faults.AddRange(Repeats(sets.Select((set, s) => (CatalogueBuilder.Key(set), $"set {s}"))));
        // Cards are compared across the whole catalogue, so a card repeated in another set counts
        // as well as one repeated within its own.
        faults.AddRange(Repeats(sets.SelectMany((set, s) =>
            CatalogueBuilder.Cards(set).Select((card, k) => (CatalogueBuilder.Key(card), $"set {s} card {k}")))));
        return faults;
    }

    private static IEnumerable<string> SetFaults(int[] set)
    {
        if (set.Length != SetShape.Cells)
        {
            yield return $"{set.Length} cells instead of {SetShape.Cells}";
            // The checks below index up to cell 161, so a set of another length can't be examined
            // further.
            yield break;
        }

        for (var card = 0; card < SetShape.Cards; card++)
        {
            for (var line = 0; line < SetShape.Lines; line++)
            {
                var numbers = Enumerable.Range(0, SetShape.Columns).Count(column => set[SetShape.Cell(card, line, column)] != 0);
                if (numbers != SetShape.NumbersPerLine)
                {
                    yield return $"card {card} line {line} holds {numbers} numbers";
                }
            }

            for (var column = 0; column < SetShape.Columns; column++)
            {
                var values = Enumerable.Range(0, SetShape.Lines)
                    .Select(line => set[SetShape.Cell(card, line, column)])
                    .Where(value => value != 0)
                    .ToArray();
                if (values.Length == 0)
                {
                    yield return $"card {card} column {column} is empty";
                }

                // Blanks are already dropped, so neighbours may be lines apart. 12, 15, 15 fails
                // on the pair (15, 15); a single value forms no pair and passes.
                if (values.Zip(values.Skip(1)).Any(pair => pair.First >= pair.Second))
                {
                    yield return $"card {card} column {column} does not rise: {string.Join(", ", values)}";
                }

                foreach (var value in values.Where(value => value < SetShape.FirstNumber(column) || value > SetShape.LastNumber(column)))
                {
                    yield return $"card {card} column {column} holds {value}";
                }
            }
        }

        // Six cards of three lines with five numbers make 90 filled cells, so each number must
        // appear exactly once. Except ignores repeats, which the grouping below finds.
        var missing = Enumerable.Range(1, 90).Except(set).ToArray();
        if (missing.Length > 0)
        {
            yield return $"misses {string.Join(", ", missing)}";
        }

        foreach (var repeated in set.Where(value => value != 0).GroupBy(value => value).Where(group => group.Count() > 1))
        {
            yield return $"holds {repeated.Key} {repeated.Count()} times";
        }
    }

    /// <summary>
    /// Gives one message per shared key, naming all its holders, such as "equal: set 2, set 5".
    /// </summary>
    private static IEnumerable<string> Repeats(IEnumerable<(string Key, string Name)> items) =>
        items.GroupBy(item => item.Key)
            .Where(group => group.Count() > 1)
            .Select(group => $"equal: {string.Join(", ", group.Select(item => item.Name))}");
}
