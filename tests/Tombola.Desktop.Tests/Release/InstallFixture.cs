using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Tombola.Desktop.Tests.Release;

/// <summary>
/// A throw-away home folder and an unpacked release to run install.sh and uninstall.sh against: a small one (the
/// real install scripts and menu entry, a stand-in game), or a published archive unpacked whole. The user id the
/// scripts see comes from a stand-in <c>id</c> first on PATH, so a test can be root or a player whoever runs it.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class InstallFixture : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tombola-install-").FullName;

    /// <summary>
    /// The home's folder name has a space by default: the menu entry's command must quote it. With
    /// <paramref name="archive"/> the release is that archive unpacked, else the small stand-in.
    /// </summary>
    public InstallFixture(string homeName = "a home", string? archive = null)
    {
        Home = Path.Combine(root, homeName);
        Build = Path.Combine(root, "tombola-1.0.0-linux-x64");
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Path.Combine(root, "shim"));
        User(1000);
        if (archive is not null)
        {
            var unpacked = Directory.CreateDirectory(Path.Combine(root, "unpacked")).FullName;
            var (code, output) = Run("/bin/tar", ["-xzf", archive, "-C", unpacked]);
            Assert.True(code == 0, $"{archive} could not be unpacked:\n{output}");
            Build = Assert.Single(Directory.GetDirectories(unpacked));
            return;
        }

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
    }

    /// <summary>The shell the scripts are started with, as a player would type it before the script's name.</summary>
    public string Shell { get; set; } = "/bin/bash";

    /// <summary>The umask the scripts run under.</summary>
    public string Umask { get; set; } = "022";

    /// <summary>A folder put on PATH after the stand-in's, or none.</summary>
    public string? OnPath { get; set; }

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

    public (int Code, string Output) Install(params string[] args) => Script(Path.Combine(Build, "install.sh"), args);

    public (int Code, string Output) Uninstall(params string[] args) =>
        Script(Path.Combine(File.Exists(Path.Combine(GameDir, "uninstall.sh")) ? GameDir : Build, "uninstall.sh"), args);

    /// <summary>Runs a program of the install as the player would, with the home and PATH the scripts get.</summary>
    public (int Code, string Output) Run(string program, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HOME"] = Home;
        start.Environment["PATH"] = Path.Combine(root, "shim") + (OnPath is null ? "" : ":" + OnPath) + ":/usr/bin:/bin";
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("TOMBOLA_DATA_DIR");
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within 60 s.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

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

    // The script started by the fixture's shell, under its umask, as "sh install.sh" would start it.
    private (int Code, string Output) Script(string script, string[] args) =>
        Run("/bin/sh", ["-c", $"umask {Umask} && exec {Shell} \"$@\"", "sh", script, .. args]);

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
