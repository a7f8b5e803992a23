using System.Text.Json;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;

namespace Tombola.Desktop.Tests.Window;

/// <summary>
/// One game at a time on a data folder: a second game, simulate and stats on a folder in use say so in one line and
/// exit with 1, writing nothing; a game killed outright leaves no lock behind.
/// </summary>
public sealed class SecondGameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tombola-second-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_second_game_on_a_folder_in_use_says_so_and_exits_and_a_killed_games_lock_blocks_nothing()
    {
        var problem = ProgramRun.NoWindow();
        Skip.If(problem is not null, $"No window here: {problem}.");
        var prefs = new FilePreferenceStore(folder);
        prefs.SetInt(IConstants.playerCoins, 500);
        prefs.SetInt(IConstants.SetPrice, 10);

        // Other tests' windows come and go on the same screen: the round plays on while another has the focus.
        AutoPauseSetting.Set(prefs, on: false);
        var inUse = $"another game is running on the data folder {folder}; only one game can use it at a time.\n";

        using var first = ProgramProcess.Start(folder, "--scene", "Game", "--seed", "7", "--data-dir", folder);
        try
        {
            ProgramRun.WaitForLog(first, Path.Combine(folder, "tombola.log"), "Round seed = 7");

            var second = ProgramRun.Run("--scene", "Game", "--seed", "8", "--frames", "600", "--data-dir", folder);
            var simulate = ProgramRun.Run("simulate", "--seed", "1", "--set", "1", "--price", "10", "--data-dir", folder);
            var stats = ProgramRun.Run("stats", "--data-dir", folder);

            Assert.Equal((1, "", "tombola: " + inUse), (second.Code, second.Output, second.Error.ReplaceLineEndings("\n")));
            Assert.Equal((1, "", "tombola simulate: " + inUse), (simulate.Code, simulate.Output, simulate.Error.ReplaceLineEndings("\n")));
            Assert.Equal((1, "", "tombola stats: " + inUse), (stats.Code, stats.Output, stats.Error.ReplaceLineEndings("\n")));
            Assert.False(first.HasExited, "The first game closed when the others tried the folder.");
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "The first game did not die within 30 s of SIGKILL.");
        }

        // Only the first game's round was charged; whatever it had recorded is paid as recorded.
        var after = ProgramRun.Run("stats", "--data-dir", folder, "--json");
        Assert.True(after.Code == 0, after.Error);
        var root = JsonDocument.Parse(after.Output).RootElement;
        var rounds = root.GetProperty("rounds").EnumerateArray().ToList();
        Assert.True(rounds.Count <= 1, after.Output);
        Assert.Equal(500 - 10 + rounds.Sum(r => r.GetProperty("coins").GetInt32()), root.GetProperty("balance").GetInt32());
    }
}
