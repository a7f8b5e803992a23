using System.Text;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// A store file that reads but lost a key, holds a value the game does not allow, or no longer matches its
/// checksum is a damaged file: it is kept aside, each lost or bad value comes from the last good copy, and that
/// copy is never written over by it.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 24, 4, 0, 0, TimeSpan.Zero);

    private static readonly PreferenceRules Rules = new PreferenceRules()
        .Whole("playerCoins", c => c >= 0)
        .Whole("isFirstTime", f => f is 0 or 1)
        .Whole("lastPaidRound", n => n >= 0)
        .Whole("SetPrice", p => p is 0 or 10 or 25 or 50 or 100)
        .Text("playerName");

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string, bool> DamagedNames => new()
    {
        // One byte of a key's name, in a file the store wrote (with its checksum) and in one of an earlier version.
        { "playerCoins", "plaqerCoins", true },
        { "playerCoins", "plaqerCoins", false },
        { "isFirstTime", "isF\u00E9rstTime", true },
        { "isFirstTime", "isF\u00E9rstTime", false },
        { "lastPaidRound", "lastPeidRound", true },
        { "lastPaidRound", "lastPeidRound", false },
    };

    [Theory]
    [MemberData(nameof(DamagedNames))]
    public void A_key_whose_name_was_damaged_comes_back_from_the_last_good_copy_which_is_never_written_over(string key, string damagedName, bool sealedFile)
    {
        var goodCopy = Played();
        var damaged = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(goodCopy).Replace($"\"{key}\"", $"\"{damagedName}\"", StringComparison.Ordinal));
        File.WriteAllBytes(folder.File(FilePreferenceStore.FileName), sealedFile ? damaged : Unsealed(damaged));

        var again = Open();

        Assert.Equal((140, 1, 3), (again.GetInt("playerCoins"), again.GetInt("isFirstTime"), again.GetInt("lastPaidRound")));
        Assert.Equal(PreferenceRecovery.Restored, again.Recovery);
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
        Assert.Single(folder.FileNames(), n => n.StartsWith("prefs.corrupt-", StringComparison.Ordinal));

        // Saving on does not put the damaged file over the copy either: every key of the copy is still there.
        again.SetInt("playerCoins", 150);
        var reread = Open();
        Assert.Equal((150, 1, 3), (reread.GetInt("playerCoins"), reread.GetInt("isFirstTime"), reread.GetInt("lastPaidRound")));
    }

    [Theory]
    [InlineData("\"value\": 140", "\"value\": 149")]
    [InlineData("\"value\": 140", "\"value\": 100")]
    [InlineData("\"type\": \"int\",\n      \"value\": 140", "\"type\": \"float\",\n      \"value\": 140")]
    public void A_value_changed_on_the_disk_is_caught_by_the_checksum_and_taken_from_the_last_good_copy(string from, string to)
    {
        var goodCopy = Played();
        var text = File.ReadAllText(folder.File(FilePreferenceStore.FileName)).ReplaceLineEndings("\n");
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), text.Replace(from, to, StringComparison.Ordinal));

        var again = Open();

        Assert.Equal((140, PreferenceRecovery.Restored), (again.GetInt("playerCoins"), again.Recovery));
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
        Assert.Single(folder.FileNames(), n => n.StartsWith("prefs.corrupt-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("playerCoins", "{\"type\":\"float\",\"value\":140.5}")]
    [InlineData("playerCoins", "{\"type\":\"int\",\"value\":-95}")]
    [InlineData("SetPrice", "{\"type\":\"int\",\"value\":-1000000}")]
    [InlineData("isFirstTime", "{\"type\":\"string\",\"value\":\"1\"}")]
    public void A_value_the_game_does_not_allow_is_damage_and_reads_as_the_good_copy_s_or_as_absent(string key, string entry)
    {
        Played();
        var file = $"{{\"version\":1,\"entries\":{{\"playerCoins\":{{\"type\":\"int\",\"value\":140}},\"isFirstTime\":{{\"type\":\"int\",\"value\":1}},\"lastPaidRound\":{{\"type\":\"int\",\"value\":3}},\"SetPrice\":{{\"type\":\"int\",\"value\":25}},\"playerName\":{{\"type\":\"string\",\"value\":\"Sam\"}},\"{key}\":{entry}}}}}";
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), file);

        var withCopy = Open();
        Assert.Equal((140, 1, 25), (withCopy.GetInt("playerCoins"), withCopy.GetInt("isFirstTime"), withCopy.GetInt("SetPrice")));
        Assert.Single(log, l => l.Contains($"skipped the entry '{key}'", StringComparison.Ordinal));

        // With no last good copy the value reads as absent.
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), file);
        File.Delete(folder.File(FilePreferenceStore.BackupFileName));
        var alone = Open();
        Assert.False(alone.HasKey(key));
        Assert.Equal(PreferenceRecovery.Mended, alone.Recovery);
    }

    [Fact]
    public void A_store_file_that_cannot_be_opened_is_set_aside_and_the_last_good_copy_played_on()
    {
        var goodCopy = Played();
        File.Delete(folder.File(FilePreferenceStore.FileName));
        File.CreateSymbolicLink(folder.File(FilePreferenceStore.FileName), FilePreferenceStore.FileName);

        var again = Open();

        Assert.True(again.IsPersistent);
        Assert.Equal(PreferenceRecovery.Restored, again.Recovery);
        Assert.Equal((140, 3), (again.GetInt("playerCoins"), again.GetInt("lastPaidRound")));
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File(FilePreferenceStore.FileName)));
        var aside = new FileInfo(folder.File("prefs.corrupt-20261224T040000Z.json"));
        Assert.Equal(FilePreferenceStore.FileName, aside.LinkTarget);
    }

    [Fact]
    public void A_store_file_the_player_may_not_read_is_set_aside_and_the_last_good_copy_played_on()
    {
        var goodCopy = Played();

        var again = new FilePreferenceStore(folder.Path, log.Add, new FixedTime(Now), new UnreadableStoreFile(), Rules);

        Assert.Equal((PreferenceRecovery.Restored, 140, 3), (again.Recovery, again.GetInt("playerCoins"), again.GetInt("lastPaidRound")));
        Assert.Contains("Permission denied", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File("prefs.corrupt-20261224T040000Z.json")));
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
    }

    [Fact]
    public void A_good_file_that_lacks_nothing_of_its_copy_updates_the_copy_quietly()
    {
        var store = Open();
        store.SetInt("playerCoins", 140);
        var older = File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName));
        store.SetInt("lastPaidRound", 3);

        // A kill between the store file and its copy leaves the copy one change behind; that is no damage.
        File.WriteAllBytes(folder.File(FilePreferenceStore.BackupFileName), older);
        log.Clear();
        var again = Open();

        Assert.Equal(PreferenceRecovery.None, again.Recovery);
        Assert.Empty(log);
        Assert.Equal(File.ReadAllBytes(folder.File(FilePreferenceStore.FileName)), File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
    }

    /// <summary>A profile played a little; returns the last good copy's bytes, which equal the store file's.</summary>
    private byte[] Played()
    {
        var store = Open();
        store.SetString("playerName", "Sam");
        store.SetInt("isFirstTime", 1);
        store.SetInt("playerCoins", 140);
        store.SetInt("SetPrice", 25);
        store.SetInt("lastPaidRound", 3);
        log.Clear();
        return File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName));
    }

    // The same file as an earlier version wrote it, without its checksum.
    private static byte[] Unsealed(byte[] file)
    {
        var text = Encoding.Latin1.GetString(file).ReplaceLineEndings("\n");
        var at = text.IndexOf(",\n  \"checksum\"", StringComparison.Ordinal);
        return Encoding.Latin1.GetBytes(text[..at] + "\n}\n");
    }

    /// <summary>The real files, but the store file refuses to be read, as one whose permissions shut the player out.</summary>
    private sealed class UnreadableStoreFile : PreferenceFiles
    {
        public override FileRead Read(string path, long maxBytes) =>
            Path.GetFileName(path) == FilePreferenceStore.FileName && File.Exists(path)
                ? new FileRead(FileReadKind.Failed, null, $"Access to the path '{path}' is denied: Permission denied")
                : base.Read(path, maxBytes);
    }

    private FilePreferenceStore Open() => new(folder.Path, log.Add, new FixedTime(Now), Rules);
}
