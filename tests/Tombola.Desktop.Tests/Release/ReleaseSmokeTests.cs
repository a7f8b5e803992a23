/*
 * Runs the published Linux build as a separate process and judges it by its exit code, output, log
 * and screenshot. Tests that start the game first call CopyOfRelease, which skips or fails them
 * when there is no usable build, and then Run, which starts the copy in a stripped environment and
 * collects what it prints. Two tests work on the build itself instead: one searches its files for
 * leftovers of the build machine, the other installs and uninstalls the archive beside it. What
 * the tests write themselves goes under one temporary folder, deleted by Dispose.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Xml.Linq;
using Tombola.Desktop.Hosting;

using Tombola.Desktop.Tests.Window;

namespace Tombola.Desktop.Tests.Release;

/// <summary>
/// The Linux release build as a player gets it: copied to a folder of its own, started from another working
/// folder, with no <c>dotnet</c> on PATH and no .NET to be found on the machine. It runs only when
/// <c>TOMBOLA_RELEASE_DIR</c> names the build (tools/publish.sh linux-x64 makes it; .ci/run does both).
/// </summary>
public sealed class ReleaseSmokeTests : IDisposable
{
    public const string ReleaseVariable = "TOMBOLA_RELEASE_DIR";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder and the
    /// fixed names below it, such as game and data, do not collide.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("tombola-release-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [SkippableFact]
    public void The_release_prints_the_declared_version_without_dotnet()
    {
        var game = CopyOfRelease();

        var (code, output) = Run(game, "--version");

        Assert.True(code == 0, output);
        Assert.Equal($"tombola {DeclaredVersion()}", output.Trim());
    }

    [SkippableFact]
    public void The_release_opens_its_window_from_another_folder_and_plays_a_round_with_its_own_assets()
    {
        var game = CopyOfRelease();
        string? problem;
        // The probe is closed before the game starts; only its finding is kept, for the skip
        // below.
        using (var probe = DisplayProbe.Open())
        {
            problem = probe.Problem;
        }

        Skip.If(problem is not null, $"No window here: {problem}. Run the tests under a virtual screen, as .ci/run does.");
        var data = Path.Combine(root, "data");
        var shot = Path.Combine(root, "round.png");

        // About four calls at twice the speed, the player's numbers struck by themselves.
        var (code, output) = Run(game, "--scene", "Game", "--seed", "3", "--autoplay", "0.5", "--time-scale", "2",
            "--screenshot", shot, "--at", "40", "--data-dir", data);

        Assert.True(code == 0, $"The release exited with {code}:\n{output}");
        var log = File.ReadAllText(Path.Combine(data, "tombola.log"));
        Assert.Contains("Round seed = 3", log, StringComparison.Ordinal);
        // These fragments are looked for in the log and the printed output together, so a
        // complaint fails the test wherever it was made, even when the game exited with 0.
        foreach (var complaint in new[] { "Fonts:", "Images:", "is missing", "no icon", "Error in" })
        {
            Assert.DoesNotContain(complaint, log + output, StringComparison.Ordinal);
        }

        SavedPicture.AssertDrawn(shot);
    }

    [SkippableFact]
    public void The_release_holds_nothing_only_its_builder_needs_and_names_no_folder_of_the_builders()
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrEmpty(release), $"{ReleaseVariable} is not set: run tools/publish.sh linux-x64 and set it to the build's folder, as .ci/run does.");
        // Only the top folder is listed, and by bare file name, so the two checks below compare
        // whole names.
        var names = Directory.GetFiles(release).Select(Path.GetFileName).ToArray();

        Assert.DoesNotContain("createdump", names);
        Assert.DoesNotContain("Tombola.Engine.xml", names);
        // The folder holding Directory.Build.props is the root of the source tree; when the build
        // was made from this same tree, a path left in its files would begin with it.
        var sources = Path.GetDirectoryName(RepositoryFile("Directory.Build.props"))!;
        foreach (var file in new[] { "tombola.dll", "tombola.pdb", "Tombola.Game.pdb", "Tombola.Engine.pdb" })
        {
            // Latin-1 turns each byte into one character, so text stored in a binary can be
            // searched for as a string. A listed file that is absent makes the read throw, which
            // fails the test too.
            var text = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(release, file)));
            Assert.False(text.Contains(sources, StringComparison.Ordinal), $"{file} names the folder it was built in, {sources}.");
        }
    }

    [SkippableFact]
    public void A_window_library_the_system_cannot_load_is_told_in_one_line_and_in_the_log_and_the_game_exits_1()
    {
        var game = CopyOfRelease();

        // A library that asks for a version of the C library past any there is, as the build asks an older system
        // for glibc 2.35.
        var library = Path.Combine(game, "libraylib.so");
        var text = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(library));
        Assert.True(text.Contains("GLIBC_2.35", StringComparison.Ordinal), "The window library no longer asks for glibc 2.35: the requirement in README's Install has changed.");
        // Both names are ten characters long and Latin-1 gives each byte back unchanged, so the
        // file keeps its size and its offsets, and only the version asked for differs. The change
        // is made to the copy, not to the release.
        File.WriteAllBytes(library, System.Text.Encoding.Latin1.GetBytes(text.Replace("GLIBC_2.35", "GLIBC_9.35", StringComparison.Ordinal)));
        var data = Path.Combine(root, "data");

        var (code, output) = Run(game, "--scene", "Home", "--frames", "5", "--data-dir", data);

        Assert.True(code == 1, $"The release exited with {code}:\n{output}");
        // The notice of where the log lies is set aside; Single then requires that exactly one
        // other line was printed.
        var said = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("Tombola: the log is in ", StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(said);
        // The expected text stops after "glibc 2." because the rest of the number depends on the
        // machine running the test.
        Assert.StartsWith("Window: the window library (libraylib.so) cannot be loaded: it needs glibc 9.35 or newer, and this system has glibc 2.", line, StringComparison.Ordinal);
        Assert.Contains(line, File.ReadAllLines(Path.Combine(data, "tombola.log")));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void The_published_archive_installs_for_the_player_starts_by_its_command_and_uninstalls_leaving_the_home_as_it_was()
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrEmpty(release), $"{ReleaseVariable} is not set: run tools/publish.sh linux-x64 and set it to the build's folder, as .ci/run does.");
        Skip.IfNot(OperatingSystem.IsLinux(), "The archive checked here is the Linux one.");
        // The archive stands beside the build folder and is named after it: /out/linux-x64/ gives
        // /out/linux-x64.tar.gz. Without the trim, the suffix would name a file inside the folder.
        var archive = release.TrimEnd('/') + ".tar.gz";
        Assert.True(File.Exists(archive), $"The build {release} has no archive beside it ({archive}).");
        using var install = new InstallFixture(archive: archive);
        // Taken before the install, so that the comparison at the end shows anything left behind
        // or lost.
        var before = install.Snapshot();

        var (code, output) = install.Install();

        Assert.True(code == 0, $"install.sh of the archive exited with {code}:\n{output}");
        Assert.Contains("Name[ar]=تومبولا", File.ReadAllLines(install.Entry));
        (code, output) = install.Run(install.Command, ["--version"]);
        Assert.True(code == 0, $"The installed command exited with {code}:\n{output}");
        Assert.Equal($"tombola {DeclaredVersion()}", output.Trim());

        (code, output) = install.Uninstall();

        Assert.True(code == 0, $"uninstall.sh of the install exited with {code}:\n{output}");
        Assert.Equal(before, install.Snapshot());
    }

    /// <summary>The release copied to a folder of its own, outside the source tree.</summary>
    private string CopyOfRelease()
    {
        // An unset variable or another system skips the test, but a folder without the program
        // fails it, so a broken build does not pass for one that was not asked for.
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrEmpty(release), $"{ReleaseVariable} is not set: run tools/publish.sh linux-x64 and set it to the build's folder, as .ci/run does.");
        Skip.IfNot(OperatingSystem.IsLinux(), "The release checked here is the Linux one.");
        Assert.True(File.Exists(Path.Combine(release, "tombola")), $"{ReleaseVariable}={release} holds no tombola program.");

        var game = Path.Combine(root, "game");
        foreach (var file in Directory.EnumerateFiles(release, "*", SearchOption.AllDirectories))
        {
            // The path relative to the release is kept, so a file in a subfolder lands in the same
            // subfolder of the copy.
            var copy = Path.Combine(game, Path.GetRelativePath(release, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
            if (!OperatingSystem.IsWindows())
            {
                // Run starts the program directly, so the copy must carry the execute permission.
                File.SetUnixFileMode(copy, File.GetUnixFileMode(file));
            }
        }

        return game;
    }

    private (int Code, string Output) Run(string game, params string[] args)
    {
        // Being neither the game's folder nor the source tree, this working folder makes a game
        // that looks for its assets by relative path fail.
        var elsewhere = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;
        var start = new ProcessStartInfo(Path.Combine(game, "tombola"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = elsewhere,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Nothing of the SDK that runs these tests may help: no dotnet on PATH, no .NET variables.
        var path = Directory.CreateDirectory(Path.Combine(root, "empty-bin")).FullName;
        start.Environment["PATH"] = path;
        // The names are copied to an array first because entries are removed during the loop.
        // DOTNET_ROOT also matches the prefix, so it has to be set after the loop, as it is below.
        foreach (var name in start.Environment.Keys.ToArray())
        {
            if (name.StartsWith("DOTNET", StringComparison.OrdinalIgnoreCase) || name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)
                || name.StartsWith("NUGET", StringComparison.OrdinalIgnoreCase) || name.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase))
            {
                start.Environment.Remove(name);
            }
        }

        // A build that needs an installed .NET would still find the machine's through its usual places; pointed
        // at an empty folder instead, it stops with "You must install .NET".
        start.Environment["DOTNET_ROOT"] = path;
        // A data folder set by the caller must not reach the game. With HOME moved as well, what
        // the game writes to its home stays under the test's folder.
        start.Environment.Remove("TOMBOLA_DATA_DIR");
        start.Environment["HOME"] = root;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The release did not start.");
        // Both streams are read while the game runs: a full pipe would otherwise block it, and the
        // wait below would end in a timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // Killing the whole tree closes the pipes' writing ends, so the two reads can finish
            // and their text can go into the message.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The release did not quit within 120 s:\n{stdout.Result}\n{stderr.Result}");
        }

        // All of standard output comes before standard error, so the order of lines across the two
        // is not the order they were written in.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string DeclaredVersion() => XDocument.Load(RepositoryFile("Directory.Build.props")).Descendants("Version").Single().Value;

    /// <summary>
    /// Climbs from the test's output folder towards the root of the disk and returns the nearest
    /// match.
    /// </summary>
    private static string RepositoryFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new InvalidOperationException($"{name} was not found above the test's folder.");
    }
}
