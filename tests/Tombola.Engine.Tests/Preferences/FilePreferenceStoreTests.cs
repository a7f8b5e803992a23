/*
 * Exercises a preference store that keeps typed values in a JSON file with a backup beside it,
 * using real files in a temporary folder. Most tests write through one store and open another on
 * the same folder, so the values asserted come from disk and not from the first store's memory.
 * Damage is done by writing or deleting files behind the store's back; the next open is then
 * judged by the values it returns, the file names left in the folder and the lines collected in a
 * shared log. That log gathers lines from every store opened in a test, so tests clear it before
 * asserting that a later open is quiet.
 */
using System.Text;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so no
    /// case sees another's files or log lines.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_new_store_on_the_same_folder_reads_back_every_kind_of_value()
    {
        var store = Open();
        store.SetInt("playerCoins", 100);
        // Setting the same key again must replace the first value; this one is int.MinValue, the
        // lowest an int can hold.
        store.SetInt("playerCoins", -2_147_483_648);
        store.SetFloat("musicVolume", -12.5f);
        store.SetString("playerName", "سامي \"Sam\" \\ 👍🏿\n");

        var again = Open();

        Assert.Equal(int.MinValue, again.GetInt("playerCoins"));
        Assert.Equal(-12.5f, again.GetFloat("musicVolume"));
        Assert.Equal("سامي \"Sam\" \\ 👍🏿\n", again.GetString("playerName"));
        Assert.Empty(log);
        // The exact list also proves that saving leaves no temporary or kept-aside file behind.
        Assert.Equal([FilePreferenceStore.BackupFileName, FilePreferenceStore.FileName], folder.FileNames());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_reads_back_exactly(float value)
    {
        Open().SetFloat("f", value);

        // The default 42 is none of the values tested, so an entry that was lost or refused cannot
        // pass for a good read.
        var read = Open().GetFloat("f", 42f);

        // Bits are compared because value equality is too lenient: -0f equals 0f, yet their bits
        // differ in the sign. The literal 16777217f is already rounded to 16777216f when compiled,
        // as a float has no room for 2^24 + 1.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Text_that_is_not_valid_utf16_is_saved_with_a_replacement_character()
    {
        Open().SetString("name", "a\uD800b");

        Assert.Equal("a\uFFFDb", Open().GetString("name"));
        Assert.Empty(log);
    }

    [Fact]
    public void An_absent_key_or_one_stored_as_another_type_reads_as_the_default()
    {
        var store = Open();
        store.SetInt("coins", 5);
        store.SetString("name", "x");
        var again = Open();

        Assert.Equal((7, 1.5f, "d"), (again.GetInt("missing", 7), again.GetFloat("missing", 1.5f), again.GetString("missing", "d")));
        // No conversion takes place between types: the stored int 5 is not read as 5f, and the
        // caller gets its default 9f.
        Assert.Equal((9f, "d"), (again.GetFloat("coins", 9f), again.GetString("coins", "d")));
        Assert.Equal(3, again.GetInt("name", 3));
        // HasKey looks at presence only, so it is true even where a getter of another type would
        // return its default.
        Assert.True(again.HasKey("coins"));
        Assert.False(again.HasKey("missing"));
    }

    [Fact]
    public void Every_set_is_written_through_at_once_and_leaves_the_last_good_copy_equal()
    {
        var store = Open();

        store.SetInt("coins", 1);
        // The bytes of the first save are held so that the second can be shown to have changed the
        // file itself, with no separate save call.
        var first = File.ReadAllBytes(folder.File(FilePreferenceStore.FileName));
        store.SetInt("coins", 2);

        Assert.NotEqual(first, File.ReadAllBytes(folder.File(FilePreferenceStore.FileName)));
        Assert.Equal(2, Open().GetInt("coins"));
        Assert.Equal(
            File.ReadAllBytes(folder.File(FilePreferenceStore.FileName)),
            File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
        Assert.DoesNotContain(folder.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_is_the_documented_json()
    {
        var store = Open();
        store.SetInt("playerCoins", 100);

        var text = File.ReadAllText(folder.File(FilePreferenceStore.FileName));

        // The whole text is pinned, checksum included, so a change of layout, property order or
        // checksum calculation fails here. Only line endings may differ by platform.
        Assert.Equal(
            "{\n  \"version\": 1,\n  \"entries\": {\n    \"playerCoins\": {\n      \"type\": \"int\",\n      \"value\": 100\n    }\n  },\n  \"checksum\": \"a282e4b9a3a57d95\"\n}\n",
            text.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Each row is a label and the file's content. The rows range from text that is no JSON to
    /// sound JSON of the wrong shape or version, and all must be recovered from in the same way.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "empty", "" },
        { "truncated", "{\n  \"version\": 1,\n  \"entries\": {\n    \"coins\": {\n      \"type\": \"int\",\n      \"va" },
        { "not json", "coins=100" },
        { "binary", "\0\0\0\0\u0001\u0002" },
        { "an array", "[1, 2, 3]" },
        { "entries not an object", "{\"version\":1,\"entries\":[]}" },
        { "no version", "{\"entries\":{}}" },
        { "a newer version", "{\"version\":2,\"entries\":{}}" },
        { "version as text", "{\"version\":\"1\",\"entries\":{}}" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_store_file_is_kept_aside_logged_once_and_the_last_good_copy_used(string what, string content)
    {
        var store = Open();
        store.SetInt("coins", 250);
        store.SetString("name", "Hala");
        // Only the store file is overwritten; the backup still holds 250 and "Hala" from the saves
        // above.
        Break(FilePreferenceStore.FileName, content);

        // The time given here becomes the UTC stamp in the kept file's name: 04:18:00 on 23
        // December 2026 gives 20261223T041800Z.
        var recovered = Open(new DateTimeOffset(2026, 12, 23, 4, 18, 0, TimeSpan.Zero));

        Assert.Equal((250, "Hala"), (recovered.GetInt("coins"), recovered.GetString("name")));
        var kept = "prefs.corrupt-20261223T041800Z.json";
        Assert.Equal(content, File.ReadAllText(folder.File(kept)));
        var line = Assert.Single(log);
        Assert.Contains(kept, line, StringComparison.Ordinal);
        Assert.Contains("last good copy", line, StringComparison.Ordinal);

        // The store file is put back from the last good copy, so the next open is quiet.
        log.Clear();
        Assert.Equal(250, Open().GetInt("coins"));
        Assert.Empty(log);
        // The label serves to name the case in test output; this assertion merely uses the
        // parameter, which xUnit's analyzer otherwise reports as unused.
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void Without_a_last_good_copy_a_broken_store_file_is_kept_aside_and_defaults_used()
    {
        Break(FilePreferenceStore.FileName, "{\"version\":1,");

        var store = Open(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));

        Assert.False(store.HasKey("coins"));
        Assert.True(store.IsPersistent);
        // Opening with defaults writes nothing: the broken file has been moved away and no new
        // store file exists until the first set.
        Assert.Equal(["prefs.corrupt-20260102T030405Z.json"], folder.FileNames());
        Assert.Contains("defaults", Assert.Single(log), StringComparison.Ordinal);

        store.SetInt("coins", 1);
        Assert.Equal("{\"version\":1,", File.ReadAllText(folder.File("prefs.corrupt-20260102T030405Z.json")));
    }

    [Fact]
    public void When_both_files_are_broken_both_are_kept_aside_and_defaults_used()
    {
        Break(FilePreferenceStore.FileName, "main");
        Break(FilePreferenceStore.BackupFileName, "copy");

        var store = Open(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));

        Assert.False(store.HasKey("coins"));
        Assert.Equal(["prefs.backup.corrupt-20260102T030405Z.json", "prefs.corrupt-20260102T030405Z.json"], folder.FileNames());
        Assert.Single(log);
    }

    [Fact]
    public void A_file_kept_aside_earlier_is_never_replaced_by_a_later_one()
    {
        // Both opens share one time, so both want the same kept-aside name; the second must take
        // the suffix -2.
        var now = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
        Break(FilePreferenceStore.FileName, "first");
        Open(now);
        Break(FilePreferenceStore.FileName, "second");
        Open(now);

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.corrupt-20260102T030405Z.json")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.corrupt-20260102T030405Z-2.json")));
    }

    [Fact]
    public void A_bad_entry_is_logged_and_skipped_and_the_others_kept()
    {
        // Two of the six entries are good. The others fail through an unknown type, text for a
        // float, a fraction for an int, and a bare number where an object is expected.
        Break(FilePreferenceStore.FileName, """
            {"version":1,"entries":{
              "coins":{"type":"int","value":100},
              "colour":{"type":"rgb","value":"#fff"},
              "volume":{"type":"float","value":"loud"},
              "level":{"type":"int","value":2.5},
              "name":{"type":"string","value":"Hala"},
              "bare":7
            }}
            """);

        var store = Open(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));

        Assert.Equal((100, "Hala"), (store.GetInt("coins"), store.GetString("name")));
        Assert.False(store.HasKey("colour") || store.HasKey("volume") || store.HasKey("level") || store.HasKey("bare"));
        // Four skipped entries give a line each, followed by one for the file kept aside.
        Assert.Equal(5, log.Count);
        Assert.All(log[..4], line => Assert.Contains("skipped", line, StringComparison.Ordinal));
        Assert.Contains("kept it as prefs.corrupt-20260102T030405Z.json", log[4], StringComparison.Ordinal);

        // A file with a bad entry is not a good copy: it is kept aside and no last good copy is made of it.
        Assert.Equal(["prefs.corrupt-20260102T030405Z.json", FilePreferenceStore.FileName], folder.FileNames());
        log.Clear();
        Assert.Equal((100, "Hala"), (Open().GetInt("coins"), Open().GetString("name")));
        Assert.Empty(log);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_keeps_the_game_going_in_memory_with_one_log_line()
    {
        // A regular file stands where a parent folder is needed, so the folder below it cannot be
        // created.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");

        var store = new FilePreferenceStore(Path.Combine(folder.File("blocker"), "tombola"), log.Add);
        store.SetInt("coins", 3);
        store.SetInt("coins", 4);

        Assert.Equal(4, store.GetInt("coins"));
        Assert.False(store.IsPersistent);
        Assert.Single(log);
    }

    [Fact]
    public void Saves_that_fail_are_logged_once_and_the_values_kept_until_saving_works_again()
    {
        var data = Path.Combine(folder.Path, "data");
        var store = new FilePreferenceStore(data, log.Add);
        store.SetInt("coins", 1);
        Directory.Delete(data, recursive: true);
        // A file now bears the folder's name, so saves fail even if the store tries to create its
        // folder again.
        File.WriteAllText(data, "the folder is gone");

        store.SetInt("coins", 2);
        store.SetInt("coins", 3);
        Assert.Equal(3, store.GetInt("coins"));
        Assert.True(store.IsFailing);
        Assert.Single(log);

        File.Delete(data);
        Directory.CreateDirectory(data);
        store.SetInt("coins", 4);

        Assert.False(store.IsFailing);
        // One line came when saving began to fail and one when it worked again; the second failed
        // save added none.
        Assert.Equal(2, log.Count);
        Assert.Equal(4, new FilePreferenceStore(data).GetInt("coins"));
    }

    [Fact]
    public void A_missing_store_file_starts_from_the_last_good_copy_with_one_log_line_and_is_put_back()
    {
        // A single set fills both files, so the backup holds 9 once the store file is deleted.
        Open().SetInt("coins", 9);
        File.Delete(folder.File(FilePreferenceStore.FileName));

        var store = Open();

        Assert.Equal(9, store.GetInt("coins"));
        Assert.Contains("last good copy", Assert.Single(log), StringComparison.Ordinal);
        log.Clear();
        Assert.Equal(9, Open().GetInt("coins"));
        Assert.Empty(log);
    }

    [Fact]
    public void With_neither_file_a_first_start_is_quiet()
    {
        var store = Open();

        Assert.False(store.HasKey("coins"));
        Assert.Empty(log);
    }

    /// <summary>
    /// Only tests that check a kept-aside name need to pass a time.
    /// </summary>
    private FilePreferenceStore Open(DateTimeOffset? now = null) =>
        new(folder.Path, log.Add, now is { } n ? new FixedTime(n) : null);

    /// <summary>
    /// Writes past the store, so the other file stays as it was; GetBytes adds no byte order mark.
    /// </summary>
    private void Break(string name, string content) =>
        File.WriteAllBytes(folder.File(name), Encoding.UTF8.GetBytes(content));
}
