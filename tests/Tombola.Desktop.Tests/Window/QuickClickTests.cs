using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>A click whose press and release reach the window together still clicks.</summary>
[Collection(DisplayAlone.Name)]
public sealed class QuickClickTests : IDisposable
{
    // The window opens centred on the screen at this size; the canvas fills it at 800/1280 of its units.
    private const int Width = 800;
    private const int Height = 450;
    private const float Scale = Width / 1280f;

    // The close button of the video the home screen shows once it has loaded, in canvas units.
    private const float CloseX = 1116;
    private const float CloseY = 68;

    private readonly string folder = Directory.CreateTempSubdirectory("tombola-click-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_click_pressed_and_let_go_within_one_frame_closes_the_video_on_the_home_screen()
    {
        string? problem;
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}.");
        using var pointer = FakePointer.Open();
        Skip.If(pointer is null, "No X display to click on.");

        var data = Path.Combine(folder, "data");
        using var game = ProgramProcess.Start(folder, "--scene", "Home", "--size", $"{Width}x{Height}", "--frames", "480", "--data-dir", data);
        var x = (pointer.ScreenWidth - Width) / 2 + (int)(CloseX * Scale);
        var y = (pointer.ScreenHeight - Height) / 2 + (int)(CloseY * Scale);
        var log = Path.Combine(data, "tombola.log");

        // A few clicks once the video is up (it pops in over a few frames); the first that lands closes it.
        var clicks = 0;
        try
        {
            for (var looks = 0; !game.WaitForExit(TimeSpan.FromMilliseconds(150)) && !ProgramProcess.ReadSoFar(log).Contains("HandleRewardedAdClosed", StringComparison.Ordinal); looks++)
            {
                Assert.True(looks < 600, "The program neither closed the video nor quit within 90 s.");
                if (ProgramProcess.ReadSoFar(log).Contains("HandleRewardedAdLoaded", StringComparison.Ordinal) && clicks < 8)
                {
                    pointer.QuickClick(x, y);
                    clicks++;
                }
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        Assert.True(clicks > 0, "The video never came up.");
        Assert.Contains("HandleRewardedAdClosed", ProgramProcess.ReadSoFar(log), StringComparison.Ordinal);
    }
}
