namespace Tombola.Desktop.Tests.Cli;

/// <summary>Each command has its own help, and the shell's completion offers what the line can take next.</summary>
public class HelpAndCompletionTests
{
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
        Assert.Contains("Usage:\n  " + usage + "\n", output, StringComparison.Ordinal);
        Assert.Contains(option, output, StringComparison.Ordinal);
        Assert.Contains(more, output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_root_help_does_not_list_another_commands_options()
    {
        var (_, output, _) = CommandRun.Run("", "--help");

        Assert.DoesNotContain("--latin-digits", output, StringComparison.Ordinal);
        Assert.DoesNotContain("--rounds", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("tombola --sc", "--scene --screenshot")]
    [InlineData("tombola sh", "shape --screenshot")]
    [InlineData("tombola --vsync ", "off on")]
    [InlineData("tombola simulate --se", "--seed --set")]
    [InlineData("tombola simulate --seed 1 --player ", "absent auto")]
    [InlineData("tombola simulate --seed 1 --set 1 --price ", "10 100 25 50")]
    public void Completion_offers_what_can_stand_at_the_end_of_the_line(string line, string offered)
    {
        var (code, output, _) = CommandRun.Run("", $"[suggest:{line.Length}]", line);

        Assert.Equal(0, code);
        Assert.Equal(offered, string.Join(' ', output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
