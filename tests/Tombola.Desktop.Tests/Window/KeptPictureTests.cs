using System.Diagnostics;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>A frame copied from the kept picture looks like the same frame drawn afresh, bars and all.</summary>
public sealed class KeptPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tombola-kept-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData("1280x720")]
    [InlineData("1100x720")] // bars beside the canvas
    [InlineData("1280x900")] // bars above and below it
    public void A_standing_screen_from_the_kept_picture_is_the_one_drawn_first(string size)
    {
        string? problem;
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}.");

        // The first frame is drawn command by command; a second later the standing record screen comes from the
        // kept picture.
        var first = Shoot(size, "0");
        var later = Shoot(size, "1");

        Assert.Equal(0, SavedPicture.Differing(first, later));
    }

    private string Shoot(string size, string at)
    {
        var shot = Path.Combine(folder, $"{size}-{at}.png");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        string[] args = ["--scene", "Record", "--size", size, "--screenshot", shot, "--at", at, "--data-dir", Path.Combine(folder, $"{size}-{at}")];
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "tombola.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The program did not quit within 90 s.");
        }

        Assert.True(process.ExitCode == 0 && File.Exists(shot), $"No picture at {at} s: {stderr.Result}");
        return shot;
    }
}
