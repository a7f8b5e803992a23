using System.Text.Json;
using Raylib_cs;
using Tombola.Desktop.Hosting;
using Tombola.Desktop.Tests.Window;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Tests.Release;

/// <summary>
/// The Windows release build as a player gets it, run under Wine on the tests' X display: it starts, plays a round
/// as the Linux build does, sees a click pressed and let go at once, and says so when OpenGL is too old.
/// </summary>
[Collection(DisplayAlone.Name)]
public sealed class WineReleaseTests(WinePrefix wine) : IClassFixture<WinePrefix>, IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);

    private readonly string root = Directory.CreateTempSubdirectory("tombola-wine-run-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [SkippableFact]
    public void The_windows_release_prints_the_version_of_the_linux_build()
    {
        var release = wine.Release();

        var (code, output) = wine.Run(Limit, Path.Combine(release, "tombola.exe"), "--version");

        Assert.True(code == 0, $"tombola.exe --version exited with {code}:\n{output}");
        Assert.Equal($"tombola {typeof(DesktopApp).Assembly.GetName().Version!.ToString(3)}", output.Trim());
    }

    [SkippableFact]
    public void A_round_under_wine_calls_the_numbers_and_gives_the_gifts_to_the_winners_the_linux_build_does()
    {
        var release = wine.Release();
        SkipWithoutDisplay();

        // A third of a round at eight times the speed, the player striking by himself: some thirty calls and gifts.
        string[] round = ["--scene", "Game", "--seed", "3", "--autoplay", "0.5", "--time-scale", "8", "--at", "600"];
        var onWindows = Path.Combine(root, "windows");
        using (var game = wine.Start(null, [Path.Combine(release, "tombola.exe"), .. round,
            "--screenshot", WinePrefix.WindowsPath(Path.Combine(root, "windows.png")), "--data-dir", WinePrefix.WindowsPath(onWindows)]))
        {
            var (code, output) = WinePrefix.Finish(game, Limit, "The round");
            Assert.True(code == 0, $"The round under Wine exited with {code}:\n{output}");
        }

        var onLinux = Path.Combine(root, "linux");
        RunOnLinux([.. round, "--screenshot", Path.Combine(root, "linux.png"), "--data-dir", onLinux]);

        var expected = Round(onLinux);
        Assert.True(expected.Numbers.Length >= 20 && expected.Gifts.Length >= 3, $"The Linux round had {expected.Numbers.Length} calls and {expected.Gifts.Length} gifts: too short to compare.");
        var played = Round(onWindows);
        Assert.Equal(expected.Numbers, played.Numbers);
        Assert.Equal(expected.Gifts, played.Gifts);
        SavedPicture.AssertDrawn(Path.Combine(root, "windows.png"));
    }

    [SkippableFact]
    public void A_click_pressed_and_let_go_at_once_strikes_a_number_under_wine()
    {
        var release = wine.Release();
        SkipWithoutDisplay();
        using var pointer = FakePointer.Open();
        Skip.If(pointer is null, "No X display to click on.");

        // The first call of the round, on the Linux build; every number is on one of the six cards of a set. The
        // game runs at a quarter of its speed, so that the call stands on the wheels for thousands of frames: the
        // frames of a picture's run go as fast as they can be drawn, a fraction of a second for a call at full speed.
        string[] round = ["--scene", "Game", "--seed", "5", "--time-scale", "0.25"];
        var first = Path.Combine(root, "first");
        RunOnLinux([.. round, "--screenshot", Path.Combine(root, "first.png"), "--at", "4", "--data-dir", first]);
        var (set, numbers, _) = Round(first);
        var cells = SetCatalogueDump.Read()[set - 1];
        var cell = cells.ToList().IndexOf(numbers[0]);

        // Clicked again and again, from before the call until it has long been made: a click before the call
        // strikes nothing, one while the number is on a wheel strikes it.
        var data = Path.Combine(root, "clicked");
        var shot = Path.Combine(root, "clicked.png");
        var log = Path.Combine(data, "tombola.log");
        var (x, y) = CellCentre(cell);
        var left = (pointer.ScreenWidth - 1280) / 2;
        var top = (pointer.ScreenHeight - 720) / 2;
        using (var game = wine.Start(null, [Path.Combine(release, "tombola.exe"), .. round, "--at", "30",
            "--screenshot", WinePrefix.WindowsPath(shot), "--data-dir", WinePrefix.WindowsPath(data)]))
        {
            // Waits of a fifth of a second, as many as the limit holds.
            var clicks = 0;
            for (var wait = 0; wait < Limit.TotalSeconds * 5 && !game.WaitForExit(TimeSpan.FromMilliseconds(200)); wait++)
            {
                if (ProgramProcess.ReadSoFar(log).Contains("Player#_99 ", StringComparison.Ordinal))
                {
                    pointer.QuickClick(left + x, top + y);
                    clicks++;
                }
            }

            var (code, output) = WinePrefix.Finish(game, TimeSpan.FromSeconds(10), "The clicked round");
            Assert.True(code == 0, $"The clicked round under Wine exited with {code} after {clicks} clicks:\n{output}");
            Assert.True(clicks >= 3, $"Only {clicks} clicks went in before the round's picture was taken.");
        }

        var called = Round(data).Numbers;
        Assert.Equal(numbers[0], called[0]);
        var other = Enumerable.Range(0, 162).First(c => cells[c] != 0 && !called.Contains(cells[c]));
        Assert.True(Daubed(shot, cell), $"The cell of {numbers[0]} (card {cell / 27 + 1}, cell {cell % 27}) shows no daub: the quick clicks struck nothing.");
        Assert.False(Daubed(shot, other), $"The cell of {cells[other]}, never called, shows a daub: the daub's colour is not told apart here.");
    }

    [SkippableFact]
    public void An_opengl_older_than_3_3_is_told_in_a_line_and_the_log_and_the_game_exits_1_under_wine()
    {
        var release = wine.Release();
        SkipWithoutDisplay();
        var data = Path.Combine(root, "old-opengl");

        // Mesa's drivers, on which Wine's OpenGL runs, then offer OpenGL 2.1 at most.
        using var game = wine.Start(new() { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, Path.Combine(release, "tombola.exe"), "--scene", "Home", "--frames", "30",
            "--data-dir", WinePrefix.WindowsPath(data));
        var (code, output) = WinePrefix.Finish(game, Limit, "The game with an old OpenGL");

        Assert.True(code == 1, $"The game exited with {code}:\n{output}");
        const string line = "Window: no OpenGL 3.3 context can be made (the graphics driver offers an older OpenGL); the game needs OpenGL 3.3.";
        Assert.Contains(line, output.Split('\n').Select(l => l.TrimEnd('\r')));
        Assert.Contains(line, File.ReadAllLines(Path.Combine(data, "tombola.log")));
    }

    private static void SkipWithoutDisplay()
    {
        using var probe = DisplayProbe.Open();
        Skip.If(probe.Problem is not null, $"No window here: {probe.Problem}. Run the tests under a virtual screen, as .ci/run does.");
    }

    private void RunOnLinux(string[] args)
    {
        using var game = ProgramProcess.Start(root, args);
        if (!game.WaitForExit(Limit))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"The Linux build did not end within {Limit.TotalSeconds:0} s: {string.Join(' ', args)}");
        }

        Assert.True(game.ExitCode == 0, $"The Linux build exited with {game.ExitCode}: {string.Join(' ', args)}");
    }

    // The set, the numbers called and each gift with its winner and call, as the history of the data folder has them.
    private static (int Set, int[] Numbers, string[] Gifts) Round(string data)
    {
        using var history = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "history.json")));
        var round = history.RootElement.GetProperty("rounds").EnumerateArray().Single();
        return (round.GetProperty("set").GetInt32(),
            [.. round.GetProperty("numbers").EnumerateArray().Select(n => n.GetInt32())],
            [.. round.GetProperty("gifts").EnumerateArray().Select(g => $"{g.GetProperty("gift")} to {g.GetProperty("winner")} at call {g.GetProperty("call")}")]);
    }

    // The middle of a cell of the set on the round's screen, in pixels of a 1280x720 window: card k stands at the
    // right of its row when k is even, its 27 cells in three lines of nine under its header.
    private static (int X, int Y) CellCentre(int cell)
    {
        var (card, place) = (cell / 27, cell % 27);
        var cardX = 16 + (1 - card % 2) * 448f;
        var cardY = 76 + card / 2 * 176f;
        var width = 420 / 9f;
        return ((int)(cardX + 6 + 1 + place % 9 * width + width / 2), (int)(cardY + 26 + 1 + place / 9 * 44 + 21));
    }

    // A struck cell's daub is pink over the cell's white: many pixels around its middle are red well above green.
    private static bool Daubed(string shot, int cell)
    {
        var (x, y) = CellCentre(cell);
        var image = Raylib.LoadImage(shot);
        try
        {
            var pink = 0;
            for (var dy = -18; dy <= 18; dy++)
            {
                for (var dx = -18; dx <= 18; dx++)
                {
                    var c = Raylib.GetImageColor(image, x + dx, y + dy);
                    pink += c.R > 200 && c.R - c.G > 40 && c.B > c.G ? 1 : 0;
                }
            }

            return pink > 100;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
