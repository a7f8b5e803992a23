/*
 * Runs help and completion lines through CommandRun and examines the text they print. The help
 * tests check which command's help appears, how its lines are laid out and which commands are
 * listed; Section cuts out the block under a heading for them, so they depend on the headings'
 * exact wording and on a blank line closing each block. The completion tests put a [suggest:N]
 * directive before the line, N being a position in it, and read one offer per output line.
 */
namespace Tombola.Desktop.Tests.Cli;

/// <summary>Each command has its own help, and the shell's completion offers what the line can take next.</summary>
public class HelpAndCompletionTests
{
    /// <summary>
    /// Help is given even when the rest of the line is wrong: --bogus is unknown, and 7 is not
    /// among the prices that completion offers for simulate.
    /// </summary>
    [Theory]
    [InlineData("--help", "tombola [command] [options]", "--screenshot <FILE>", "simulate")]
    [InlineData("--seed 3 --bogus -h", "tombola [command] [options]", "--size <WxH>", "stats")]
    [InlineData("sets --help", "tombola sets [options]", "162 integers", "-h, --help")]
    [InlineData("shape -h", "tombola shape [options]", "--latin-digits", "echo 'لا يوجد هدايا' | tombola shape")]
    [InlineData("stats --json --help", "tombola stats [options]", "--data-dir <DIR>", "--json")]
    [InlineData("simulate --price 7 --help", "tombola simulate [options]", "--player <absent|auto[:R]>", "exit code 3")]
    public void Help_shows_the_usage_and_options_of_the_command_the_line_names(string line, string usage, string option, string more)
    {
        var (code, output, error) = CommandRun.Run("", line.Split(' '));

        Assert.Equal(0, code);
        Assert.Equal("", error);
        // The line breaks on both sides pin the whole usage line, while the two texts below may
        // stand anywhere in the help.
        Assert.Contains("Usage:\n  " + usage + "\n", output, StringComparison.Ordinal);
        Assert.Contains(option, output, StringComparison.Ordinal);
        Assert.Contains(more, output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_root_help_does_not_list_another_commands_options()
    {
        var (_, output, _) = CommandRun.Run("", "--help");

        // This option does appear in the help of shape, so finding it here would mean a command's
        // options had leaked into the root help.
        Assert.DoesNotContain("--latin-digits", output, StringComparison.Ordinal);
        Assert.DoesNotContain("--rounds", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("sets --help")]
    [InlineData("shape --help")]
    [InlineData("simulate --help")]
    [InlineData("stats --help")]
    public void Every_help_says_what_the_command_and_each_of_its_options_does_within_110_columns(string line)
    {
        var (_, output, _) = CommandRun.Run("", line.Split(' '));
        var lines = output.Split('\n');

        // Length counts UTF-16 units: 110 passes, 111 fails.
        Assert.All(lines, l => Assert.True(l.Length <= 110, $"Too wide for a terminal or a file: '{l}'"));
        Assert.Matches(@"^  \S", lines[Array.IndexOf(lines, "Description:") + 1]);
        // An entry starts after two spaces; a line with three or more continues the description
        // above it and is dropped. Section yields nothing for an absent heading, so help without a
        // "Commands:" block adds no entries.
        var entries = Section(lines, "Options:").Concat(Section(lines, "Commands:")).Where(l => !l.StartsWith("   ", StringComparison.Ordinal)).ToList();
        // Without this, a renamed heading would leave the loop nothing to check and the test would
        // pass.
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            // "  --seed <N>  the seed of ...": the option, the name of its value when it takes one, and what it does.
            Assert.Matches(@"^  (-h, )?[-a-z]+( <[^<>]+>)?  +\S", entry);
            // The value's name must say more than the option does: "--seed <N>" passes, "--seed
            // <seed>" is refused.
            Assert.DoesNotMatch(@"--(?<name>[-a-z]+) <\k<name>>", entry);
        }
    }

    [Fact]
    public void The_root_help_lists_the_commands_in_the_order_of_their_names()
    {
        var (_, output, _) = CommandRun.Run("", "--help");

        // Removing empty pieces skips the indent, so the first piece left is the command's name.
        var commands = Section(output.Split('\n'), "Commands:").Where(l => !l.StartsWith("   ", StringComparison.Ordinal)).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0]);
        Assert.Equal(["sets", "shape", "simulate", "stats", "verify"], commands);
    }

    /// <summary>
    /// A partial word matches inside a name too: "sh" finds --screenshot as well as shape. A
    /// trailing space asks for the next word, here an option's value. Prices come in text order, so
    /// 100 stands before 25.
    /// </summary>
    [Theory]
    [InlineData("tombola --sc", "--scene --screenshot")]
    [InlineData("tombola --ve", "--verbose --version")]
    [InlineData("tombola sh", "shape --screenshot")]
    [InlineData("tombola --vsync ", "off on")]
    [InlineData("tombola simulate --se", "--seed --set")]
    [InlineData("tombola simulate --seed 1 --player ", "absent auto")]
    [InlineData("tombola simulate --seed 1 --set 1 --price ", "10 100 25 50")]
    public void Completion_offers_what_can_stand_at_the_end_of_the_line(string line, string offered)
    {
        // The position is the line's end, so "tombola sh" is asked with [suggest:10]. The line
        // goes in as one argument, its spaces kept.
        var (code, output, _) = CommandRun.Run("", $"[suggest:{line.Length}]", line);

        Assert.Equal(0, code);
        Assert.Equal(offered, string.Join(' ', output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// The positions are negative, too large for an int, not a number, or two numbers.
    /// </summary>
    [Theory]
    [InlineData("[suggest:-1]")]
    [InlineData("[suggest:99999999999]")]
    [InlineData("[suggest:abc]")]
    [InlineData("[suggest:1:2]")]
    public void A_completion_asked_at_no_place_on_the_line_answers_nothing(string directive)
    {
        // The line is one that gets offers when asked properly, so the silence, with exit code 0,
        // comes from the directive.
        var (code, output, error) = CommandRun.Run("", directive, "tombola --sc");

        Assert.Equal(0, code);
        Assert.Equal("", output);
        Assert.Equal("", error);
    }

    // The lines of a help's section, up to the blank line that ends it.
    private static IEnumerable<string> Section(string[] lines, string title) =>
        lines.SkipWhile(l => l != title).Skip(1).TakeWhile(l => l.Length > 0);
}
