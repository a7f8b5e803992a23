/*
 * Defines the command that prints the set catalogue; CommandCatalog finds it by class name and
 * Create signature, so "sets" must keep matching SetsCommand.
 */
using System.CommandLine;
using Tombola.Desktop.Cli;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola sets</c>: writes the set catalogue as the game holds it, one JSON line per set.</summary>
public static class SetsCommand
{
    public static Command Create(Terminal terminal)
    {
        // 6 cards of 3 lines of 9 columns make 162 cells; the last is 27 * 5 + 9 * 2 + 8 = 161.
        var command = new Command(
            "sets",
            "Writes the hundred sets of the catalogue, one JSON object per line, {\"index\": 0, \"cells\": [162 integers]}, "
            + "index 0 to 99 (set number = index + 1); the cell of column c of line l of card k is 27 * k + 9 * l + c, 0 a blank.");
        command.SetAction(_ =>
        {
            foreach (var line in SetCatalogueDump.Lines())
            {
                terminal.Output.WriteLine(line);
            }

            terminal.Output.Flush();
            return 0;
        });
        return command;
    }
}
