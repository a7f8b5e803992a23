using System.Globalization;
using Tombola.Engine.Preferences;

namespace Tombola.Game.History;

/// <summary>
/// The history's file, <c>history.json</c> beside <c>prefs.json</c> in the data folder, written the way the
/// preference store writes: the whole file made in memory, written beside, flushed and renamed over the old one.
/// <para>
/// A file that cannot be read whole (cut short, empty, not JSON, of a newer version, larger than
/// <see cref="MaxFileBytes"/>, a folder) is never written over: it is renamed to <c>history.corrupt-&lt;UTC time&gt;.json</c>,
/// the log gets one line, and the history starts afresh from what could be read of it. A file that cannot even be
/// opened keeps the history in memory this session; a save that fails keeps it in memory and logs one line until
/// saving works again. Nothing here stops the game.
/// </para>
/// </summary>
public static class HistoryFile
{
    public const string FileName = "history.json";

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
                return Writable(path, new HistoryTotals(), [], time, log);
            case FileReadKind.Failed:
                log?.Invoke($"{Prefix}{path} cannot be opened ({read.Problem}); the history is kept in memory only this session");
                return new RoundHistory(new HistoryTotals(), [], time);
            case FileReadKind.Refused:
                return KeepAside(path, read.Problem, new ReadHistory(null, [], read.Problem), time, log);
        }

        var parsed = HistoryJson.Parse(read.Bytes);
        return parsed.Problem is null
            ? Writable(path, parsed.Totals!, parsed.Rounds, time, log)
            : KeepAside(path, parsed.Problem, parsed, time, log);
    }

    private static RoundHistory KeepAside(string path, string problem, ReadHistory found, TimeProvider time, Action<string>? log)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        // Totals that did not read are made again from the rounds that did; the rounds lost are lost to them too.
        var totals = found.Totals ?? HistoryTotals.Of(found.Rounds);
        string keptAs;
        try
        {
            keptAs = DataFile.MoveAside(path, "history.corrupt", stamp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"{Prefix}{FileName} could not be read ({problem}) nor moved aside ({ex.Message}); it is left as it is and the history is kept in memory only this session");
            return new RoundHistory(totals, found.Rounds, time);
        }

        log?.Invoke(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{FileName} could not be read ({problem}); kept it as {keptAs} and started afresh with the {found.Rounds.Count} rounds it still held"));
        var history = Writable(path, totals, found.Rounds, time, log, out var saver);
        saver.Save(history);
        return history;
    }

    private static RoundHistory Writable(string path, HistoryTotals totals, IEnumerable<RoundRecord> rounds, TimeProvider time, Action<string>? log) =>
        Writable(path, totals, rounds, time, log, out _);

    private static RoundHistory Writable(
        string path, HistoryTotals totals, IEnumerable<RoundRecord> rounds, TimeProvider time, Action<string>? log, out Saver saver)
    {
        var s = new Saver(path, log);
        saver = s;
        return new RoundHistory(totals, rounds, time, s.Save);
    }

    /// <summary>Writes the history's file; says once when saving starts failing and once when it works again.</summary>
    private sealed class Saver(string path, Action<string>? log)
    {
        private bool failing;

        public void Save(RoundHistory history)
        {
            try
            {
                DataFile.Write(path, HistoryJson.Serialize(history));
                if (failing)
                {
                    failing = false;
                    log?.Invoke($"{Prefix}saving to {path} works again");
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (!failing)
                {
                    failing = true;
                    log?.Invoke($"{Prefix}could not save to {path} ({ex.Message}); the history is kept in memory until saving works again");
                }
            }
        }
    }
}
