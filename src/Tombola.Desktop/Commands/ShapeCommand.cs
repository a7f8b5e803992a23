/*
 * Defines a filter that shapes standard input line by line, with two flags that change the result.
 * CommandCatalog finds it by class name and Create signature, so "shape" must keep matching
 * ShapeCommand. Create only builds the definition; reading starts when the action runs.
 */
using System.CommandLine;
using Tombola.Desktop.Cli;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola shape</c>: turns lines of typed (logical) text into the display form the game's labels show.</summary>
public static class ShapeCommand
{
    public static Command Create(Terminal terminal)
    {
        var tashkeel = OptionKinds.Flag("--tashkeel", "keep the vowel marks (after their letter) instead of leaving them out");
        var latinDigits = OptionKinds.Flag("--latin-digits", "keep the digits 0-9 instead of writing Arabic-Indic digits");
        var command = new Command(
            "shape",
            "Writes each line read on standard input in the Arabic display form the game's labels show: joined letter "
            + "forms, lam and alef as one ligature, left-to-right display order; a line reads in the direction of its first "
            + "letter. Example: echo 'لا يوجد هدايا' | tombola shape")
        {
            tashkeel,
            latinDigits,
        };
        // The action asks for the very flag objects added to the command above, since results are
        // looked up by object.
        command.SetAction(result =>
        {
            var showTashkeel = result.IsGiven(tashkeel);
            // Inverted: the flag turns the Arabic-Indic digits off.
            var useHinduNumbers = !result.IsGiven(latinDigits);
            // Only the end of input gives null, so an empty line is shaped too and does not stop
            // the loop.
            while (terminal.Input.ReadLine() is { } line)
            {
                terminal.Output.WriteLine(ArabicShaper.Fix(line, showTashkeel, useHinduNumbers));
            }

            terminal.Output.Flush();
            return 0;
        });
        return command;
    }
}
