/*
 * Checks that the catalogue dump writes each set as one compact JSON object, in catalogue order,
 * with the same cells as the game's own data.
 */
using System.Text.Json;
using Tombola.Game.Set;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.Simulation;

public sealed class SetCatalogueDumpTests
{
    [Fact]
    public void Writes_the_hundred_sets_the_game_holds_one_line_each_with_its_index_and_162_cells()
    {
        var lines = SetCatalogueDump.Lines().ToList();

        Assert.Equal(100, lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var doc = JsonDocument.Parse(lines[i]).RootElement;
            Assert.Equal(["index", "cells"], doc.EnumerateObject().Select(p => p.Name));
            Assert.Equal(i, doc.GetProperty("index").GetInt32());
            // Six cards of 27 cells each; blanks are written too, as 0, so the length is the same
            // for every set.
            Assert.Equal(162, doc.GetProperty("cells").GetArrayLength());
            Assert.Equal(SetCatalogueData.Sets[i], doc.GetProperty("cells").EnumerateArray().Select(c => c.GetInt32()));
        }
    }

    [Fact]
    public void A_line_is_compact_JSON() =>
        Assert.Equal("""{"index":4,"cells":[0,7,90]}""", SetCatalogueDump.Line([0, 7, 90], 4));
}
