using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Tombola.Desktop.Tests.Release;

/// <summary>
/// A throw-away home folder and a small unpacked release (the real install scripts and menu entry, a stand-in
/// game) to run install.sh and uninstall.sh against. The user id the scripts see comes from a stand-in
/// <c>id</c> first on PATH, so a test can be root or a player whoever runs it.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class InstallFixture : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tombola-install-").FullName;

    /// <summary>The home's folder name has a space by default: the menu entry's command must quote it.</summary>
    public InstallFixture(string homeName = "a home")
    {
        Home = Path.Combine(root, homeName);
        Build = Path.Combine(root, "tombola-1.0.0-linux-x64");
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Path.Combine(root, "shim"));
        var linux = Path.Combine(RepositoryRoot(), "packaging", "linux");
        foreach (var name in new[] { "install.sh", "uninstall.sh", "install-common.sh", "tombola.desktop" })
        {
            Write(Path.Combine(Build, name), File.ReadAllText(Path.Combine(linux, name)));
        }

        Write(Path.Combine(Build, "tombola"), "#!/bin/sh\necho game\n", executable: true);
        Write(Path.Combine(Build, "tombola.dll"), "the game's code");
        Write(Path.Combine(Build, "assets", "fonts", "a font.ttf"), "a font");
        foreach (var size in new[] { 64, 128, 256 })
        {
            Write(Path.Combine(Build, "assets", "icons", $"tombola-{size}.png"), $"icon {size}");
        }

        User(1000);
    }

    public string Home { get; }

    /// <summary>The unpacked release the scripts are run from.</summary>
    public string Build { get; }

    public string Share => Path.Combine(Home, ".local", "share");

    public string GameDir => Path.Combine(Share, "tombola-game");

    public string DataDir => Path.Combine(Share, "tombola");

    public string Entry => Path.Combine(Share, "applications", "tombola.desktop");

    public string Icon(int size) => Path.Combine(Share, "icons", "hicolor", $"{size}x{size}", "apps", "tombola.png");

    public string Command => Path.Combine(Home, ".local", "bin", "tombola");

    /// <summary>The user id the scripts see from now on (0 is root).</summary>
    public void User(int id) => Write(Path.Combine(root, "shim", "id"), $"#!/bin/sh\necho {id}\n", executable: true);

    public (int Code, string Output) Install(params string[] args) => Run(Path.Combine(Build, "install.sh"), args);

    public (int Code, string Output) Uninstall(params string[] args) =>
        Run(Path.Combine(File.Exists(Path.Combine(GameDir, "uninstall.sh")) ? GameDir : Build, "uninstall.sh"), args);

    /// <summary>Every folder, file and link under the home, with each file's content and each link's target.</summary>
    public SortedDictionary<string, string> Snapshot()
    {
        var snapshot = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFileSystemEntries(Home, "*", SearchOption.AllDirectories))
        {
            var info = new FileInfo(path);
            snapshot[Path.GetRelativePath(Home, path)] = info.LinkTarget is { } target ? "link " + target
                : Directory.Exists(path) ? "dir"
                : "file " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }

        return snapshot;
    }

    public static void Write(string path, string text, bool executable = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        if (executable)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private (int Code, string Output) Run(string script, string[] args)
    {
        var start = new ProcessStartInfo("/bin/bash")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        start.ArgumentList.Add(script);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HOME"] = Home;
        start.Environment["PATH"] = Path.Combine(root, "shim") + ":/usr/bin:/bin";
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("TOMBOLA_DATA_DIR");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("bash did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{script} did not finish within 60 s.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "packaging", "linux")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("packaging/linux was not found above the test's folder.");
    }
}
