using System.Text.Json;
using Tombola.Desktop.Commands;
using Tombola.Desktop.Tests.Cli;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>simulate on a profile's folder and stats on the same folder tell the same rounds and the same balance.</summary>
public sealed class ProfileCommandsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Code, string Output, string Error) Run(string command, params string[] args) => CommandRun.Run("", [command, .. args]);

    [Fact]
    public void Five_simulated_rounds_on_a_new_profile_are_what_stats_shows_and_the_balance_adds_up()
    {
        var sim = Run("simulate", "--data-dir", folder, "--seed", "8", "--set", "1", "--price", "25", "--player", "auto", "--rounds", "5", "--json");
        Assert.True(sim.Code == 0, sim.Error);
        var ends = sim.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("type").GetString() == "end")
            .Select(e => (Coins: e.GetProperty("coins").GetInt32(), Gifts: string.Join(",", e.GetProperty("gifts").EnumerateArray().Select(g => g.GetString()))))
            .ToList();

        var stats = Run("stats", "--data-dir", folder, "--json");

        Assert.True(stats.Code == 0, stats.Error);
        var root = JsonDocument.Parse(stats.Output).RootElement;
        var rounds = root.GetProperty("rounds").EnumerateArray().ToList();
        Assert.Equal(5, rounds.Count);
        Assert.Equal(ends, rounds.Select(r => (r.GetProperty("coins").GetInt32(), string.Join(",", r.GetProperty("playerGifts").EnumerateArray().Select(g => g.GetString())))));
        Assert.Equal([8, 9, 10, 11, 12], rounds.Select(r => r.GetProperty("seed").GetInt32()));
        // The first-run grant of 100, five prices of 25, and what was won.
        Assert.Equal(100 - (5 * 25) + ends.Sum(e => e.Coins), root.GetProperty("balance").GetInt32());
        var totals = root.GetProperty("totals");
        Assert.Equal(5, totals.GetProperty("rounds").GetInt32());
        Assert.Equal(125, totals.GetProperty("coinsSpent").GetInt32());
        Assert.Equal(ends.Sum(e => e.Coins), totals.GetProperty("coinsWon").GetInt32());
        Assert.Equal("finished", rounds[0].GetProperty("end").GetString());
    }

    [Fact]
    public void A_round_the_balance_cannot_pay_is_refused_with_exit_code_3_after_the_rounds_it_could_pay()
    {
        // The first-run grant of 100 pays two rounds at 50; a player who never taps wins nothing, so the third is refused.
        var sim = Run("simulate", "--data-dir", folder, "--seed", "9", "--set", "1", "--price", "50", "--rounds", "3", "--json");

        Assert.Equal(SimulateCommand.UnpaidExitCode, sim.Code);
        Assert.Contains("balance of 0 coins does not cover the price of 50", sim.Error);
        Assert.Equal(2, sim.Output.Split('\n').Count(l => l.Contains("\"type\":\"end\"", StringComparison.Ordinal)));
        var stats = Run("stats", "--data-dir", folder, "--json");
        Assert.Equal(2, JsonDocument.Parse(stats.Output).RootElement.GetProperty("rounds").GetArrayLength());
    }

    [Theory]
    [InlineData(new string[0], "--data-dir DIR must be given")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", "/nonexistent/tombola" }, "there is no folder")]
    [InlineData(new[] { "--seed", "1" }, "Unknown option --seed")]
    [InlineData(new[] { "--data-dir", "/tmp", "--json=1" }, "--json takes no value")]
    public void Stats_says_what_is_wrong_with_its_command_line(string[] args, string said)
    {
        var stats = Run("stats", args);

        Assert.Equal(2, stats.Code);
        Assert.Contains(said, stats.Error);
    }
}
