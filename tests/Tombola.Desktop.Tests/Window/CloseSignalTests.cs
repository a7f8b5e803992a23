using System.Text.RegularExpressions;
using Tombola.Engine.Preferences;
using Tombola.Engine.Timing;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Xunit.Abstractions;

namespace Tombola.Desktop.Tests.Window;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP in the middle of a round close the game as its window's close button does: the round
/// is recorded as left, what it won paid, the profile kept, and the program exits with 0.
/// </summary>
public sealed class CloseSignalTests(ITestOutputHelper output) : IDisposable
{
    private const int Balance = 500;
    private const int Price = 10;

    // What each gift pays at a price of 10.
    private static readonly Dictionary<string, int> Worth = new()
    {
        ["fLine"] = 50,
        ["mLine"] = 50,
        ["lLine"] = 50,
        ["card"] = 30,
        ["corners"] = 30,
        ["allCard"] = 100,
        ["sHLine"] = 60,
    };

    private readonly string folder = Directory.CreateTempSubdirectory("tombola-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData("SIGTERM", 15, 25)]
    [InlineData("SIGINT", 2, 411)]
    [InlineData("SIGHUP", 1, 265)]
    public void A_signal_during_a_round_records_it_as_left_keeps_the_balance_and_exits_0(string name, int signal, int seed)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Signals are sent the POSIX way.");
        var problem = ProgramRun.NoWindow();
        Skip.If(problem is not null, $"No window here: {problem}.");
        output.WriteLine($"{name}, seed {seed}");
        var prefs = new FilePreferenceStore(folder);
        prefs.SetInt(IConstants.playerCoins, Balance);
        prefs.SetInt(IConstants.SetPrice, Price);

        // Other tests' windows come and go on the same screen: the round plays on while another has the focus.
        AutoPauseSetting.Set(prefs, on: false);
        var log = Path.Combine(folder, "tombola.log");

        // A fast clock brings the first gifts within seconds. The player strikes his numbers by himself; in the rounds
        // of these seeds (and the sets they choose) he wins one of the first gifts, long before the round ends.
        using var game = ProgramProcess.StartWithDefaultSignals(folder, "--scene", "Game", "--seed", $"{seed}", "--time-scale", "10", "--autoplay", "0.2", "--data-dir", folder);
        try
        {
            ProgramRun.WaitForLog(game, log, $"Round seed = {seed}");
            ProgramRun.WaitForLog(game, log, "a gift won by the player", PlayerHasWon);
            ProgramRun.Signal(game, signal);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"The game did not close within 60 s of {name}.");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        Assert.Equal(0, game.ExitCode);
        var round = Assert.Single(HistoryFile.Open(folder, null, UnknownTime.Instance).Rounds);
        Assert.Equal(seed, round.Seed);
        Assert.Equal(Price, round.Price);
        Assert.False(round.Finished, $"The round ended before {name} came; nothing was left.");
        output.WriteLine($"set {round.Set}, {round.Calls} calls, gifts: {string.Join(", ", round.Gifts.Select(g => $"{g.Gift} {g.Winner}"))}");
        Assert.NotEmpty(round.PlayerGifts);
        Assert.Equal(round.PlayerGifts.Sum(g => Worth[g]), round.Coins);
        var saved = new FilePreferenceStore(folder);
        Assert.Equal(Balance - Price + round.Coins, saved.GetInt(IConstants.playerCoins));
        Assert.Equal(round.Number, saved.GetInt(ProfileKeys.LastPaidRound));
    }

    // Every claim writes the finish check's line; a computer player's claim writes its name right after it, the
    // player's nothing. So the player has won once there are more of the first than of the second, read when the
    // last line is whole and is not a finish check whose name may still be on its way.
    private static bool PlayerHasWon(string log)
    {
        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var checks = lines.Count(l => l.StartsWith("GiftList Number = ", StringComparison.Ordinal));
        var names = lines.Count(l => Regex.IsMatch(l, @"^Player#_\d+$"));
        return checks > names && log.EndsWith('\n') && !lines[^1].StartsWith("GiftList Number = ", StringComparison.Ordinal);
    }
}
