/*
 * Plays simulate through CommandRun and judges it by its exit code and by what reaches each of the
 * two output streams, once as JSON and once in words.
 */
using System.Text.Json;
using Tombola.Desktop.Tests.Cli;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>simulate with no profile plays its rounds and writes them, and nothing else reaches the terminal.</summary>
public class SimulateCommandTests
{
    [Fact]
    public void Two_rounds_in_json_are_a_round_and_an_end_each_from_consecutive_seeds_and_a_second_run_writes_the_same()
    {
        string[] line = ["simulate", "--seed", "7", "--set", "12", "--price", "25", "--rounds", "2", "--json"];

        var (code, output, error) = CommandRun.Run("", line);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        // Each non-empty line must be a JSON document of its own; a stray line of plain text would
        // make the parse throw.
        var objects = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var rounds = objects.Where(o => o.GetProperty("type").GetString() == "round");
        // The seed goes up by one per round, 7 then 8, while the set stays 12.
        Assert.Equal([(7, 12), (8, 12)], rounds.Select(r => (r.GetProperty("seed").GetInt32(), r.GetProperty("set").GetInt32())));
        Assert.Equal(2, objects.Count(o => o.GetProperty("type").GetString() == "end"));
        // The whole text is compared, so output that varies from run to run, such as a time, would
        // fail here.
        Assert.Equal(output, CommandRun.Run("", line).Output);
    }

    [Fact]
    public void A_round_in_words_starts_with_what_the_line_asked_for()
    {
        var (code, output, error) = CommandRun.Run("", "simulate", "--seed", "7", "--set", "12", "--price", "25");

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.StartsWith("Round seed 7, set 12, price 25, player absent\n", output, StringComparison.Ordinal);
    }
}
