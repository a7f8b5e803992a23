/*
 * Checks a round in two steps: its fingerprint code is made again from seed, set and salt, and the
 * round is played again from the same values. Create's action gets a Request from Definition.Read
 * and passes it to Run. Without a folder, Run judges the code alone and writes the round for the
 * reader to compare; with one, it also finds the recorded round, replays it and compares the two.
 * RoundCommitment makes the fingerprint, RoundVerification plays, and Write prints whichever round
 * was played.
 */
using System.CommandLine;
using System.Globalization;
using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Commands;

/// <summary>
/// <c>tombola verify</c>: makes a round's fingerprint again from its key, its set and its secret value, plays the
/// round again headless and writes its calls and the gifts' winners; with a profile's folder and a round's number,
/// compares them with that round of its history. Exit code 0 when everything matches, 1 when anything does not.
/// </summary>
public static class VerifyCommand
{
    /// <summary>The exit code of a round that does not match its fingerprint or its record.</summary>
    public const int MismatchExitCode = 1;

    public static Command Create(Terminal terminal)
    {
        var command = new Definition();
        command.SetAction(result =>
        {
            var (request, problem) = command.Read(result);
            if (request is null)
            {
                terminal.Error.WriteLine(Problems.Line(command, problem!));
                return CommandLine.UsageExitCode;
            }

            // A mismatch, a profile that cannot be opened and a round that fails all end with exit
            // code 1; only the written text tells them apart.
            try
            {
                var matched = Run(request, terminal.Output, terminal.Error);
                terminal.Output.Flush();
                return matched ? 0 : MismatchExitCode;
            }
            catch (Exception ex) when (ex is GameCodeException or TimeoutException)
            {
                terminal.Output.Flush();
                terminal.Error.WriteLine($"tombola verify: the round failed: {ex.Message}");
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// True only when the code matches and, if a folder was given, the recorded round matches as
    /// well.
    /// </summary>
    private static bool Run(Request request, TextWriter output, TextWriter error)
    {
        output.WriteLine(Invariant($"Round key (seed) {request.Seed}, set {request.Set}, secret value (salt) {request.Salt}"));
        var made = RoundCommitment.Code(request.Seed, request.Set, request.Salt);
        // An exact comparison, so the given code must be in the form RoundCommitment.Code writes;
        // ReadCode passes the typed text through RoundCommitment.ReadCode before it gets here.
        var codeMatches = made == request.Code;
        // Shows the hashed text and the whole hash beside the short code, so that a reader can
        // follow how the code came about.
        output.WriteLine(Invariant($"  Fingerprint: SHA-256 of \"{RoundCommitment.Message(request.Seed, request.Set, request.Salt)}\" is {RoundCommitment.Hash(request.Seed, request.Set, request.Salt)}"));
        output.WriteLine(codeMatches
            ? Invariant($"  Its code is {made}, the code given: it matches")
            : Invariant($"  Its code is {made}, not the code given, {request.Code}: it does not match"));

        // A wrong code does not stop the command: the round is still played and written, and the
        // mismatch shows only in the text and the exit code.
        if (request.DataDir is null)
        {
            output.WriteLine("  The round as the computer players play it when the player strikes nothing:");
            Write(RoundVerification.Play(request.Seed, request.Set), output);
            return codeMatches;
        }

        // Opened as the game opens it, and held while it is read: a game running on the folder is not read beside.
        var log = new DebugLog();
        using var data = ProfileFolder.Open("verify", request.DataDir, log, error);
        if (data is null)
        {
            return false;
        }

        var history = HistoryFile.Open(data.Folder, log.Write, Machine.Clock);
        var record = history.Find(request.Round);
        // The first reason that applies is the one reported, so the order matters. The null test
        // guards the reads of record below it, and the test for a round in play comes before the
        // branches that print recorded values, so its recorded key, set or secret value is not
        // written out. For a record with seed 8 and set 1, a request for seed 9 and set 2 is told
        // of the key only.
        var problem = record is null ? Invariant($"round {request.Round} is not in the history of {request.DataDir} (or its record is damaged)")
            : record.InPlay ? Invariant($"round {request.Round} is still being played")
            : record.Seed != request.Seed ? Invariant($"round {request.Round} was played on the key {record.Seed}, not {request.Seed}")
            : record.Set != request.Set ? Invariant($"round {request.Round} was played on set {record.Set}, not {request.Set}")
            : record.Salt is null ? Invariant($"round {request.Round} was recorded before rounds had a secret value")
            : record.Salt != request.Salt ? Invariant($"round {request.Round} has the secret value {record.Salt}, not {request.Salt}")
            : null;
        // Only a record that agrees with the request in key, set and secret value is replayed,
        // which is why record! holds here.
        var replayed = problem is null ? RoundVerification.Replay(record!) : null;
        // Reached in two ways: problem holds a reason, or Replay gave null for the record. The
        // round is then played from the request without the player's gifts, so there is still
        // something to read, and the result is false even when the code matched.
        if (replayed is not { } found)
        {
            output.WriteLine("  The round as the computer players play it when the player strikes nothing:");
            Write(RoundVerification.Play(request.Seed, request.Set), output);
            output.WriteLine("  Record: " + (problem ?? Invariant($"round {request.Round} is not one the game could have written, so it cannot be played again")) + ": it does not match");
            return false;
        }

        output.WriteLine(Invariant($"  The round as its record's replay plays it, the player's gifts going to him at the calls recorded:"));
        Write(found.Round, output);
        var check = found.Check;
        // On a mismatch the replay's numbers are cut to the recorded count before they are
        // compared. If the record holds 40 calls and the replay 55, the first 40 are compared, and
        // equal ones are reported as the same as far as they go; a replay shorter than the record
        // always counts as different.
        output.WriteLine(check.Matched
            ? Invariant($"  Record: round {request.Round} called the same {check.RecordedCalls} numbers and gave the same {check.RecordedGifts} gifts to the same winners at the same calls: it matches")
            : Invariant($"  Record: round {request.Round} called {check.RecordedCalls} numbers, the replay {check.ReplayedCalls}{(record!.Numbers.SequenceEqual(found.Round.Numbers.Take(record.Calls)) ? " (the same ones as far as they go)" : ", not the same ones")}; {check.MatchingGifts} of its {check.RecordedGifts} gifts went to the same winner at the same call: it does not match"));
        // Both are needed: a record that replays perfectly does not make up for a wrong code.
        return codeMatches && check.Matched;
    }

    private static void Write(VerifiedRound round, TextWriter output)
    {
        output.WriteLine(Invariant($"  {round.Numbers.Count} calls: {string.Join(" ", round.Numbers)}"));
        foreach (var gift in round.Gifts)
        {
            var winner = gift.ByPlayer ? "player" : "computer " + gift.Winner;
            // The widths are minimums that line the columns up; a longer name pushes the rest of
            // its line to the right and is not cut.
            output.WriteLine(Invariant($"  {gift.Gift,-8} {winner,-20} at call {gift.Call}"));
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Round is 0 exactly when DataDir is null, a rule that Definition.Read enforces and Run relies
    /// on when it looks up the record.
    /// </summary>
    private sealed record Request(int Seed, string Salt, int Set, string Code, string? DataDir, int Round);

    private static string? ReadSalt(string name, string text, out string value)
    {
        // As in ReadCode, null stands for unreadable text, so value counts only when no message is
        // returned.
        value = RoundCommitment.ReadSalt(text)!;
        return value is null ? $"{name} takes the round's secret value, 32 hex digits (dashes between them allowed), not '{text}'." : null;
    }

    private static string? ReadCode(string name, string text, out string value)
    {
        value = RoundCommitment.ReadCode(text)!;
        return value is null ? $"{name} takes the round's fingerprint, twelve letters and digits such as 7K3M-QX2A-9FTB, not '{text}'." : null;
    }

    /// <summary>The command with its options.</summary>
    private sealed class Definition : Command
    {
        private readonly ValueOption<int> seed = new("--seed", "N", "the round's key, its seed (0 or more); must be given", ValueReaders.WholeNumber(CommandLine.MinSeed), once: true);

        private readonly ValueOption<string> salt = new("--salt", "S", "the round's secret value, shown once it is over; must be given", ReadSalt, once: true);

        private readonly ValueOption<int> set = new("--set", "K", "the player's set number, 1 to 100; must be given", ValueReaders.WholeNumber(1, 100), once: true);

        private readonly ValueOption<string> code = new("--code", "C", "the fingerprint shown before the round's first call; must be given", ReadCode, once: true);

        private readonly ValueOption<string> dataDir = new("--data-dir", "DIR", "compares the round with round R of the history in DIR; given with --round", ValueReaders.NonEmpty, once: true);

        /// <summary>
        /// Accepting numbers from 1 up leaves 0 free to mean "not given" in Read.
        /// </summary>
        private readonly ValueOption<int> round = new("--round", "R", "the round's number in that history (as stats lists it); given with --data-dir", ValueReaders.WholeNumber(1), once: true);

        public Definition()
            : base(
                "verify",
                "Checks that a round was fixed before it began: makes its fingerprint again from its key, set and secret "
                + "value, plays it again and writes its calls and gifts, and with --data-dir and --round compares them with "
                + "that round of the history (docs/CLI.md, \"Checking a round\"). Exit code 0 when all matches, 1 when not. "
                + "Example: tombola verify --seed 8 --salt 0f3c... --set 1 --code 7K3M-QX2A-9FTB")
        {
            Options.Add(seed.Option);
            Options.Add(salt.Option);
            Options.Add(set.Option);
            Options.Add(code.Option);
            Options.Add(dataDir.Option);
            Options.Add(round.Option);
        }

        public (Request? Request, string? Problem) Read(ParseResult result)
        {
            // The options are listed as their inner Option because the wrappers differ in type,
            // some holding an int and others a string.
            var missing = new[] { seed.Option, salt.Option, set.Option, code.Option }.Where(o => !result.IsGiven(o)).Select(o => o.Name).ToList();
            if (missing.Count > 0)
            {
                return (null, $"{string.Join(", ", missing)} must be given.");
            }

            var folder = dataDir.TryGet(result, out var dir) ? dir : null;
            var number = round.TryGet(result, out var r) ? r : 0;
            // Compares two yes-or-no answers, "no folder" and "no round", and refuses when they
            // differ. A folder without --round gives false and true, which is refused; neither
            // option gives true twice, which passes.
            if (folder is null != (number == 0))
            {
                return (null, "--data-dir and --round are given together.");
            }

            // Tested here because ProfileFolder.Open would create the missing folder, and the
            // answer would then be that the round is not in its history.
            if (folder is not null && !Directory.Exists(folder))
            {
                return (null, $"there is no folder {folder}.");
            }

            // The four required options are known to be given by now, so the results of TryGet are
            // not looked at.
            seed.TryGet(result, out var n);
            salt.TryGet(result, out var s);
            set.TryGet(result, out var k);
            code.TryGet(result, out var c);
            return (new Request(n, s, k, c, folder, number), null);
        }
    }
}
