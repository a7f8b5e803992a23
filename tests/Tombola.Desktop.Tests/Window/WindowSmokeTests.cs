/*
 * Launches tombola.dll on the gallery scene, lets it save a screenshot at 0.5 s, and judges the
 * run by its exit code, its output and the files it leaves. The test skips itself when
 * DisplayProbe reports a problem, then RunProgram starts the child and waits up to 90 s.
 * Screenshot and log both go to one temporary folder, which Dispose removes after the test.
 */
using System.Diagnostics;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Opens the real window in a child process and looks at the screenshot it saves.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tombola-smoke-").FullName;

    [SkippableFact]
    public void The_gallery_opens_in_a_real_window_and_draws_a_picture()
    {
        string? problem;
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}. Run the tests under a virtual screen, as .ci/run does.");

        var shot = Path.Combine(folder, "s.png");
        var (code, stderr) = RunProgram("--scene", "Gallery", "--screenshot", shot, "--at", "0.5", "--data-dir", folder);

        // The exit code is checked before the files, so a failed start is reported with the
        // program's own output and not as a missing picture.
        Assert.True(code == 0, $"The program exited with {code}:\n{stderr}");
        Assert.DoesNotContain("Error in", stderr, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), $"No screenshot was saved:\n{stderr}");
        Assert.True(File.Exists(Path.Combine(folder, "tombola.log")), "The log file was not written in the data folder.");

        SavedPicture.AssertDrawn(shot);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static (int Code, string Stderr) RunProgram(params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "tombola.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        // Reading starts before the wait: a child writing to a full pipe that nobody reads would
        // hang until the time limit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // The kill has to come before the message is built, since the two Result calls wait
            // for the pipes to close, which a living process would prevent.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not quit within 90 s:\n{stdout.Result}\n{stderr.Result}");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
