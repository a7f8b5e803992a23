/*
 * Checks the hundred sets of the catalogue against the rules of their cards: five numbers a line,
 * tens by column, rising card columns, and 1 to 90 once each. Every rule is an iterator that
 * yields a text for each fault in one flat array of cells; AssertNoFaults turns these into a
 * failed test. The same iterators are run on a deliberately broken copy of set 0 to show that they
 * do find faults. Separate tests look for repeated sets and cards and pin set 0 to a written
 * table.
 */
using Tombola.Game.Set;

namespace Tombola.Game.Tests.Set;

public class SetCatalogueDataTests
{
    /// <summary>
    /// A set is 6 cards of 3 lines of 9 columns, 162 cells in all, where 0 stands for a blank cell.
    /// </summary>
    private const int Cards = 6;
    private const int Lines = 3;
    private const int Columns = 9;

    /// <summary>
    /// One case per set, so a failure names the set and the others are still checked. A catalogue
    /// of another size needs this range changed along with the count below.
    /// </summary>
    public static TheoryData<int> SetIndexes => [.. Enumerable.Range(0, 100)];

    private static int Cell(int card, int line, int column) => (27 * card) + (9 * line) + column;

    /// <summary>
    /// The end of the range is exclusive: card 1 takes cells 27 to 53.
    /// </summary>
    private static int[] CardOf(int[] set, int card) => set[(27 * card)..(27 * (card + 1))];

    [Fact]
    public void Catalogue_holds_one_hundred_sets() => Assert.Equal(100, SetCatalogueData.Sets.Length);

    [Theory]
    [MemberData(nameof(SetIndexes))]
    public void Set_has162_cells(int set) => Assert.Equal(162, SetCatalogueData.Sets[set].Length);

    [Theory]
    [MemberData(nameof(SetIndexes))]
    public void Every_line_holds_five_numbers(int set) => AssertNoFaults(set, LineFaults(SetCatalogueData.Sets[set]));

    [Theory]
    [MemberData(nameof(SetIndexes))]
    public void Every_number_stands_in_the_column_of_its_tens(int set) =>
        AssertNoFaults(set, TensFaults(SetCatalogueData.Sets[set]));

    [Theory]
    [MemberData(nameof(SetIndexes))]
    public void Every_card_column_holds_one_to_three_rising_numbers(int set) =>
        AssertNoFaults(set, CardColumnFaults(SetCatalogueData.Sets[set]));

    [Theory]
    [MemberData(nameof(SetIndexes))]
    public void Set_holds_every_number_once(int set) => AssertNoFaults(set, NumberOnceFaults(SetCatalogueData.Sets[set]));

    [Fact]
    public void All_sets_differ()
    {
        // Each set carries its index as a name, so the message can say which ones are equal.
        var repeats = Repeats(SetCatalogueData.Sets.Select((set, s) => (set, $"set {s}")));
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
    }

    [Fact]
    public void No_card_occurs_twice()
    {
        // The cards of all sets go into one sequence of 600, so a card is also found when it
        // returns in another set or another place.
        var cards = SetCatalogueData.Sets.SelectMany((set, s) =>
            Enumerable.Range(0, Cards).Select(card => (CardOf(set, card), $"set {s} card {card}")));
        var repeats = Repeats(cards);
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 82)]
    [InlineData(161, 90)]
    public void Named_cells_of_set_zero(int cell, int value) => Assert.Equal(value, SetCatalogueData.Sets[0][cell]);

    [Fact]
    public void Set_zero_is_the_games_first_set()
    {
        // Eighteen lines, three to a card from card 0 to card 5, written out here so that the
        // comparison does not lean on the catalogue.
        int[][] expected =
        [
            [1, 0, 22, 0, 40, 0, 68, 0, 82],
            [4, 0, 23, 32, 0, 59, 0, 72, 0],
            [0, 11, 0, 38, 43, 0, 0, 73, 86],
            [2, 0, 21, 33, 0, 52, 0, 70, 0],
            [7, 0, 29, 0, 48, 0, 63, 71, 0],
            [0, 13, 0, 39, 0, 54, 67, 0, 80],
            [6, 0, 25, 30, 0, 51, 0, 76, 0],
            [9, 0, 27, 0, 41, 0, 66, 0, 84],
            [0, 17, 0, 35, 0, 53, 0, 78, 88],
            [5, 0, 26, 0, 42, 0, 64, 0, 83],
            [0, 10, 28, 0, 45, 50, 0, 0, 85],
            [0, 15, 0, 34, 0, 58, 69, 75, 0],
            [0, 14, 24, 0, 44, 0, 62, 0, 87],
            [0, 18, 0, 36, 0, 57, 0, 74, 89],
            [8, 19, 0, 0, 47, 0, 65, 79, 0],
            [0, 12, 20, 0, 46, 55, 0, 77, 0],
            [3, 0, 0, 31, 49, 0, 60, 0, 81],
            [0, 16, 0, 37, 0, 56, 61, 0, 90],
        ];
        var set = SetCatalogueData.Sets[0];
        // 18 * 9 = 162. Checking the length first keeps the slices below within the array.
        Assert.Equal(expected.Length * Columns, set.Length);
        for (var row = 0; row < expected.Length; row++)
        {
            var actual = set[(row * Columns)..((row + 1) * Columns)];
            Assert.True(
                expected[row].SequenceEqual(actual),
                $"card {row / Lines} line {row % Lines}: expected {string.Join(", ", expected[row])}, found {string.Join(", ", actual)}");
        }
    }

    // A check that never fails proves nothing: each cell change breaks set 0 against the named rule.
    [Theory]
    [InlineData("lines", 0, 0, "card 0 line 0 holds 4 numbers")]
    [InlineData("tens", 4, 50, "card 0 line 0 column 4 holds 50")]
    [InlineData("card columns", 0, 5, "card 0 column 0 does not rise: 5, 4")]
    [InlineData("number once", 0, 2, "holds 2 twice")]
    public void Checks_find_the_fault_of_a_broken_set(string rule, int cell, int value, string fault)
    {
        // Works on a copy, since the catalogue's array is shared with the other tests.
        var set = (int[])SetCatalogueData.Sets[0].Clone();
        set[cell] = value;
        // The names match the inline data; any other name falls through to the number-once rule,
        // so a new rule needs its own arm.
        var faults = rule switch
        {
            "lines" => LineFaults(set),
            "tens" => TensFaults(set),
            "card columns" => CardColumnFaults(set),
            _ => NumberOnceFaults(set),
        };
        // Looks for the named fault among others, because one change can cause several: writing 2
        // over the 1 in cell 0 gives both "holds 2 twice" and "misses 1".
        Assert.Contains(fault, faults);
    }

    private static void AssertNoFaults(int set, IEnumerable<string> faults)
    {
        // Runs the iterator to its end, so the message lists every fault of the set and not just
        // the first.
        var found = faults.ToList();
        Assert.True(found.Count == 0, string.Join("\n", found.Select(fault => $"set {set}: {fault}")));
    }

    private static IEnumerable<string> LineFaults(int[] set)
    {
        for (var card = 0; card < Cards; card++)
        {
            for (var line = 0; line < Lines; line++)
            {
                // Counts the cells that are not blank; which numbers they hold is left to the
                // other rules.
                var numbers = Enumerable.Range(0, Columns).Count(column => set[Cell(card, line, column)] != 0);
                if (numbers != 5)
                {
                    yield return $"card {card} line {line} holds {numbers} numbers";
                }
            }
        }
    }

    private static IEnumerable<string> TensFaults(int[] set)
    {
        for (var card = 0; card < Cards; card++)
        {
            for (var line = 0; line < Lines; line++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var value = set[Cell(card, line, column)];
                    // Column 0 takes 1 to 9, since 0 means blank, and column 8 takes 80 to 90,
                    // since 90 has no column of its own. Between them column 4, for instance,
                    // takes 40 to 49, so 50 there is a fault.
                    var lowest = column == 0 ? 1 : 10 * column;
                    var highest = column == 8 ? 90 : (10 * column) + 9;
                    if (value != 0 && (value < lowest || value > highest))
                    {
                        yield return $"card {card} line {line} column {column} holds {value}";
                    }
                }
            }
        }
    }

    private static IEnumerable<string> CardColumnFaults(int[] set)
    {
        for (var card = 0; card < Cards; card++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Reads the column from top to bottom and drops the blanks, so numbers are
                // compared across a gap. With three lines there can be no more than three.
                var numbers = Enumerable.Range(0, Lines)
                    .Select(line => set[Cell(card, line, column)])
                    .Where(value => value != 0)
                    .ToArray();
                if (numbers.Length == 0)
                {
                    yield return $"card {card} column {column} holds no number";
                }
                else if (numbers.Zip(numbers.Skip(1)).Any(pair => pair.First >= pair.Second))
                {
                    yield return $"card {card} column {column} does not rise: {string.Join(", ", numbers)}";
                }
            }
        }
    }

    private static IEnumerable<string> NumberOnceFaults(int[] set)
    {
        // Blanks are dropped first, or the many zeros would be reported as a repeated number.
        foreach (var group in set.Where(value => value != 0).GroupBy(value => value).Where(group => group.Count() > 1))
        {
            yield return $"holds {group.Key} {(group.Count() == 2 ? "twice" : $"{group.Count()} times")}";
        }

        // Repeats alone would not show a number that is absent, so 1 to 90 is also checked for
        // gaps. Zeros in the set do not affect this.
        var missing = Enumerable.Range(1, 90).Except(set).ToArray();
        if (missing.Length > 0)
        {
            yield return $"misses {string.Join(", ", missing)}";
        }
    }

    /// <summary>
    /// Arrays compare by reference, so the cells are joined into a text that serves as the key. The
    /// comma keeps 1, 12 apart from 11, 2.
    /// </summary>
    private static List<string> Repeats(IEnumerable<(int[] Cells, string Name)> items) =>
        [.. items.GroupBy(item => string.Join(',', item.Cells))
            .Where(group => group.Count() > 1)
            .Select(group => $"equal: {string.Join(", ", group.Select(item => item.Name))}")];
}
