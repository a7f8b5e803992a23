/*
 * Checks what a command line is taken to mean, by handing argument arrays to CommandLine.Parse and
 * testing which kind of Request comes back. A good line gives Run, compared with a complete
 * DesktopOptions; a bad one gives Error, judged by how its message starts and ends; Help and
 * Version are tested for precedence over mistakes and over each other. Two tests go past parsing:
 * one runs the version line through CommandRun, which captures what is printed, and one calls
 * Program.Main for its exit code.
 */
using Tombola.Desktop.Cli;

namespace Tombola.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs a line with its full expected options, and what an initializer leaves out
    /// keeps the default, so a row also checks that its option disturbs nothing else. The two rows
    /// that give a screenshot without --at show this: one writes ScreenshotAt = 1.0 and the other
    /// omits it, and both hold because 1.0 is the default. A repeated option takes its last value:
    /// seeds 1 then 2 give 2. SizeGiven is set by --size, even at sizes on the limits, and stays
    /// unset where the window merely has its default size.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodLines => new()
    {
        { [], new DesktopOptions() },
        { ["--data-dir", "/tmp/x"], new DesktopOptions { DataDir = "/tmp/x" } },
        { ["--data-dir=/tmp/x y"], new DesktopOptions { DataDir = "/tmp/x y" } },
        { ["--scene", "Gallery", "--seed", "7"], new DesktopOptions { Scene = "Gallery", Seed = 7 } },
        { ["--seed", "0"], new DesktopOptions { Seed = 0 } },
        { ["--seed", "2147483647"], new DesktopOptions { Seed = int.MaxValue } },
        { ["--size", "16384x800"], new DesktopOptions { WindowWidth = 16384, WindowHeight = 800, SizeGiven = true } },
        { ["--time-scale", "2.5"], new DesktopOptions { TimeScale = 2.5f } },
        { ["--time-scale", "0"], new DesktopOptions { TimeScale = 0f } },
        { ["--screenshot", "a.png"], new DesktopOptions { Screenshot = "a.png", ScreenshotAt = 1.0 } },
        { ["--at", "0.5", "--screenshot", "a.png"], new DesktopOptions { Screenshot = "a.png", ScreenshotAt = 0.5 } },
        { ["--frames", "10", "--vsync", "off", "--fps"], new DesktopOptions { Frames = 10, VSync = false, ReportFps = true } },
        { ["--vsync=on", "--size", "1920x1080"], new DesktopOptions { VSync = true, WindowWidth = 1920, WindowHeight = 1080, SizeGiven = true } },
        { ["--seed", "1", "--seed", "2"], new DesktopOptions { Seed = 2 } },
        { ["--autoplay", "1.5"], new DesktopOptions { AutoPlay = 1.5 } },
        { ["--verbose", "--seed", "3"], new DesktopOptions { Verbose = true, Seed = 3 } },
        { ["--measure", "154.5:220.9"], new DesktopOptions { Measure = (154.5, 220.9) } },
        { ["--measure=0:0"], new DesktopOptions { Measure = (0, 0) } },
        { ["--screenshot", "@shot.png"], new DesktopOptions { Screenshot = "@shot.png" } }, // a file name, never a file of arguments
        { ["--input", "1 key Tab; 2 type سامي"], new DesktopOptions { Input = "1 key Tab; 2 type سامي" } },
        { ["--screenshot", "SHOT.PNG"], new DesktopOptions { Screenshot = "SHOT.PNG" } },
        { ["--scene", "Game", "--data-dir", "/tmp/تومبولا"], new DesktopOptions { Scene = "Game", DataDir = "/tmp/تومبولا" } },
        { ["--size", "800x450"], new DesktopOptions { WindowWidth = 800, WindowHeight = 450, SizeGiven = true } }, // the smallest window
        { ["--size", "1280x16384"], new DesktopOptions { WindowWidth = 1280, WindowHeight = 16384, SizeGiven = true } },
        { ["--time-scale", "3.4028234663852886e38"], new DesktopOptions { TimeScale = float.MaxValue } },

        // The defaults the help gives: vsync on, a 1280x720 window, game time at its own pace.
        { ["--fps"], new DesktopOptions { ReportFps = true, VSync = true, WindowWidth = 1280, WindowHeight = 720, TimeScale = 1 } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_gives_its_options(string[] args, DesktopOptions expected)
    {
        // IsType demands the exact type and returns the request cast to it, so a line wrongly
        // refused fails here, before any options are compared.
        var result = Assert.IsType<Request.Run>(CommandLine.Parse(args));

        // The two options objects are built separately, so this needs DesktopOptions to compare by
        // value. A member that compares by reference, such as an array, would make equal rows
        // fail.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The second value is the message after its "tombola: " prefix, often cut short where the rest
    /// is of no interest. Many rows sit just past a limit that a good line touches: 799x450 and
    /// 1280x449 against 800x450, 16385 against 16384, 1e39 against the largest float. For
    /// --measure, 20:10 is refused as running backwards while 0:0 passes, so equal times are
    /// allowed. A line with several mistakes reports the first: "--seed x --bogus" speaks of the
    /// seed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option --bogus")]
    [InlineData(new[] { "--bogus", "1" }, "Unknown option --bogus")]
    [InlineData(new[] { "Gallery" }, "Unknown command 'Gallery'")]
    [InlineData(new[] { "--seed", "3", "Gallery" }, "'Gallery' is not an option or a command")]
    [InlineData(new[] { "--seed", "3", "sets" }, "'sets' is not an option or a command")] // a command goes first
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--seed", "3" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "Gallery", "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--bogus", "--seed" }, "Unknown option --bogus")] // the first mistake on the line is told
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", " " }, "--scene needs a value that is not empty")]
    [InlineData(new[] { "--seed", "abc" }, "--seed takes a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed takes a whole number")]
    [InlineData(new[] { "--seed", "-1" }, "--seed takes a whole number of 0 or more, not '-1'")]
    [InlineData(new[] { "--seed=-2147483648" }, "--seed takes a whole number of 0 or more")]
    [InlineData(new[] { "--time-scale", "-1" }, "--time-scale takes a number of 0 or more")]
    [InlineData(new[] { "--time-scale", "NaN" }, "--time-scale takes a number of 0 or more")]
    [InlineData(new[] { "--time-scale", "1,5" }, "--time-scale takes a number of 0 or more")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a whole number of 1 or more")]
    [InlineData(new[] { "--vsync", "maybe" }, "--vsync takes 'on' or 'off'")]
    [InlineData(new[] { "--size", "640x480" }, "--size is at least 800x450")]
    [InlineData(new[] { "--size", "16385x900" }, "--size is at most 16384x16384, not '16385x900'")]
    [InlineData(new[] { "--size", "1280x99999" }, "--size is at most 16384x16384")]
    [InlineData(new[] { "--size", "big" }, "--size takes a width and a height")]
    [InlineData(new[] { "--fps=yes" }, "--fps takes no value")]
    [InlineData(new[] { "--fps", "true" }, "--fps takes no value")]
    [InlineData(new[] { "--verbose=1" }, "--verbose takes no value")]
    [InlineData(new[] { "--at", "2" }, "--at says when to take the picture")]
    [InlineData(new[] { "--measure", "20:10" }, "--measure takes two game times FROM:TO")]
    [InlineData(new[] { "--measure", "10" }, "--measure takes two game times FROM:TO")]
    [InlineData(new[] { "--measure", "-1:10" }, "--measure takes two game times FROM:TO")]
    [InlineData(new[] { "--measure", "0:1000000" }, "--measure takes two game times FROM:TO")]
    [InlineData(new[] { "--input", "1 key Tab; 2 kick 3 4" }, "--input: '2 kick 3 4' is not a step")]
    [InlineData(new[] { "--size", "1280x449" }, "--size is at least 800x450, not '1280x449'")]
    [InlineData(new[] { "--size", "799x450" }, "--size is at least 800x450")]
    [InlineData(new[] { "--time-scale", "1e39" }, "--time-scale is too large: '1e39'")]
    [InlineData(new[] { "--seed", "3", "-" }, "'-' is not an option or a command")]
    [InlineData(new[] { "sets-" }, "Unknown command 'sets-'")]
    [InlineData(new[] { "set--list" }, "Unknown command 'set--list'")]
    [InlineData(new[] { "--fps", "--bogus" }, "Unknown option --bogus")] // after a flag, still an option
    [InlineData(new[] { "--seed", "x", "--bogus" }, "--seed takes a whole number")] // the first mistake, whatever kind the later one is
    [InlineData(new[] { "--scene", "a", "--scene", "--bogus" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "Nowhere" }, "--scene is one of Gallery, Game, Home, Login, Loppy, Record, Splash, not 'Nowhere'.")]
    [InlineData(new[] { "--scene=gallery" }, "--scene is one of Gallery, Game, Home, Login, Loppy, Record, Splash, not 'gallery'.")]
    [InlineData(new[] { "--screenshot", "shot" }, "--screenshot saves a PNG, so FILE ends in .png, not 'shot'.")]
    [InlineData(new[] { "--screenshot", "shot.jpg", "--at", "2" }, "--screenshot saves a PNG, so FILE ends in .png, not 'shot.jpg'.")]
    [InlineData(new[] { "--screenshot", "shots/" }, "--screenshot saves a PNG, so FILE ends in .png, not 'shots/'.")]
    [InlineData(new[] { "--data-dir", "/tmp/x\uFFFDy" }, "--data-dir cannot be used: its bytes are not UTF-8")]
    [InlineData(new[] { "--screenshot", "\uFFFD.png" }, "--screenshot cannot be used: its bytes are not UTF-8")]
    public void A_bad_line_says_what_is_wrong(string[] args, string start)
    {
        var error = Assert.IsType<Request.Error>(CommandLine.Parse(args));

        // A prefix is enough: "--seed takes a whole number" also accepts a message that goes on
        // with "of 0 or more". Ordinal comparison makes case, quotes and dashes count and keeps
        // the machine's culture out of it.
        Assert.StartsWith("tombola: " + start, error.Message, StringComparison.Ordinal);
        // Holds for every bad line, so a new kind of error must close with this pointer too, with
        // nothing after it, not even a line break.
        Assert.EndsWith("See 'tombola --help'.", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each line holds something that would otherwise decide the outcome: an unknown option, a
    /// --scene without its value, or --version. In "--scene --help" the second word is therefore
    /// not taken as the scene's name.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--seed 3 -h")]
    [InlineData("--bogus --help")]
    [InlineData("--scene --help")]
    [InlineData("--version -h")]
    public void Help_wins_wherever_it_stands(string line)
    {
        // Splitting at single spaces means a case here cannot hold an argument with a space in it,
        // and a doubled space would add an empty argument.
        var result = CommandLine.Parse(line.Split(' '));

        Assert.IsType<Request.Help>(result);
    }

    /// <summary>
    /// Mistakes are placed both before and after --version, as in "--bogus --version" and
    /// "--version --frames x", so the result cannot depend on parsing stopping at the first word
    /// that settles it.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--seed 3 --version")]
    [InlineData("--bogus --version")]
    [InlineData("--version --frames x")]
    public void Version_wins_over_everything_but_help(string line)
    {
        Assert.IsType<Request.Version>(CommandLine.Parse(line.Split(' ')));
        // The same words with --help added at the end must change the answer, which fixes the
        // order: help, then version, then mistakes.
        Assert.IsType<Request.Help>(CommandLine.Parse([.. line.Split(' '), "--help"]));
    }

    [Fact]
    public void The_version_is_the_programs_name_and_the_games_version_on_one_line()
    {
        // CommandRun turns the line endings of the output into "\n", so the exact comparison below
        // holds on any platform; the error text is returned as written.
        var (code, output, error) = CommandRun.Run("", "--version");

        Assert.Equal(0, code);
        // The expected number is read from GameVersion, so a new version needs no change here.
        // Full equality also rejects a missing final line break or a second line.
        Assert.Equal($"tombola {Tombola.Game.GameVersion.Text}\n", output);
        Assert.Equal("", error);
    }

    /// <summary>
    /// A line that cannot be understood exits with 2, also when the mistake follows a valid
    /// command, as in "sets --bogus"; help and version exit with 0. Main is called directly,
    /// without the window guard that CommandRun passes, so keep these rows to lines that end in an
    /// error, help or version.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, 2)]
    [InlineData(new[] { "--frames", "x" }, 2)]
    [InlineData(new[] { "no-such-command" }, 2)]
    [InlineData(new[] { "sets", "--bogus" }, 2)]
    [InlineData(new[] { "shape", "--help" }, 0)]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--version" }, 0)]
    public void The_program_exits_with_the_code_of_its_line(string[] args, int code) => Assert.Equal(code, Program.Main(args));
}
