/*
 * Checks which of the game's log lines TerminalEcho.Sink lets through to the terminal. Sink takes
 * a writer and a verbose flag and returns a delegate that is called once for each line; the tests
 * give it a StringWriter and read back what arrived. Without verbose only lines that report
 * something broken may pass.
 */
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Hosting;

public class TerminalEchoTests
{
    // Lines as the game writes them in normal play: names, counts, the video's notices.
    public static TheoryData<string> PlayLines => new()
    {
        "GiftList Number = 6",
        "Player#_12 setNumber = 12",
        "HandleRewardedAdLoaded",
        "Sound: no sound device here; the game runs silent.",
        "Screenshot: saved /tmp/a.png (1280x720).",
        "Preferences: saving to /tmp/prefs.json works again",
        "Error",
    };

    /// <summary>
    /// Several of these share their opening word with a quiet line above, so the prefix alone
    /// cannot decide: "Screenshot: could not write" is shown and "Screenshot: saved" is not. In the
    /// same way "Error in ..." is shown but a bare "Error" is not.
    /// </summary>
    public static TheoryData<string> ErrorLines => new()
    {
        "Error in GameplayManager.Update: NullReferenceException: Object reference not set",
        "Window: no window could be opened.",
        "Log: cannot write /full/tombola.log (No space left on device)",
        "Data folder: /root cannot be made (Permission denied)",
        "Preferences: could not save to /ro (Read-only file system); changes are kept in memory until saving works again",
        "Screenshot: could not write /ro/a.png.",
        "Sound: /x/dombly.wav is missing or unreadable; 'dombly' stays silent.",
    };

    [Theory]
    [MemberData(nameof(PlayLines))]
    public void Normal_play_leaves_the_terminal_quiet(string line)
    {
        using var terminal = new StringWriter();

        TerminalEcho.Sink(terminal, verbose: false)(line);

        Assert.Equal("", terminal.ToString());
    }

    [Theory]
    [MemberData(nameof(ErrorLines))]
    public void Something_broken_reaches_the_terminal(string line)
    {
        using var terminal = new StringWriter();

        TerminalEcho.Sink(terminal, verbose: false)(line);

        Assert.Equal(line + Environment.NewLine, terminal.ToString());
    }

    [Fact]
    public void Verbose_echoes_every_line_in_order()
    {
        using var terminal = new StringWriter();
        var sink = TerminalEcho.Sink(terminal, verbose: true);

        sink("GiftList Number = 6");
        sink("Window: no window could be opened.");

        Assert.Equal("GiftList Number = 6\nWindow: no window could be opened.\n", terminal.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_closed_terminal_does_not_stop_the_game()
    {
        // A disposed StringWriter throws ObjectDisposedException when written to. Verbose makes
        // sure the write is tried, and the test passes as long as the sink lets no exception out.
        var terminal = new StringWriter();
        terminal.Dispose();

        TerminalEcho.Sink(terminal, verbose: true)("Window: no window could be opened.");
    }
}
