namespace Tombola.Engine.Tests.Fixtures;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it at the end.</summary>
public sealed class TempFolder : IDisposable
{
    /// <param name="under">The folder to make it in; the system's temporary folder when null.</param>
    public TempFolder(string? under = null)
    {
        Path = System.IO.Path.Combine(under ?? System.IO.Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The names of the files in the folder, in ordinal order.</summary>
    public IReadOnlyList<string> FileNames() =>
        [.. Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)!).Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process that is still being torn down may hold a file for a moment; the folder is temporary.
        }
    }
}
