/*
 * Feeds text to the shape command through CommandRun and compares the display form it prints,
 * character by character. The tests cover the letters and digits, the direction of each line, the
 * two options and the refusal of a bad line. Expected texts are written as escapes, so that an
 * editor's own reordering cannot hide their order.
 */
using Tombola.Desktop.Commands;
using Tombola.Desktop.Tests.Cli;

namespace Tombola.Desktop.Tests.Commands;

public class ShapeCommandTests
{
    [Fact]
    public void Each_logical_line_comes_out_in_display_form_on_a_line_of_its_own()
    {
        // The empty third line must come out as an empty line, and without options 123 turns into
        // Arabic digits.
        var (code, output, error) = Run([], "لا يوجد هدايا\nانت\n\n123\n");

        Assert.Equal(0, code);
        Assert.Equal(
            "\uFE8E\uFEF3\uFE8D\uFEAA\uFEEB \uFEAA\uFE9F\uFEEE\uFEF3 \uFEFB\n\uFE96\uFEE7\uFE8D\n\n\u0661\u0662\u0663\n",
            output.ReplaceLineEndings("\n"));
        Assert.Equal("", error);
    }

    /// <summary>
    /// A line that starts with an Arabic letter is laid out from the right: its first word ends up
    /// last, while "Smith" keeps its own letter order.
    /// </summary>
    [Theory]
    [InlineData("Bingo!", "Bingo!")]
    [InlineData("علي Smith!", "!Smith \uFEF2\uFEE0\uFECB")]
    [InlineData("  علي", "\uFEF2\uFEE0\uFECB  ")]
    [InlineData("2026-12-24 علي", "\uFEF2\uFEE0\uFECB 2026-12-24")] // a date leading the line reads as written
    [InlineData("علي 2026-12-24", "24-12-2026 \uFEF2\uFEE0\uFECB")] // after an Arabic letter its groups read right to left
    public void Each_line_reads_in_the_direction_of_its_first_letter(string line, string display)
    {
        var (code, output, _) = Run(["--latin-digits"], line + "\n");

        Assert.Equal(0, code);
        Assert.Equal(display + "\n", output.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// By default the vowel mark U+064E is dropped and 1 becomes U+0661; each option turns off one
    /// of these, independently of the other.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "\u0661 \uFEE1")]
    [InlineData(new[] { "--tashkeel" }, "\u0661 \uFEE1\u064E")]
    [InlineData(new[] { "--latin-digits" }, "1 \uFEE1")]
    [InlineData(new[] { "--latin-digits", "--tashkeel" }, "1 \uFEE1\u064E")]
    public void Options_keep_vowel_marks_or_latin_digits(string[] args, string display)
    {
        var (code, output, _) = Run(args, "مَ 1");

        Assert.Equal(0, code);
        // The input has no line break at its end, so the comparison leaves out the one the output
        // may have.
        Assert.Equal(display, output.TrimEnd('\r', '\n'));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("file.txt")]
    public void Anything_else_on_the_command_line_is_a_usage_error(string arg)
    {
        // A good option stands first, so the refusal is due to the second word; the empty output
        // shows that no text is shaped before the line is accepted.
        var (code, output, error) = Run(["--tashkeel", arg], "ب");

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(arg, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_describes_the_options()
    {
        var (code, output, _) = Run(["--help"], "ب");

        Assert.Equal(0, code);
        Assert.Contains("--tashkeel", output, StringComparison.Ordinal);
        Assert.Contains("--latin-digits", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_command_is_found_under_its_name() => Assert.NotNull(CommandCatalog.Find("shape"));

    private static (int Code, string Output, string Error) Run(string[] args, string input) => CommandRun.Run(input, ["shape", .. args]);
}
