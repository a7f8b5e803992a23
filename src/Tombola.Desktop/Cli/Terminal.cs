namespace Tombola.Desktop.Cli;

/// <summary>What a command reads and writes: the terminal's standard input, output and error, or a test's.</summary>
public sealed record Terminal(TextReader Input, TextWriter Output, TextWriter Error)
{
    /// <summary>Reads nothing and writes nowhere; for reading a command line without running it.</summary>
    public static Terminal Null { get; } = new(TextReader.Null, TextWriter.Null, TextWriter.Null);
}
