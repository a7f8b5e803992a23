/*
 * Reads what the sets command prints, one JSON object per line, and checks the rules a set of six
 * cards must keep.
 */
using System.Text.Json;
using Tombola.Desktop.Tests.Cli;

namespace Tombola.Desktop.Tests.Commands;

public class SetsCommandTests
{
    [Fact]
    public void Sets_writes_the_hundred_sets_in_order_each_six_cards_that_hold_every_number_once()
    {
        var (code, output, error) = CommandRun.Run("", "sets");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var sets = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(Enumerable.Range(0, 100), sets.Select(s => s.GetProperty("index").GetInt32()));
        Assert.All(sets, set =>
        {
            var cells = set.GetProperty("cells").EnumerateArray().Select(c => c.GetInt32()).ToList();
            // Six cards of 27 cells make 162, where 0 marks an empty cell.
            Assert.Equal(6 * 27, cells.Count);
            // Sorted, the other cells must be exactly 1 to 90, so a missing or repeated number
            // fails; that leaves 72 empty.
            Assert.Equal(Enumerable.Range(1, 90), cells.Where(c => c != 0).Order());
        });
    }
}
