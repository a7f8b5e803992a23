using Tombola.Desktop.Cli;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola shape</c>: turns lines of typed (logical) text into the display form the game's labels show.</summary>
public static class ShapeCommand
{
    public const string Usage = """
        Usage: tombola shape [--tashkeel] [--latin-digits]

        Reads lines of text on standard input and writes each line's Arabic display form, one per line: letters
        in their joined presentation forms, lam and alef as one ligature, the line in left-to-right display order.
        A line reads in the direction of its first letter: right to left after an Arabic one, left to right
        after a Latin one or when it has no letter.

        Options:
          --tashkeel       keep the vowel marks (after their letter) instead of leaving them out
          --latin-digits   keep the digits 0-9 instead of writing Arabic-Indic digits
          --help, -h       show this text

        Example: echo 'لا يوجد هدايا' | tombola shape
        """;

    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter error)
    {
        var showTashkeel = false;
        var useHinduNumbers = true;
        foreach (var arg in args)
        {
            switch (arg)
            {
                case "--tashkeel":
                    showTashkeel = true;
                    break;
                case "--latin-digits":
                    useHinduNumbers = false;
                    break;
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    return 0;
                default:
                    error.WriteLine($"tombola shape: unknown option '{arg}'. Try 'tombola shape --help'.");
                    return CommandLine.UsageExitCode;
            }
        }

        while (input.ReadLine() is { } line)
        {
            output.WriteLine(ArabicShaper.Fix(line, showTashkeel, useHinduNumbers));
        }

        output.Flush();
        return 0;
    }
}
