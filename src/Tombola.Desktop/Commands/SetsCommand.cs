using Tombola.Desktop.Cli;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola sets</c>: writes the set catalogue as the game holds it, one JSON line per set.</summary>
public static class SetsCommand
{
    public const string Usage = """
        Usage: tombola sets

        Writes the hundred sets of the catalogue, one JSON object per line, {"index": 0, "cells": [162 integers]},
        index 0 to 99 (set number = index + 1). The cell of column c of line l of card k is 27 * k + 9 * l + c;
        0 is a blank.
        """;

    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter error)
    {
        if (args is ["--help" or "-h"])
        {
            output.WriteLine(Usage);
            return 0;
        }

        if (args.Length > 0)
        {
            error.WriteLine($"tombola sets: '{args[0]}' is not an option; sets takes none.");
            return CommandLine.UsageExitCode;
        }

        foreach (var line in SetCatalogueDump.Lines())
        {
            output.WriteLine(line);
        }

        output.Flush();
        return 0;
    }
}
