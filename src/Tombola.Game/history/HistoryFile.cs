using System.Globalization;
using Tombola.Engine.Preferences;

namespace Tombola.Game.History;

/// <summary>
/// The history's file, <c>history.json</c> beside <c>prefs.json</c> in the data folder, written the way the
/// preference store writes: the whole file made in memory, written beside, flushed and renamed over the old one;
/// the same bytes then go, the same way, to <c>history.backup.json</c>, the last good copy.
/// <para>
/// A file that cannot be read whole (cut short, empty, not JSON, of a newer version, larger than
/// <see cref="MaxFileBytes"/>, a folder, a round that does not match its check or does not follow the one before,
/// totals no history reaches, a file that cannot even be opened) is never written over: it is renamed to
/// <c>history.corrupt-&lt;UTC time&gt;.json</c>, the log gets one line, and the history goes on from the last good copy
/// with any later round the damaged file still held whole; without a good copy, from every round the damaged
/// file still held whole. The last good copy is not written over by that start. A save that fails keeps the
/// history in memory and logs one line until saving works again. Nothing here stops the game.
/// </para>
/// </summary>
public static class HistoryFile
{
    public const string FileName = "history.json";

    public const string BackupFileName = "history.backup.json";

    /// <summary>Far more than 200 rounds take (about 100 KB); a larger file is not read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private const string Prefix = "History: ";

    public static RoundHistory Open(string folder, Action<string>? log, TimeProvider time)
    {
        var path = Path.Combine(folder, FileName);
        var read = DataFile.Read(path, MaxFileBytes);
        switch (read.Kind)
        {
            case FileReadKind.Missing:
                return Missing(path, time, log);
            case FileReadKind.Failed:
            case FileReadKind.Refused:
                return KeepAside(path, read.Problem, new ReadHistory(null, [], read.Problem), time, log);
        }

        var parsed = HistoryJson.Parse(read.Bytes);
        if (parsed.Problem is not null)
        {
            return KeepAside(path, parsed.Problem, parsed, time, log);
        }

        var history = Writable(path, parsed.Totals!, parsed.Rounds, time, log, out var saver);
        // A file that reads whole but not as this game writes it (an earlier version's, without checks, or a
        // byte of a name it does not need) is written again as it reads; and a kill between the file and its copy
        // leaves the copy a save behind: it is brought up to the file.
        var canonical = HistoryJson.Serialize(history);
        if (canonical.AsSpan().SequenceEqual(read.Bytes) || saver.SaveMain(history))
        {
            saver.Copy(canonical);
        }

        return history;
    }

    // A missing file with a good copy beside it: a person removed it, or a start was stopped while putting it back.
    private static RoundHistory Missing(string path, TimeProvider time, Action<string>? log)
    {
        var copy = ReadCopy(path);
        if (copy is null)
        {
            return Writable(path, new HistoryTotals(), [], time, log, out _);
        }

        log?.Invoke(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{FileName} is missing; started from the last good copy {BackupFileName} with its {copy.Rounds.Count} rounds"));
        var history = Writable(path, copy.Totals!, copy.Rounds, time, log, out var saver);
        history.Recovery = HistoryRecovery.Restored;
        saver.SaveMain(history);
        return history;
    }

    private static RoundHistory KeepAside(string path, string problem, ReadHistory found, TimeProvider time, Action<string>? log)
    {
        var stamp = Stamp(time);
        var copy = ReadCopy(path);
        HistoryTotals totals;
        List<RoundRecord> rounds;
        string from;
        if (copy is not null)
        {
            // The copy is the history as it was one save ago at the most; a later round the file still holds whole
            // (a kill between the file and its copy) is added after it.
            totals = copy.Totals!;
            rounds = [.. copy.Rounds];
            var last = rounds.Count > 0 ? rounds[^1].Number : 0;
            foreach (var later in found.Rounds.Where(r => r.Number > last))
            {
                rounds.Add(later);
                if (!later.InPlay)
                {
                    totals.Add(later);
                }
            }

            from = $"went on from the last good copy {BackupFileName} with";
        }
        else
        {
            // Totals that did not read are made again from the rounds that did; the rounds lost are lost to them too.
            totals = found.Totals ?? HistoryTotals.Of(found.Rounds);
            rounds = [.. found.Rounds];
            from = "started afresh with";
        }

        string keptAs;
        try
        {
            keptAs = DataFile.MoveAside(path, "history.corrupt", stamp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"{Prefix}{FileName} could not be read ({problem}) nor moved aside ({ex.Message}); it is left as it is and the history is kept in memory only this session");
            return new RoundHistory(totals, rounds, time) { Recovery = copy is not null ? HistoryRecovery.Restored : HistoryRecovery.Damaged };
        }

        log?.Invoke(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{FileName} could not be read ({problem}); kept it as {keptAs} and {from} the {rounds.Count} rounds it still held"));
        var history = Writable(path, totals, rounds, time, log, out var saver);
        history.Recovery = copy is not null ? HistoryRecovery.Restored : HistoryRecovery.Damaged;
        saver.SaveMain(history);
        return history;
    }

    /// <summary>The last good copy beside <paramref name="path"/> when it reads whole, else null.</summary>
    private static ReadHistory? ReadCopy(string path)
    {
        var read = DataFile.Read(Path.Combine(Path.GetDirectoryName(path) ?? ".", BackupFileName), MaxFileBytes);
        if (read.Kind != FileReadKind.Read)
        {
            return null;
        }

        var copy = HistoryJson.Parse(read.Bytes);
        return copy.Problem is null ? copy : null;
    }

    private static RoundHistory Writable(
        string path, HistoryTotals totals, IEnumerable<RoundRecord> rounds, TimeProvider time, Action<string>? log, out Saver saver)
    {
        var s = new Saver(path, log);
        saver = s;
        var history = new RoundHistory(totals, rounds, time, s.Save);
        history.KeepAside = () => s.CopyAside(Stamp(time));
        return history;
    }

    private static string Stamp(TimeProvider time) =>
        time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Writes the history's file and its copy; says once when saving starts failing and once when it works again.</summary>
    private sealed class Saver(string path, Action<string>? log)
    {
        private readonly string copyPath = Path.Combine(Path.GetDirectoryName(path) ?? ".", BackupFileName);
        private bool failing;

        public bool Save(RoundHistory history) => Write(history, withCopy: true);

        /// <summary>Writes the file alone, leaving the last good copy as it is.</summary>
        public bool SaveMain(RoundHistory history) => Write(history, withCopy: false);

        /// <summary>Keeps a copy of the file as it is now aside; returns its name, or null when it could not.</summary>
        public string? CopyAside(string stamp)
        {
            var read = DataFile.Read(path, MaxFileBytes);
            try
            {
                return read.Kind == FileReadKind.Read ? DataFile.CopyAside(Path.GetDirectoryName(path) ?? ".", read.Bytes, "history.corrupt", stamp) : null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        /// <summary>Makes the copy hold <paramref name="bytes"/>, the file's, when it does not already.</summary>
        public void Copy(byte[] bytes)
        {
            var copy = DataFile.Read(copyPath, MaxFileBytes);
            if (copy.Kind == FileReadKind.Read && copy.Bytes!.AsSpan().SequenceEqual(bytes))
            {
                return;
            }

            Run(() => DataFile.Write(copyPath, bytes));
        }

        private bool Write(RoundHistory history, bool withCopy)
        {
            var bytes = HistoryJson.Serialize(history);
            // The file first: once its rename is done the save counts, and the copy follows it.
            if (!Run(() => DataFile.Write(path, bytes)))
            {
                return false;
            }

            if (withCopy)
            {
                Run(() => DataFile.Write(copyPath, bytes));
            }

            return true;
        }

        private bool Run(Action write)
        {
            try
            {
                write();
                if (failing)
                {
                    failing = false;
                    log?.Invoke($"{Prefix}saving to {path} works again");
                }

                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (!failing)
                {
                    failing = true;
                    log?.Invoke($"{Prefix}could not save to {path} ({ex.Message}); the history is kept in memory until saving works again");
                }

                return false;
            }
        }
    }
}

/// <summary>What opening the history had to do about its file, for the player to be told in plain words.</summary>
public enum HistoryRecovery
{
    /// <summary>The file read whole, or there was none.</summary>
    None,

    /// <summary>The file was damaged or missing; the last good copy gave every round back.</summary>
    Restored,

    /// <summary>The file was damaged and there was no good copy: the rounds it still held whole were kept.</summary>
    Damaged,
}
