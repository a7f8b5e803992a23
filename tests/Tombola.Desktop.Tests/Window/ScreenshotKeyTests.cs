using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>F12 in the window writes no picture: only --screenshot does.</summary>
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tombola-f12-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void F12_pressed_all_through_a_run_leaves_no_picture_in_the_working_folder()
    {
        string? problem;
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}.");
        using var keyboard = FakeKeyboard.Open();
        Skip.If(keyboard is null, "No X display to press keys on.");

        // A file of the name the library would have chosen, which a picture would overwrite.
        var existing = Path.Combine(folder, "screenshot000.png");
        File.WriteAllText(existing, "the player's own file");
        using var game = ProgramProcess.Start(folder, "--scene", "Gallery", "--frames", "240", "--data-dir", Path.Combine(folder, "data"));

        // The key goes on being pressed until the program has quit, so some presses land on the open window.
        var taps = 0;
        try
        {
            while (!game.WaitForExit(TimeSpan.FromMilliseconds(100)))
            {
                keyboard.Tap(FakeKeyboard.F12, 200, 200);
                taps++;
                Assert.True(taps < 600, "The program did not quit.");
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        Assert.Equal(0, game.ExitCode);
        Assert.True(taps >= 5, $"Only {taps} presses were made before the program quit.");
        Assert.Equal("the player's own file", File.ReadAllText(existing));
        Assert.Equal(["screenshot000.png"], Directory.GetFiles(folder, "*.png").Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(folder, "*.gif"));
    }
}
