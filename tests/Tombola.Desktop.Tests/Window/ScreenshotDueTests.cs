/*
 * Starts the built program as a child process with its picture due at 2 s but only ten frames to
 * run, and checks that it exits with 1, explains why and leaves no picture. A DisplayProbe is
 * opened first, and the test is skipped when it reports a problem. Run then launches tombola.dll
 * and hands back the exit code with the output. The temporary folder holds the program's data and
 * would hold the picture; Dispose deletes it.
 */
using System.Diagnostics;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>A run that ends before its picture was due says so and fails.</summary>
public sealed class ScreenshotDueTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tombola-due-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Frames_that_end_the_run_before_the_picture_is_due_exit_1_with_a_sentence()
    {
        string? problem;
        // The block closes the probe before the program starts; the problem text is kept for the
        // skip message.
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}.");
        var shot = Path.Combine(folder, "s.png");

        // Ten frames of 1/60 s are a sixth of a second; the picture is asked for at 2 s.
        var (code, stderr) = Run("--scene", "Gallery", "--screenshot", shot, "--at", "2", "--frames", "10", "--data-dir", folder);

        Assert.Equal(1, code);
        Assert.Contains("Screenshot: could not take", stderr, StringComparison.Ordinal);
        Assert.Contains("--at 2", stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(shot));
    }

    private static (int Code, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "tombola.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        // Both streams are drained while the program runs, because a child blocks once an unread
        // pipe is full and would then never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The program did not quit within 90 s.");
        }

        // The value named Stderr is standard output followed by standard error, so the sentence is
        // found on either stream.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
