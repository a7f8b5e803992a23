using Tombola.Engine.Timing;

namespace Tombola.Engine.Preferences;

/// <summary>
/// The preference store of the desktop game: the values live in memory and every change is written through at
/// once to <c>prefs.json</c> in the data folder.
/// <para>
/// The file is UTF-8 JSON with one typed entry per key, the keys in ordinal order:
/// <c>{"version":1,"entries":{"musicVolume":{"type":"float","value":0.75},"playerCoins":{"type":"int","value":100},
/// "playerName":{"type":"string","value":"..."}}}</c>. A float is written as the shortest decimal that reads back
/// as the same number (-0 keeps its sign); NaN and the infinities are written as the strings "NaN", "Infinity"
/// and "-Infinity". Text that is not valid UTF-16 (a lone surrogate) is saved with U+FFFD in its place.
/// </para>
/// <para>
/// Each save is atomic: the whole file is made in memory, written to <c>prefs.json.tmp</c> beside it, flushed to
/// the disk, renamed over <c>prefs.json</c>, and the folder is flushed so the rename itself survives a power cut;
/// a kill or a crash at any moment leaves the old file or the new one, never a part. The same bytes then go, the
/// same way, to <c>prefs.backup.json</c>, the last good copy. A save that would not change the file is skipped.
/// </para>
/// <para>
/// At open, only regular files are read, and never more than a size cap, whatever length they report. A
/// <c>prefs.json</c> that cannot be read (not JSON, cut short, empty, too large, of another shape or version, a
/// pipe, a device or a folder) is never written over: it is renamed to <c>prefs.corrupt-&lt;UTC time&gt;.json</c> (with
/// "-2", "-3"… when that name is taken), the log gets one line, and the store starts from the last good copy when
/// that one reads (and puts it back as <c>prefs.json</c>), else from defaults; so is a file that cannot even be
/// opened (a link to itself, no permission to read it). A file is damaged when an entry cannot be read (an unknown
/// type, a value of the wrong kind or out of range, text that is not UTF-8 or holds half a surrogate pair), when a
/// key the game knows holds what the <see cref="PreferenceRules"/> do not allow, when its values do not match its
/// checksum, or when it lacks a key its last good copy holds (a key name damaged on the disk). Such a file is not a
/// good copy: a copy of it is kept aside, each missing or bad value (every value, when the checksum does not match)
/// is taken from the last good copy when that one holds it, the mended values replace <c>prefs.json</c>, and the
/// last good copy is left as it is. Keys the game does not know are kept as they are. A missing <c>prefs.json</c>
/// starts from the last good copy, with one log line (neither file is a first start). A folder that cannot be made
/// keeps the session in memory with one log line; a save that fails (a full disk) keeps the old files and the
/// values in memory and logs one line for each run of failed saves, and the next save tries again.
/// <see cref="Recovery"/> says what opening had to do.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = "prefs.backup.json";

    private readonly Action<string>? log;
    private readonly PreferenceFiles files;
    private byte[]? mainOnDisk;
    private byte[]? backupOnDisk;
    private bool failing;

    /// <summary>Opens the store of <paramref name="folder"/>, making the folder if it is missing.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="log">Receives one line for each problem met (a broken file, a failed save).</param>
    /// <param name="time">The clock that names a broken file kept aside; when null such a file is dated 1970.</param>
    /// <param name="rules">What the game allows in the keys it knows; a file that breaks them is a damaged file.</param>
    public FilePreferenceStore(string folder, Action<string>? log = null, TimeProvider? time = null, PreferenceRules? rules = null)
        : this(folder, log, time, PreferenceFiles.System, rules)
    {
    }

    /// <summary>Opens the store with its file operations given, so that a test can stop or fail any of them.</summary>
    internal FilePreferenceStore(string folder, Action<string>? log, TimeProvider? time, PreferenceFiles files, PreferenceRules? rules = null)
        : this(FullPath(folder), log, files, PreferenceFolder.Open(FullPath(folder), log, time ?? UnknownTime.Instance, files, rules ?? PreferenceRules.None))
    {
    }

    private FilePreferenceStore(string folder, Action<string>? log, PreferenceFiles files, OpenedPreferences opened)
        : base(opened.Values)
    {
        this.log = log;
        this.files = files;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        IsPersistent = opened.Writable;
        Recovery = opened.Recovery;
        mainOnDisk = opened.MainOnDisk;
        backupOnDisk = opened.BackupOnDisk;
        if (IsPersistent)
        {
            // Puts a recovered store file back, and makes the last good copy match a store file that read well
            // (never one that was mended: that copy is what a later start would mend from again).
            Save(opened.RestoreMain ?? mainOnDisk, opened.SaveBackup);
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>False when this session keeps the preferences in memory only (the log said why).</summary>
    public bool IsPersistent { get; }

    /// <summary>What opening had to do about a damaged, missing or unreadable file; the player is told of it.</summary>
    public PreferenceRecovery Recovery { get; }

    /// <summary>True while the last save failed; the values are still held in memory.</summary>
    public bool IsFailing => failing;

    public static FilePreferenceStore Open(string folder, Action<string>? log = null) => new(folder, log);

    protected override void OnChanged()
    {
        if (IsPersistent)
        {
            Save(PreferenceFileFormat.Serialize(Values), withBackup: true);
        }
    }

    private void Save(byte[]? bytes, bool withBackup)
    {
        if (bytes is null)
        {
            return;
        }

        try
        {
            // The store file first: once its rename is done the save counts, and the copy follows it.
            if (!Same(bytes, mainOnDisk))
            {
                mainOnDisk = null;
                AtomicFile.Write(files, FilePath, bytes);
                mainOnDisk = bytes;
            }

            if (withBackup && !Same(bytes, backupOnDisk))
            {
                backupOnDisk = null;
                AtomicFile.Write(files, BackupPath, bytes);
                backupOnDisk = bytes;
            }

            if (failing)
            {
                failing = false;
                log?.Invoke($"Preferences: saving to {FilePath} works again");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                log?.Invoke($"Preferences: could not save to {Folder} ({ex.Message}); changes are kept in memory until saving works again");
            }
        }
    }

    // Fixed once, so that a later change of the working folder does not move the store.
    private static string FullPath(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            return Path.GetFullPath(folder);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Opening then fails on it, and the session keeps its preferences in memory.
            return folder;
        }
    }

    private static bool Same(byte[] a, byte[]? b) => b is not null && a.AsSpan().SequenceEqual(b);
}
