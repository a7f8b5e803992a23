/*
 * Starts the built game as a child process where an OpenGL 3.3 context cannot be had: once on the
 * current display under a Mesa override, once on a private Xvfb server without GLX. Each test
 * skips first if the probe cannot open a window, then RunGame adds the test's variables to the
 * environment and returns the exit code, standard error and log for AssertToldOnce to check. The
 * game's data and log stay in a temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>
/// A display on which the window's OpenGL context cannot be made: the game says so in one line, on standard error
/// and in its log, and exits with 1, without opening the window.
/// </summary>
[Collection(DisplayAlone.Name)]
public sealed class NoOpenGlTests : IDisposable
{
    /// <summary>
    /// Bounds each wait separately, so one test can take longer than this in total.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("tombola-nogl-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_driver_that_offers_only_an_older_opengl_is_told_and_the_game_exits_1()
    {
        SkipWithoutDisplay();

        // Mesa's drivers (those of the virtual screen) then offer OpenGL 2.1 at most.
        var (code, error, log) = RunGame(new() { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });

        AssertToldOnce(code, error, log, "Window: no OpenGL 3.3 context can be made on the display ");
    }

    [SkippableFact]
    public void A_display_without_opengl_is_told_and_the_game_exits_1()
    {
        SkipWithoutDisplay();
        Skip.IfNot(File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed.");
        // With -displayfd 1 Xvfb picks a free display number itself and writes it to standard
        // output, so it cannot clash with a display already in use.
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", "-displayfd 1 -screen 0 640x480x24 -extension GLX -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        try
        {
            var number = server.StandardOutput.ReadLineAsync();
            Assert.True(number.Wait(Limit), "Xvfb did not say which display it opened.");

            // A line "99" becomes DISPLAY ":99", and the message must name that same display.
            var (code, error, log) = RunGame(new() { ["DISPLAY"] = ":" + number.Result!.Trim() });

            AssertToldOnce(code, error, log, "Window: the display :" + number.Result!.Trim() + " offers no OpenGL (its GLX extension is missing); the game needs OpenGL 3.3.");
        }
        finally
        {
            // Disposing a Process does not end it, so the server is killed here even when an
            // assertion fails.
            server.Kill();
            server.WaitForExit(Limit);
        }
    }

    private static void SkipWithoutDisplay()
    {
        using var probe = DisplayProbe.Open();
        Skip.If(probe.Problem is not null, $"No window here: {probe.Problem}.");
    }

    private static void AssertToldOnce(int code, string error, string log, string start)
    {
        Assert.True(code == 1, $"The game exited with {code}:\n{error}");
        // Dropping empty entries removes the piece after the final newline; a second line, such as
        // a stack trace, fails the test.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(start, line, StringComparison.Ordinal);
        // Compares whole lines: the log must hold the same text with nothing before or after it.
        Assert.Contains(line, log.Split('\n'));
    }

    private (int Code, string Error, string Log) RunGame(Dictionary<string, string> environment)
    {
        var data = Path.Combine(folder, "data");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = folder,
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "tombola.dll"), "--scene", "Home", "--frames", "30", "--data-dir", data })
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            // Replaces an inherited value for the child only; other variables, such as DISPLAY in
            // the Mesa run, pass through.
            start.Environment[name] = value;
        }

        using var game = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        // Both streams are drained while the game runs, since a full pipe would block it until the
        // limit.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(Limit))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end within {Limit.TotalSeconds:0} s.");
        }

        game.WaitForExit();
        _ = stdout.Result;
        return (game.ExitCode, stderr.Result, ProgramProcess.ReadSoFar(Path.Combine(data, "tombola.log")));
    }
}
