using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>A quick Shift+Tab, its Tab and Shift let go within one frame, still goes backwards.</summary>
[Collection(DisplayAlone.Name)]
public sealed class QuickShiftTabTests : IDisposable
{
    private const int Width = 800;
    private const int Height = 450;

    private readonly string folder = Directory.CreateTempSubdirectory("tombola-shift-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // On the home screen with nothing focused, Tab goes to the first control (the settings button) and Shift+Tab
    // to the last (the quit button), whose Enter asks whether to quit. A Shift that went unseen would open the
    // settings instead, and the keys that answer the question would not quit.
    [SkippableFact]
    public void A_Shift_Tab_let_go_at_once_goes_back_to_the_quit_button_and_its_question_then_quits()
    {
        string? problem;
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}.");
        using var keyboard = FakeKeyboard.Open();
        using var pointer = FakePointer.Open();
        Skip.If(keyboard is null || pointer is null, "No X display to type on.");

        var data = Path.Combine(folder, "data");
        using var game = ProgramProcess.Start(folder, "--scene", "Home", "--size", $"{Width}x{Height}", "--frames", "900", "--data-dir", data);
        keyboard.MoveTo(pointer.ScreenWidth / 2, pointer.ScreenHeight / 2);
        var log = Path.Combine(data, "tombola.log");
        try
        {
            // The video comes up by itself on the home screen; Escape closes it.
            for (var i = 0; i < 60 && !ProgramProcess.ReadSoFar(log).Contains("HandleRewardedAdClosed", StringComparison.Ordinal); i++)
            {
                if (ProgramProcess.ReadSoFar(log).Contains("HandleRewardedAdLoaded", StringComparison.Ordinal))
                {
                    keyboard.Keys((FakeKeyboard.Escape, true), (FakeKeyboard.Escape, false));
                }

                Assert.False(game.WaitForExit(TimeSpan.FromMilliseconds(150)), "The game ended too soon.");
            }

            Assert.Contains("HandleRewardedAdClosed", ProgramProcess.ReadSoFar(log), StringComparison.Ordinal);

            // Shift goes down in one frame; Tab, and Shift's letting go, come together in a later one.
            Steps(game, (FakeKeyboard.Shift, true));
            keyboard.Keys((FakeKeyboard.Tab, true), (FakeKeyboard.Tab, false), (FakeKeyboard.Shift, false));
            Assert.False(game.WaitForExit(TimeSpan.FromMilliseconds(200)), "The game ended too soon.");
            Steps(game, (FakeKeyboard.Return, true), (FakeKeyboard.Return, false));

            // The question answered: Tab comes in on "لا", Left goes to "نعم", Enter quits.
            Steps(game, (FakeKeyboard.Tab, true), (FakeKeyboard.Tab, false));
            Steps(game, (FakeKeyboard.Left, true), (FakeKeyboard.Left, false));
            keyboard.Keys((FakeKeyboard.Return, true), (FakeKeyboard.Return, false));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "Shift+Tab, Enter, Tab, Left and Enter did not quit: the Shift was lost.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        void Steps(System.Diagnostics.Process running, params (ulong, bool)[] keys)
        {
            keyboard.Keys(keys);
            Assert.False(running.WaitForExit(TimeSpan.FromMilliseconds(200)), "The game ended too soon.");
        }
    }
}
