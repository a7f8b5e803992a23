/*
 * Runs the real shell scripts through InstallFixture and judges them by exit code, printed text
 * and the state of the home folder. Most tests take a Snapshot of the home, run Install or
 * Uninstall, and compare with a second Snapshot. As that lists folders, file hashes and link
 * targets, equality shows that nothing was left behind, lost or altered. The tests skip themselves
 * on systems other than Linux.
 */
using System.Runtime.Versioning;

namespace Tombola.Desktop.Tests.Release;

/// <summary>install.sh and uninstall.sh of the Linux release, run for real against a throw-away home.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class InstallScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own home, and Dispose
    /// deletes it afterwards.
    /// </summary>
    private readonly InstallFixture f = new();

    public InstallScriptTests()
    {
        // A home that has been lived in: the player's data, and another program's menu entry and icon.
        InstallFixture.Write(Path.Combine(f.DataDir, "prefs.json"), "{\"playerCoins\":340}");
        // These also make shared folders exist beforehand. Uninstall has to keep applications and
        // 64x64/apps, yet remove the folders that the install itself added, such as those for the
        // other icon sizes.
        InstallFixture.Write(Path.Combine(f.Share, "applications", "other.desktop"), "[Desktop Entry]\n");
        InstallFixture.Write(Path.Combine(f.Share, "icons", "hicolor", "64x64", "apps", "other.png"), "other icon");
    }

    public void Dispose() => f.Dispose();

    [SkippableFact]
    public void Install_puts_the_game_its_menu_entry_icons_and_command_in_the_user_folders_and_uninstall_takes_exactly_them_away()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        var before = f.Snapshot();

        var (code, output) = f.Install();

        Assert.True(code == 0, output);
        var entry = File.ReadAllLines(f.Entry);
        // The home is called "a home", so the Exec command needs quotes around its path, while
        // TryExec takes the bare path.
        Assert.Contains($"Exec=\"{f.GameDir}/tombola\"", entry);
        Assert.Contains($"TryExec={f.GameDir}/tombola", entry);
        Assert.Contains("Name=Tombola", entry);
        Assert.Contains("Name[ar]=تومبولا", entry);
        Assert.Contains("Icon=tombola", entry);
        Assert.Contains(entry, line => line.StartsWith("Categories=", StringComparison.Ordinal) && line.Split('=', ';').Contains("Game"));
        foreach (var size in new[] { 64, 128, 256 })
        {
            Assert.Equal($"icon {size}", File.ReadAllText(f.Icon(size)));
        }

        Assert.Equal("a font", File.ReadAllText(Path.Combine(f.GameDir, "assets", "fonts", "a font.ttf")));
        Assert.True(File.GetUnixFileMode(Path.Combine(f.GameDir, "tombola")).HasFlag(UnixFileMode.OtherExecute));
        Assert.Equal(Path.Combine(f.GameDir, "tombola"), new FileInfo(f.Command).LinkTarget);
        // The fixture's Uninstall prefers this copy over the one in the unpacked release, so the
        // run below uses the installed script.
        Assert.True(File.Exists(Path.Combine(f.GameDir, "uninstall.sh")), "The uninstaller stays with the game.");

        (code, output) = f.Uninstall();

        Assert.True(code == 0, output);
        Assert.Equal(before, f.Snapshot());
    }

    [SkippableFact]
    public void Installing_again_replaces_the_earlier_install_whole_and_uninstall_still_takes_everything_away()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        var before = f.Snapshot();
        // Build lies outside the home, so changing the release here does not show up in the
        // snapshots.
        InstallFixture.Write(Path.Combine(f.Build, "old-only.dll"), "a file the next version no longer has");
        Assert.Equal(0, f.Install().Code);
        File.Delete(Path.Combine(f.Build, "old-only.dll"));
        InstallFixture.Write(Path.Combine(f.Build, "tombola.dll"), "the next version's code");

        var (code, output) = f.Install();

        Assert.True(code == 0, output);
        // Copying the new release over the old folder would leave this file behind; the earlier
        // install has to be cleared.
        Assert.False(File.Exists(Path.Combine(f.GameDir, "old-only.dll")), "A file of the earlier version stayed behind.");
        Assert.Equal("the next version's code", File.ReadAllText(Path.Combine(f.GameDir, "tombola.dll")));
        Assert.Equal(0, f.Uninstall().Code);
        Assert.Equal(before, f.Snapshot());
    }

    /// <summary>
    /// One place of each kind is taken: the menu entry, an icon, the command and the game's own
    /// folder. The install must look at them all before its first write, or a conflict found late
    /// would leave half an install.
    /// </summary>
    [SkippableTheory]
    [InlineData(".local/share/applications/tombola.desktop")]
    [InlineData(".local/share/icons/hicolor/128x128/apps/tombola.png")]
    [InlineData(".local/bin/tombola")]
    [InlineData(".local/share/tombola-game/notes.txt")]
    public void Install_changes_nothing_when_a_place_it_needs_holds_a_file_that_is_not_its_own(string taken)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        InstallFixture.Write(Path.Combine(f.Home, taken), "the player's own");
        // Taken after the player's file is written, so the comparison also shows that this file is
        // kept as it was.
        var before = f.Snapshot();

        var (code, output) = f.Install();

        Assert.NotEqual(0, code);
        Assert.Contains("nothing was changed", output, StringComparison.Ordinal);
        Assert.Equal(before, f.Snapshot());
    }

    [SkippableFact]
    public void A_file_the_player_changed_after_the_install_is_neither_overwritten_nor_removed()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        var before = f.Snapshot();
        Assert.Equal(0, f.Install().Code);
        // The added line changes the entry's content, and so its checksum, which is how an edited
        // file can be told from the installed one.
        File.AppendAllText(f.Entry, "NoDisplay=true\n");
        var edited = f.Snapshot();

        var (code, output) = f.Install();

        Assert.NotEqual(0, code);
        Assert.Contains(f.Entry, output, StringComparison.Ordinal);
        Assert.Equal(edited, f.Snapshot());

        (code, output) = f.Uninstall();

        // Leaving an edited file in place does not count as a failure of the uninstall.
        Assert.True(code == 0, output);
        Assert.EndsWith("NoDisplay=true\n", File.ReadAllText(f.Entry), StringComparison.Ordinal);
        var left = f.Snapshot();
        // The applications folder was there before, so the edited entry is the one path added.
        // Both sides must be in ordinal order, as the snapshot's keys are.
        Assert.Equal(before.Keys.Append(Path.Combine(".local", "share", "applications", "tombola.desktop")).Order(StringComparer.Ordinal), left.Keys);
    }

    [SkippableFact]
    public void Uninstall_leaves_the_players_data_even_when_the_manifest_names_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        var before = f.Snapshot();
        Assert.Equal(0, f.Install().Code);
        var prefs = Path.Combine(f.DataDir, "prefs.json");
        // The checksum is the file's true one, in lower case as sha256sum prints it. A mismatch
        // therefore cannot be what spares the file: the script has to refuse because of where it
        // lies.
        var sum = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(prefs))).ToLowerInvariant();
        // Manifest lines read "dir path" or "file checksum path". Both the data folder and the
        // file in it are claimed here as the install's own.
        File.AppendAllText(Path.Combine(f.GameDir, "install-manifest.txt"), $"dir {f.DataDir}\nfile {sum} {prefs}\n");

        var (code, output) = f.Uninstall();

        Assert.True(code == 0, output);
        Assert.Equal(before, f.Snapshot());
    }

    /// <summary>
    /// In the command of a menu entry a dollar sign or a quote needs escaping, and a percent sign
    /// starts a field code. A space is no obstacle, as the default home's name shows.
    /// </summary>
    [SkippableTheory]
    [InlineData("cost$5")]
    [InlineData("say \"hi\"")]
    [InlineData("100%")]
    [InlineData("this & that")]
    public void Install_refuses_a_folder_the_menu_entry_cannot_name(string homeName)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        // The home's name is set when a fixture is made, so this test needs one of its own beside
        // the shared field.
        using var odd = new InstallFixture(homeName);
        var before = odd.Snapshot();

        var (code, output) = odd.Install();

        Assert.NotEqual(0, code);
        Assert.Contains("a menu entry cannot hold", output, StringComparison.Ordinal);
        Assert.Equal(before, odd.Snapshot());
    }

    [SkippableTheory]
    [InlineData("install.sh", 0, "", "--system for every user")]
    [InlineData("install.sh", 1000, "--system", "needs root")]
    [InlineData("install.sh", 1000, "--everyone", "unknown option")]
    [InlineData("uninstall.sh", 0, "", "--system for every user")]
    [InlineData("uninstall.sh", 1000, "", "not installed")]
    public void The_scripts_refuse_a_run_they_should_not_make_and_change_nothing(string script, int user, string arg, string says)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        f.User(user);
        var before = f.Snapshot();
        // An empty text in a row stands for no argument at all; passed on as it is, it would reach
        // the script as an empty argument.
        string[] args = arg.Length == 0 ? [] : [arg];

        var (code, output) = script == "install.sh" ? f.Install(args) : f.Uninstall(args);

        Assert.NotEqual(0, code);
        Assert.Contains(says, output, StringComparison.Ordinal);
        Assert.Equal(before, f.Snapshot());
    }
    [SkippableFact]
    public void Started_by_sh_the_scripts_run_under_bash_and_do_their_whole_work()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        var before = f.Snapshot();
        // With the shell named in the command, the script's own first line does not choose the
        // interpreter, so the script itself has to move on to bash.
        f.Shell = "/bin/sh";

        var (code, output) = f.Install();

        Assert.True(code == 0, output);
        Assert.Equal(Path.Combine(f.GameDir, "tombola"), new FileInfo(f.Command).LinkTarget);
        (code, output) = f.Uninstall();
        Assert.True(code == 0, output);
        Assert.Equal(before, f.Snapshot());
    }

    [SkippableFact]
    public void Under_a_strict_umask_every_folder_the_install_makes_can_be_entered_and_every_file_read_by_everyone()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        // Left to this umask, new folders would get mode 700 and new files 600, so the install has
        // to set the modes itself.
        f.Umask = "077";

        var (code, output) = f.Install();

        Assert.True(code == 0, output);
        const UnixFileMode everyone = UnixFileMode.OtherRead | UnixFileMode.GroupRead | UnixFileMode.UserRead;
        // Cutting the four characters of "dir " leaves the path of each folder that the manifest
        // records.
        var made = File.ReadLines(Path.Combine(f.GameDir, "install-manifest.txt")).Where(l => l.StartsWith("dir ", StringComparison.Ordinal)).Select(l => l[4..]).ToArray();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Contains(f.GameDir, made);
        foreach (var folder in made)
        {
            // The binary number is mode 755: everything for the owner, read and enter for the
            // group and others.
            Assert.True(File.GetUnixFileMode(folder) == (UnixFileMode)0b111_101_101, $"{folder} is {File.GetUnixFileMode(folder)}");
        }

        foreach (var file in Directory.EnumerateFiles(f.GameDir, "*", SearchOption.AllDirectories).Append(f.Entry).Append(f.Icon(64)))
        {
            // HasFlag asks for all three read bits together, so 644 and 755 both pass and 640 does
            // not.
            Assert.True(File.GetUnixFileMode(file).HasFlag(everyone), $"{file} is {File.GetUnixFileMode(file)}");
        }
    }

    /// <summary>
    /// The advice depends on two things: whether the command's folder existed before the install
    /// and whether it is on PATH. A folder that is new may be picked up at the next login, while
    /// one that was there and is still not on PATH calls for the full path.
    /// </summary>
    [SkippableTheory]
    [InlineData(false, false, "did not exist before, so the command tombola is found only after your next login; until then, run ")]
    [InlineData(true, false, "is not on your PATH, so the command tombola is not found by its name; run ")]
    [InlineData(true, true, null)]
    public void The_install_says_how_to_start_the_game_while_its_command_is_not_found_by_name(bool binThere, bool onPath, string? says)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        var bin = Path.GetDirectoryName(f.Command)!;
        if (binThere)
        {
            Directory.CreateDirectory(bin);
        }

        // The fixture builds PATH from its own parts and not from the machine's, so the outcome
        // does not depend on who runs the test.
        f.OnPath = onPath ? bin : null;

        var (code, output) = f.Install();

        Assert.True(code == 0, output);
        if (says is null)
        {
            // Both pieces of advice contain this word between spaces, so its absence shows that
            // neither was printed.
            Assert.DoesNotContain(" run ", output, StringComparison.Ordinal);
        }
        else
        {
            // The advice must end in the command's full path, which works without PATH.
            Assert.Contains(says + f.Command, output, StringComparison.Ordinal);
        }
    }
}
