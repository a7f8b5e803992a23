using System.Text;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// One entry of the store file that cannot be read, whatever is wrong with it, is left out with one log line; the
/// file is not a good copy, so the last good copy is kept as it is and gives the entry its value.
/// </summary>
public sealed class DamagedEntryTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 24, 4, 0, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, byte[]> BadNames => new()
    {
        // "José" as an editor saves it in Latin-1: the é is the single byte E9, which is not UTF-8.
        { "Latin-1 text", Entry("string", [.. "\"Jos"u8, 0xE9, (byte)'"']) },
        { "a lone surrogate", Entry("string", "\"a\\uD800b\""u8.ToArray()) },
        { "a lone low surrogate", Entry("string", "\"\\uDC00\""u8.ToArray()) },
        { "Latin-1 in the type", EntryTyped([(byte)'"', (byte)'s', 0xE9, (byte)'"'], "\"x\""u8.ToArray()) },
        { "Latin-1 where a number was", Entry("int", [.. "\"Jos"u8, 0xE9, (byte)'"']) },
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void An_entry_whose_text_cannot_be_read_is_skipped_with_one_line_and_the_start_goes_on(string what, byte[] file)
    {
        File.WriteAllBytes(folder.File(FilePreferenceStore.FileName), file);

        var store = Open();

        Assert.Equal(100, store.GetInt("playerCoins"));
        Assert.False(store.HasKey("playerName"));
        Assert.Single(log, l => l.Contains("skipped the entry 'playerName'", StringComparison.Ordinal));
        Assert.Single(log, l => l.Contains("kept it as prefs.corrupt-", StringComparison.Ordinal));
        Assert.Equal(2, log.Count);
        Assert.Equal(file, File.ReadAllBytes(folder.File("prefs.corrupt-20261224T040000Z.json")));
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void An_entry_whose_name_cannot_be_read_is_skipped_with_one_line()
    {
        File.WriteAllBytes(folder.File(FilePreferenceStore.FileName), [
            .. "{\"version\":1,\"entries\":{\"playerCoins\":{\"type\":\"int\",\"value\":100},\"Jos"u8,
            0xE9,
            .. "\":{\"type\":\"int\",\"value\":1}}}"u8]);

        var store = Open();

        Assert.Equal(100, store.GetInt("playerCoins"));
        Assert.Single(log, l => l.Contains("skipped the entry number 2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"many\"")]
    [InlineData("1.5")]
    [InlineData("1e400")]
    [InlineData("99999999999")]
    [InlineData("null")]
    public void A_bad_balance_takes_the_last_good_copy_s_value_and_leaves_that_copy_as_it_is(string value)
    {
        var store = Open();
        store.SetInt("playerCoins", 250);
        store.SetString("playerName", "Hala");
        var goodCopy = File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName));
        var damaged = Encoding.UTF8.GetBytes(
            """{"version":1,"entries":{"playerCoins":{"type":"int","value":""" + value + """},"playerName":{"type":"string","value":"Sami"}}}""");
        File.WriteAllBytes(folder.File(FilePreferenceStore.FileName), damaged);
        log.Clear();

        var again = Open();

        // The bad entry's value comes from the copy; the good entries of the newer file are kept.
        Assert.Equal((250, "Sami"), (again.GetInt("playerCoins"), again.GetString("playerName")));
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File("prefs.corrupt-20261224T040000Z.json")));
        Assert.Contains("took 'playerCoins' from the last good copy", log[^1], StringComparison.Ordinal);

        // The mended file is what the next start reads, quietly.
        log.Clear();
        Assert.Equal((250, "Sami"), (Open().GetInt("playerCoins"), Open().GetString("playerName")));
        Assert.Empty(log);
    }

    [Fact]
    public void A_bad_entry_the_copy_does_not_hold_is_left_out_and_the_copy_still_kept()
    {
        var store = Open();
        store.SetString("playerName", "Hala");
        var goodCopy = File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName));
        File.WriteAllText(
            folder.File(FilePreferenceStore.FileName),
            """{"version":1,"entries":{"playerCoins":{"type":"int","value":"many"},"playerName":{"type":"string","value":"Hala"}}}""");

        var again = Open();

        Assert.False(again.HasKey("playerCoins"));
        Assert.Equal("Hala", again.GetString("playerName"));
        Assert.Equal(goodCopy, File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName)));
    }

    [Fact]
    public void Any_single_byte_damage_of_a_real_profile_opens_and_the_next_start_is_quiet()
    {
        // The files may live in memory where there is such a folder: a thousand opens would wait on the disk.
        using var memory = new TempFolder(Directory.Exists("/dev/shm") ? "/dev/shm" : null);
        var store = new FilePreferenceStore(memory.Path);
        store.SetString("playerName", "سامي Sam");
        store.SetInt("playerCoins", 250);
        store.SetFloat("MusicVolume", 0.75f);
        store.SetInt("isFirstTime", 1);
        var good = File.ReadAllBytes(Path.Combine(memory.Path, FilePreferenceStore.FileName));
        var main = Path.Combine(memory.Path, FilePreferenceStore.FileName);

        // A Latin-1 letter, a byte no UTF-8 text holds, a zero, and the characters that end a string or escape.
        byte[] damages = [0xE9, 0xFF, 0x00, (byte)'"', (byte)'\\'];
        for (var at = 0; at < good.Length; at++)
        {
            foreach (var damage in damages)
            {
                var bytes = (byte[])good.Clone();
                bytes[at] = damage;
                File.WriteAllBytes(main, bytes);
                var where = $"byte {at} ('{(char)good[at]}') made {damage:X2}";

                var first = new List<string>();
                var opened = new FilePreferenceStore(memory.Path, first.Add);
                Assert.True(opened.IsPersistent, where);
                Assert.True(first.Count <= 2, $"{where}: {string.Join("; ", first)}");

                var second = new List<string>();
                _ = new FilePreferenceStore(memory.Path, second.Add);
                Assert.True(second.Count == 0, $"{where}: {string.Join("; ", second)}");

                // The last good copy is whole again for the next damage.
                File.WriteAllBytes(Path.Combine(memory.Path, FilePreferenceStore.BackupFileName), good);
                foreach (var aside in Directory.GetFiles(memory.Path, "prefs.corrupt-*"))
                {
                    File.Delete(aside);
                }
            }
        }
    }

    private FilePreferenceStore Open() => new(folder.Path, log.Add, new FixedTime(Now));

    private static byte[] Entry(string type, byte[] value) => EntryTyped([.. Encoding.UTF8.GetBytes($"\"{type}\"")], value);

    private static byte[] EntryTyped(byte[] type, byte[] value) =>
    [
        .. "{\"version\":1,\"entries\":{\"playerCoins\":{\"type\":\"int\",\"value\":100},\"playerName\":{\"type\":"u8,
        .. type,
        .. ",\"value\":"u8,
        .. value,
        .. "}}}"u8,
    ];
}
