using Tombola.Desktop.Tests.Window;

namespace Tombola.Desktop.Tests.Cli;

/// <summary>A data folder given in bytes that are not UTF-8 is refused in one line: the program would read another name.</summary>
public sealed class NonUtf8PathTests : IDisposable
{
    private readonly string parent = Directory.CreateTempSubdirectory("tombola-bytes-").FullName;

    public void Dispose() => Directory.Delete(parent, recursive: true);

    [SkippableTheory]
    [InlineData("tombola simulate", "simulate", "--seed", "1", "--set", "1", "--price", "10")]
    [InlineData("tombola", "--scene", "Gallery", "--frames", "5")]
    public void A_data_folder_whose_bytes_are_not_utf8_is_refused_in_one_line_and_nothing_is_made(string said, params string[] args)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "A path of any bytes is Linux's.");

        // printf makes the byte 0xFF, which no UTF-8 text holds, between "x" and "y".
        var (code, output, error) = ProgramRun.Shell(
            "exec \"$PROGRAM_HOST\" \"$PROGRAM\" \"$@\" --data-dir \"$(printf '%b' \"$RAW\")\"",
            new Dictionary<string, string> { ["RAW"] = parent + "/x\\0377y" },
            args);

        Assert.True(code == 2, $"Exit code {code}:\n{output}\n{error}");
        Assert.StartsWith($"{said}: --data-dir cannot be used: its bytes are not UTF-8", error, StringComparison.Ordinal);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(Directory.EnumerateFileSystemEntries(parent));
    }
}
