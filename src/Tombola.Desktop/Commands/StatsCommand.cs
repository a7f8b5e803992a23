/*
 * Prints a profile's balance, totals and kept rounds. Create's action passes the two option values
 * to Run, which opens the profile through ProfileFolder, lets RoundPayment.Repair work on the
 * history and preferences, and only then reads the balance. The result goes out as HistoryJson's
 * single object or as the text that Lines yields one line at a time, while the profile is still
 * open. Exit code 0 means the statistics were written, 1 that the profile could not be opened.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;
using Tombola.Engine.Logging;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola stats</c>: the totals and the round history of a profile, readable or as one JSON object.</summary>
public static class StatsCommand
{
    public static Command Create(Terminal terminal)
    {
        var dataDir = new ValueOption<string>("--data-dir", "DIR", "the profile's folder (as given to the game or to simulate); must be given", ValueReaders.Path);
        var json = OptionKinds.Flag("--json", "one JSON object instead of readable lines");
        var command = new Command(
            "stats",
            "Writes the balance, the totals and the last rounds of the profile in DIR, or with --json one JSON object "
            + "(docs/CLI.md, \"Statistics\"). The profile is opened as the game opens it: a damaged history is kept aside.")
        {
            dataDir.Option,
            json,
        };
        // An absent --data-dir travels on as null, and Run turns it into the usage message.
        command.SetAction(result => Run(command, dataDir.TryGet(result, out var folder) ? folder : null, result.IsGiven(json), terminal));
        return command;
    }

    private static int Run(Command command, string? dataDir, bool json, Terminal terminal)
    {
        var (output, error) = (terminal.Output, terminal.Error);
        // Must come before ProfileFolder.Open, which creates the folder it is given: without this
        // test a mistyped path would leave a new folder behind and show an empty profile.
        if (dataDir is null || !Directory.Exists(dataDir))
        {
            error.WriteLine(Problems.Line(command, dataDir is null ? "--data-dir DIR must be given." : $"there is no folder {dataDir}."));
            return CommandLine.UsageExitCode;
        }

        var log = new DebugLog();
        using var data = ProfileFolder.Open(command.Name, dataDir, log, error);
        if (data is null)
        {
            return 1;
        }

        var history = HistoryFile.Open(data.Folder, log.Write, Machine.Clock);
        // Goes before the balance is read because it is given the preferences that hold it; read
        // earlier, the printed balance could differ from the one the repair leaves.
        RoundPayment.Repair(history, data.Preferences, log.Write);
        var balance = data.Preferences.GetInt(IConstants.playerCoins, 0);
        if (json)
        {
            // The serializer returns UTF-8 bytes, decoded here because the terminal's output is a
            // TextWriter and takes text.
            output.WriteLine(Encoding.UTF8.GetString(HistoryJson.Serialize(history, balance)));
        }
        else
        {
            foreach (var line in Lines(history, balance))
            {
                output.WriteLine(line);
            }
        }

        output.Flush();
        return 0;
    }

    private static IEnumerable<string> Lines(RoundHistory history, int balance)
    {
        var t = history.Totals;
        yield return Invariant($"Balance {balance} coins");
        yield return Invariant($"{t.Rounds} rounds ({t.RoundsFinished} played to the end), {t.CoinsSpent} coins spent, {t.CoinsWon} won");
        // P1 multiplies by 100 and keeps one decimal: a share of 0.25 is written as "25.0 %".
        yield return Invariant($"Gifts: the player {t.PlayerGifts}, the computer players {t.ComputerGifts} (the player's share {t.PlayerShare:P1})");
        yield return "Player's gifts by kind: " + string.Join(", ", GiftKeys.All.Select(g => Invariant($"{g} {t.GiftsWon[g]}")));
        yield return t.Best is { } best
            ? Invariant($"Best round: number {best.Number}, seed {best.Seed}, {best.Coins} coins")
            : "Best round: none has paid yet";
        yield return Invariant($"Longest run without a gift: {t.LongestRunWithoutGift} rounds (now {t.CurrentRunWithoutGift})");
        yield return Invariant($"Last {history.Rounds.Count} rounds, newest first ({t.Folded} older ones are in the totals only):");
        // The history keeps its rounds oldest first, so they are reversed to agree with the
        // heading above.
        foreach (var r in history.Rounds.Reverse())
        {
            var gifts = string.Join(", ", r.Gifts.Select(g => Invariant($"{g.Gift} {Winner(g.Winner)} at call {g.Call}")));
            // The time is converted to UTC, which makes the literal Z true: a round played at
            // 21:30 in a +02:00 zone is listed as 19:30:00Z.
            yield return Invariant(
                $"  #{r.Number} {r.PlayedAt.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z seed {r.Seed} set {r.Set} price {r.Price}: {r.Calls} calls, {(r.Finished ? "finished" : "left")}, {r.Coins} coins, score {r.Score}; {gifts}");
            if (r.Salt is { } salt)
            {
                // What verify takes with the seed and the set to check the round's fingerprint.
                yield return "      salt " + salt;
            }
        }
    }

    // A computer player is always named as one.
    private static string Winner(string winner) => winner == RoundRecord.PlayerWinner ? "player" : "computer " + winner;

    /// <summary>
    /// The FormattableString parameter delays formatting until the culture is chosen here; with a
    /// string parameter the text would arrive already formatted in the user's culture, perhaps with
    /// a decimal comma.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
