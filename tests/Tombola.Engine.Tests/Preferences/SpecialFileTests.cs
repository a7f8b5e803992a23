using System.Runtime.InteropServices;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// Only regular files are read, and never past the size cap whatever length a file reports: a named pipe or a
/// link to an endless device in place of a preference file is kept aside like any broken file, and so is a folder
/// (with what it holds), which is no missing file.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Specials => ["named pipe", "link to /dev/zero", "link to /dev/urandom", "folder", "link to a folder"];

    [SkippableTheory]
    [MemberData(nameof(Specials))]
    public void A_special_store_file_is_kept_aside_and_the_last_good_copy_used(string special)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || special == "folder", "Named pipes, /dev and links are Linux's.");
        new FilePreferenceStore(folder.Path).SetInt("playerCoins", 250);
        var main = folder.File(FilePreferenceStore.FileName);
        File.Delete(main);
        Make(main, special);

        var store = OpenWithin();

        Assert.Equal(250, store.GetInt("playerCoins"));
        Assert.Contains("kept it as prefs.corrupt-", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(250, new FilePreferenceStore(folder.Path).GetInt("playerCoins"));

        // Later changes reach both files again.
        store.SetInt("playerCoins", 260);
        Assert.False(store.IsFailing);
        File.Delete(main);
        Assert.Equal(260, new FilePreferenceStore(folder.Path).GetInt("playerCoins"));
        Assert.Single(log);
        KeptWhole(special);
    }

    [SkippableTheory]
    [MemberData(nameof(Specials))]
    public void A_special_last_good_copy_is_kept_aside_and_defaults_used(string special)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || special == "folder", "Named pipes, /dev and links are Linux's.");
        Make(folder.File(FilePreferenceStore.BackupFileName), special);

        var store = OpenWithin();

        Assert.False(store.HasKey("playerCoins"));
        Assert.Contains("prefs.backup.corrupt-", Assert.Single(log), StringComparison.Ordinal);
        store.SetInt("playerCoins", 260);
        Assert.False(store.IsFailing);
        File.Delete(folder.File(FilePreferenceStore.FileName));
        Assert.Equal(260, new FilePreferenceStore(folder.Path).GetInt("playerCoins"));
        KeptWhole(special);
    }

    [Fact]
    public void A_file_past_the_cap_is_not_read()
    {
        new FilePreferenceStore(folder.Path).SetInt("playerCoins", 250);
        using (var big = File.OpenWrite(folder.File(FilePreferenceStore.FileName)))
        {
            big.SetLength(PreferenceFileFormat.MaxFileBytes + 1);
        }

        Assert.Equal(250, OpenWithin().GetInt("playerCoins"));
        Assert.Contains("bytes", Assert.Single(log), StringComparison.Ordinal);
    }

    // Opening a pipe would wait for a writer that never comes; a start that hangs fails here instead.
    private FilePreferenceStore OpenWithin()
    {
        var opening = Task.Run(() => new FilePreferenceStore(folder.Path, log.Add));
        Assert.True(opening.Wait(TimeSpan.FromSeconds(30)), "Opening the store did not come back.");
        return opening.Result;
    }

    private static void Make(string path, string special)
    {
        switch (special)
        {
            case "named pipe":
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(System.IO.Path.Combine(path, "notes.txt"), "the player's own file");
                break;
            case "link to a folder":
                var target = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path)!, "elsewhere");
                Make(target, "folder");
                File.CreateSymbolicLink(path, target);
                break;
            default:
                File.CreateSymbolicLink(path, special["link to ".Length..]);
                break;
        }
    }

    // A folder put aside keeps what it held (a link to one is put aside itself, and still leads there), and the log
    // says it was a folder, not a broken file.
    private void KeptWhole(string special)
    {
        if (special.EndsWith("folder", StringComparison.Ordinal))
        {
            Assert.Contains("(it is a folder)", Assert.Single(log), StringComparison.Ordinal);
            var aside = Assert.Single(Directory.GetDirectories(folder.Path, "prefs*.corrupt-*"));
            Assert.Equal("the player's own file", File.ReadAllText(System.IO.Path.Combine(aside, "notes.txt")));
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
