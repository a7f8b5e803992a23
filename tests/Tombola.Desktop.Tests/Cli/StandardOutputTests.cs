/*
 * Starts the real program through a shell that points its standard output at a full device or
 * closes it, then judges the run by its exit code and standard error. The command cases need only
 * Linux, while the window case also needs a machine that can open a window, so each test skips
 * itself where its conditions are missing. ProgramRun builds the process and hands back the code
 * and both streams.
 */
using Tombola.Desktop.Tests.Window;

namespace Tombola.Desktop.Tests.Cli;

/// <summary>
/// A command whose output cannot be written (a full disk, a closed descriptor) says so in one line on standard error
/// and exits with 1; the window, whose few lines there are notices, plays on without them.
/// </summary>
public sealed class StandardOutputTests
{
    private static readonly Dictionary<string, string> NoVariables = [];

    [SkippableTheory]
    [InlineData(">/dev/full", "No space left on device", "--version")]
    [InlineData(">/dev/full", "No space left on device", "--help")]
    [InlineData(">/dev/full", "No space left on device", "sets")]
    [InlineData(">/dev/full", "No space left on device", "simulate", "--seed", "3", "--set", "1", "--price", "10", "--json")]
    [InlineData(">/dev/full", "No space left on device", "[suggest:12]", "tombola --sc")]
    [InlineData(">&-", "Bad file descriptor", "--version")]
    [InlineData(">&-", "Bad file descriptor", "sets")]
    public void A_command_whose_output_cannot_be_written_says_so_in_one_line_and_exits_1(string redirect, string reason, params string[] args)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "/dev/full and the reasons' words are Linux's.");

        // The redirect stands bare in the script so that the shell acts on it, while the arguments
        // go through "$@" in quotes, which keeps "tombola --sc" one argument.
        var (code, output, error) = ProgramRun.Shell($"exec \"$PROGRAM_HOST\" \"$PROGRAM\" \"$@\" {redirect}", NoVariables, args);

        Assert.True(code == 1, $"Exit code {code}:\n{output}\n{error}");
        // The whole of standard error is compared, so a stack trace or a second line after the
        // message fails the test too.
        Assert.Equal($"tombola: cannot write to standard output ({reason}).\n", error.ReplaceLineEndings("\n"));
    }

    [SkippableFact]
    public void The_window_with_standard_output_closed_plays_and_exits_0()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "A closed descriptor is shown the Unix way.");
        // NoWindow gives the reason no window can be opened, or null when one can.
        var problem = ProgramRun.NoWindow();
        Skip.If(problem is not null, $"No window here: {problem}.");
        var folder = Directory.CreateTempSubdirectory("tombola-closed-out-").FullName;
        try
        {
            var (code, _, error) = ProgramRun.Shell(
                "exec \"$PROGRAM_HOST\" \"$PROGRAM\" \"$@\" >&-", NoVariables, "--scene", "Gallery", "--frames", "30", "--fps", "--data-dir", folder);

            Assert.True(code == 0, $"Exit code {code}:\n{error}");
            Assert.DoesNotContain("Unhandled", error, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
