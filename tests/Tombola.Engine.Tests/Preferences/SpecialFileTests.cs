using System.Runtime.InteropServices;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// Only regular files are read, and never past the size cap whatever length a file reports: a named pipe or a
/// link to an endless device in place of a preference file is kept aside like any broken file.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Specials => ["named pipe", "link to /dev/zero", "link to /dev/urandom"];

    [SkippableTheory]
    [MemberData(nameof(Specials))]
    public void A_special_store_file_is_kept_aside_and_the_last_good_copy_used(string special)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Named pipes and /dev are Linux's.");
        new FilePreferenceStore(folder.Path).SetInt("playerCoins", 250);
        var main = folder.File(FilePreferenceStore.FileName);
        File.Delete(main);
        Make(main, special);

        var store = OpenWithin();

        Assert.Equal(250, store.GetInt("playerCoins"));
        Assert.Contains("kept it as prefs.corrupt-", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(250, new FilePreferenceStore(folder.Path).GetInt("playerCoins"));
    }

    [SkippableTheory]
    [MemberData(nameof(Specials))]
    public void A_special_last_good_copy_is_kept_aside_and_defaults_used(string special)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Named pipes and /dev are Linux's.");
        Make(folder.File(FilePreferenceStore.BackupFileName), special);

        var store = OpenWithin();

        Assert.False(store.HasKey("playerCoins"));
        Assert.Contains("prefs.backup.corrupt-", Assert.Single(log), StringComparison.Ordinal);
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
            default:
                File.CreateSymbolicLink(path, special["link to ".Length..]);
                break;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
