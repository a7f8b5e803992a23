/*
 * Runs the simulate and stats commands one after the other on a temporary profile folder and
 * compares what they print with each other and with the files left there. State passes between two
 * runs only through that folder, so the order of the calls in a test matters: simulate creates the
 * profile, stats reads it. Some tests write the balance and the history themselves to reach a
 * state simulate would not leave, such as a round recorded but not yet paid. Others check the
 * refusals: a price not covered, a path that is a file, a folder in use and a faulty command line.
 */
using System.Text.Json;
using Tombola.Desktop.Commands;
using Tombola.Desktop.Tests.Cli;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;
using Tombola.Engine.Timing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.History;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>simulate on a profile's folder and stats on the same folder tell the same rounds and the same balance.</summary>
public sealed class ProfileCommandsTests : IDisposable
{
    // Stands in a table for a folder that does not exist; the test puts a real path in its place.
    private const string MissingFolder = "<missing folder>";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder name of its own. The
    /// folder is not created here, which lets the first simulate meet a profile that does not exist
    /// yet.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The check is needed because some cases, such as the faulty stats command lines, end without
    /// the folder ever being made, and Delete throws on a missing folder.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Code, string Output, string Error) Run(string command, params string[] args) => CommandRun.Run("", [command, .. args]);

    [Fact]
    public void Five_simulated_rounds_on_a_new_profile_are_what_stats_shows_and_the_balance_adds_up()
    {
        // Five prices of 25 come to 125, more than the 100 coins a new profile holds, so this run
        // reaches exit code 0 only because the automatic player wins coins on the way. Another
        // seed or price could end it early with the unpaid exit code.
        var sim = Run("simulate", "--data-dir", folder, "--seed", "8", "--set", "1", "--price", "25", "--player", "auto", "--rounds", "5", "--json");
        Assert.True(sim.Code == 0, sim.Error);
        Assert.Equal("", sim.Error); // the profile's log stays in its file
        // With --json each line of output is a document of its own. The "end" lines, one a round,
        // carry the coins and gifts, and they are kept in the order played so that they can be
        // compared one by one with the history.
        var ends = sim.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("type").GetString() == "end")
            .Select(e => (Coins: e.GetProperty("coins").GetInt32(), Gifts: string.Join(",", e.GetProperty("gifts").EnumerateArray().Select(g => g.GetString()))))
            .ToList();

        var stats = Run("stats", "--data-dir", folder, "--json");

        Assert.True(stats.Code == 0, stats.Error);
        Assert.Equal("", stats.Error);
        var root = JsonDocument.Parse(stats.Output).RootElement;
        var rounds = root.GetProperty("rounds").EnumerateArray().ToList();
        Assert.Equal(5, rounds.Count);
        Assert.Equal(ends, rounds.Select(r => (r.GetProperty("coins").GetInt32(), string.Join(",", r.GetProperty("playerGifts").EnumerateArray().Select(g => g.GetString())))));
        // Round n of a run is played on the given seed plus n - 1, so --seed 8 with five rounds
        // records 8 to 12, oldest first.
        Assert.Equal([8, 9, 10, 11, 12], rounds.Select(r => r.GetProperty("seed").GetInt32()));
        // The first-run grant of 100, five prices of 25, and what was won.
        Assert.Equal(100 - (5 * 25) + ends.Sum(e => e.Coins), root.GetProperty("balance").GetInt32());
        var totals = root.GetProperty("totals");
        Assert.Equal(5, totals.GetProperty("rounds").GetInt32());
        Assert.Equal(125, totals.GetProperty("coinsSpent").GetInt32());
        Assert.Equal(ends.Sum(e => e.Coins), totals.GetProperty("coinsWon").GetInt32());
        Assert.Equal("finished", rounds[0].GetProperty("end").GetString());
    }

    [Fact]
    public void A_round_the_balance_cannot_pay_is_refused_with_exit_code_3_after_the_rounds_it_could_pay()
    {
        // The first-run grant of 100 pays two rounds at 50; a player who never taps wins nothing, so the third is refused.
        var sim = Run("simulate", "--data-dir", folder, "--seed", "9", "--set", "1", "--price", "50", "--rounds", "3", "--json");

        Assert.Equal(SimulateCommand.UnpaidExitCode, sim.Code);
        Assert.Contains("balance of 0 coins does not cover the price of 50", sim.Error);
        // 100 - 50 - 50 leaves 0, so two rounds have an end line and the refused third one has
        // none.
        Assert.Equal(2, sim.Output.Split('\n').Count(l => l.Contains("\"type\":\"end\"", StringComparison.Ordinal)));
        var stats = Run("stats", "--data-dir", folder, "--json");
        Assert.Equal(2, JsonDocument.Parse(stats.Output).RootElement.GetProperty("rounds").GetArrayLength());
        // Both recorded rounds won 0 coins, and a round that paid nothing is not named as the
        // best.
        Assert.Contains("\nBest round: none has paid yet\n", Run("stats", "--data-dir", folder).Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Stats_pays_a_round_recorded_but_not_paid_tells_a_left_round_as_left_and_keeps_the_terminal_quiet()
    {
        // Round 1 leaves 50 coins; the player leaves round 2 (price 10), then wins the card's corners, 30 coins, in
        // round 3 (price 10) and the game is killed after the round's record was written and before its coins were paid.
        Assert.Equal(0, Run("simulate", "--data-dir", folder, "--seed", "9", "--set", "1", "--price", "50").Code);
        // The store and the history are opened only after simulate has finished, so they start
        // from what it left: round 1 and 50 coins.
        var prefs = new FilePreferenceStore(folder);
        var history = HistoryFile.Open(folder, null, new StandingTime());
        // The price of round 2 is taken by hand, 50 - 10 = 40, as the game would on starting the
        // round. The record below carries the same 40 as its balance.
        prefs.SetInt(IConstants.playerCoins, 40);
        // Settle both records the round and pays it. This one won 0 coins, so the balance stays at
        // 40.
        RoundPayment.Settle(history, prefs, new RoundRecord(2, StandingTime.Now, 10, 1, 10, [5, 7], [], [], 0, 0, Finished: false, 9.5, 40, 1.5));
        prefs.SetInt(IConstants.playerCoins, 30);
        // Append writes the record without touching the balance, which stays at 30 after the price
        // of round 3. That is the state a kill between recording and paying leaves, and stats must
        // add the missing 30 coins to reach 60.
        history.Append(new RoundRecord(3, StandingTime.Now, 11, 1, 10, [8], [new RecordedGift("card", "player", 1, 6, 1)], ["card"], 30, 45, Finished: true, 12, 30, 2));

        var (code, output, error) = Run("stats", "--data-dir", folder);

        Assert.Equal(0, code);
        Assert.Equal("", error); // the repair's line goes to the profile's log
        Assert.StartsWith("Balance 60 coins\n", output, StringComparison.Ordinal);
        // The count of calls is the length of the record's list of numbers: [8] gives 1 here, and
        // [5, 7] gives 2 for the round below.
        Assert.Contains("\n  #3 2026-12-24 06:00:00Z seed 11 set 1 price 10: 1 calls, finished, 30 coins, score 45; card player at call 1\n", output, StringComparison.Ordinal);
        // The round has no gifts, so the row ends right after the "; " that comes before their
        // list.
        Assert.Contains("\n  #2 2026-12-24 06:00:00Z seed 10 set 1 price 10: 2 calls, left, 0 coins, score 0; \n", output, StringComparison.Ordinal);
        // A new store reads the balance from the disk again, which proves that stats saved the
        // payment and did not merely print it.
        Assert.Equal(60, new FilePreferenceStore(folder).GetInt(IConstants.playerCoins));
    }

    [Fact]
    public void Simulate_keeps_a_damaged_history_aside_without_a_word_on_the_terminal_and_starts_a_new_one()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, HistoryFile.FileName), "{ not the history");

        var sim = Run("simulate", "--data-dir", folder, "--seed", "9", "--set", "1", "--price", "10");

        Assert.Equal(0, sim.Code);
        Assert.Equal("", sim.Error);
        // The unreadable file must still be there under a history.corrupt- name, and just once, so
        // that the player's data is set aside rather than overwritten.
        Assert.Single(Directory.GetFiles(folder, "history.corrupt-*"));
        Assert.Equal(1, JsonDocument.Parse(Run("stats", "--data-dir", folder, "--json").Output).RootElement.GetProperty("rounds").GetArrayLength());
    }

    /// <summary>
    /// A clock that stands still, so that the rows of stats can be compared with a date written out
    /// in the test.
    /// </summary>
    private sealed class StandingTime : TimeProvider
    {
        public static readonly DateTimeOffset Now = new(2026, 12, 24, 6, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void Stats_in_words_tell_the_balance_and_each_round_newest_first_as_the_json_does()
    {
        Assert.Equal(0, Run("simulate", "--data-dir", folder, "--seed", "8", "--set", "1", "--price", "25", "--player", "auto", "--rounds", "2").Code);
        var root = JsonDocument.Parse(Run("stats", "--data-dir", folder, "--json").Output).RootElement;

        var (code, output, error) = Run("stats", "--data-dir", folder);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var lines = output.Split('\n');
        var totals = root.GetProperty("totals");
        // Total reads one whole number from the JSON totals, so the expected words below are built
        // from the JSON and the two outputs are held to the same figures.
        int Total(string name) => totals.GetProperty(name).GetInt32();
        var best = totals.GetProperty("best");
        var byKind = string.Join(", ", totals.GetProperty("giftsWon").EnumerateObject().Select(g => $"{g.Name} {g.Value.GetInt32()}"));
        Assert.Equal(
            [
                $"Balance {root.GetProperty("balance").GetInt32()} coins",
                $"{Total("rounds")} rounds ({Total("roundsFinished")} played to the end), {Total("coinsSpent")} coins spent, {Total("coinsWon")} won",
                $"Gifts: the player {Total("playerGifts")}, the computer players {Total("computerGifts")} (the player's share {totals.GetProperty("playerShare").GetDouble().ToString("P1", System.Globalization.CultureInfo.InvariantCulture)})",
                $"Player's gifts by kind: {byKind}",
                $"Best round: number {best.GetProperty("number").GetInt32()}, seed {best.GetProperty("seed").GetInt32()}, {best.GetProperty("coins").GetInt32()} coins",
                $"Longest run without a gift: {Total("longestRunWithoutGift")} rounds (now {Total("currentRunWithoutGift")})",
                $"Last 2 rounds, newest first ({Total("folded")} older ones are in the totals only):",
            ],
            lines[..7]);
        // Rows are picked by their "  #" start because a round can have a further line under it,
        // its salt, which is indented more deeply.
        var rows = lines.Where(l => l.StartsWith("  #", StringComparison.Ordinal)).ToList();
        // The JSON lists rounds oldest first and the words newest first, so one of them is turned
        // round before they are paired.
        var rounds = root.GetProperty("rounds").EnumerateArray().Reverse().ToList();
        // Zip stops at the shorter list without complaint, so a missing row would go unseen if the
        // counts were not compared first.
        Assert.Equal(rounds.Count, rows.Count);
        foreach (var (row, round) in rows.Zip(rounds))
        {
            int Int(string name) => round.GetProperty(name).GetInt32();
            Assert.StartsWith($"  #{Int("number")} ", row, StringComparison.Ordinal);
            Assert.Contains($" seed {Int("seed")} set {Int("set")} price {Int("price")}: {Int("calls")} calls, finished, {Int("coins")} coins, score {Int("score")}; ", row, StringComparison.Ordinal);
            var gifts = round.GetProperty("gifts").EnumerateArray().Select(g =>
            {
                // The JSON gives a computer player's bare name, such as Player#_7, and the words
                // put "computer " before it; the player is "player" in both.
                var winner = g.GetProperty("winner").GetString();
                return $"{g.GetProperty("gift").GetString()} {(winner == "player" ? "player" : "computer " + winner)} at call {g.GetProperty("call").GetInt32()}";
            });
            Assert.EndsWith("; " + string.Join(", ", gifts), row, StringComparison.Ordinal);
        }

        // The first round of seed 8 pays the player a gift, so both kinds of winner are told.
        Assert.Contains(rows, r => r.Contains(" player at call ", StringComparison.Ordinal));
        Assert.Contains(rows, r => r.Contains(" computer Player#_", StringComparison.Ordinal));
    }

    [Fact]
    public void Simulate_on_a_path_that_is_a_file_plays_nothing_and_says_so_in_one_line()
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "the player's own file");

        var sim = Run("simulate", "--data-dir", file, "--seed", "1", "--set", "1", "--price", "10");

        Assert.Equal(1, sim.Code);
        Assert.Equal("", sim.Output);
        Assert.StartsWith($"tombola simulate: --data-dir {file} is not a folder that can keep the profile (", sim.Error, StringComparison.Ordinal);
        // Blank pieces are dropped before counting, so the line end after the message does not
        // count as a second line.
        Assert.Single(sim.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("the player's own file", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("simulate", "--seed", "1", "--set", "1", "--price", "10")]
    [InlineData("stats")]
    [InlineData("stats", "--json")]
    public void A_command_on_a_folder_a_game_is_running_on_writes_nothing_and_says_so_in_one_line(string command, params string[] args)
    {
        Assert.Equal(0, Run("simulate", "--data-dir", folder, "--seed", "9", "--set", "1", "--price", "10").Code);
        // The bytes are taken before the folder is held, so that any change the refused command
        // makes to these files shows in the comparison below.
        var before = Directory.GetFiles(folder).ToDictionary(f => f, File.ReadAllBytes);

        (int Code, string Output, string Error) result;
        // The test plays the part of the running game: while this HostData is open the folder is
        // taken, and the command must run inside the block to meet that.
        using (HostData.Open(folder, TombolaGame.Product, new DebugLog(), new HostSystem(TextWriter.Null, UnknownTime.Instance), echoToStandardError: false))
        {
            result = Run(command, ["--data-dir", folder, .. args]);
        }

        Assert.Equal(1, result.Code);
        Assert.Equal("", result.Output);
        Assert.Equal($"tombola {command}: another game is running on the data folder {folder}; only one game can use it at a time.\n", result.Error.ReplaceLineEndings("\n"));
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        // The same command succeeds once the block has let the folder go, so the refusal came from
        // the folder being in use and not from the arguments or the profile.
        Assert.Equal(0, Run(command, ["--data-dir", folder, .. args]).Code);
    }

    [Theory]
    [InlineData(new string[0], "--data-dir DIR must be given")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", MissingFolder }, "there is no folder")]
    [InlineData(new[] { "--seed", "1" }, "Unknown option --seed")]
    [InlineData(new[] { "--data-dir", "/tmp", "--json=1" }, "--json takes no value")]
    public void Stats_says_what_is_wrong_with_its_command_line(string[] args, string said)
    {
        // A folder inside this test's own folder, never made, so nothing else on the machine can make it exist.
        var missing = Path.Combine(folder, "never-made");
        // Attribute arguments must be constants, so the path, which differs for each instance, is
        // put in here.
        var stats = Run("stats", [.. args.Select(a => a == MissingFolder ? missing : a)]);

        // A faulty command line ends with 2, unlike the 1 given when the line is right but the
        // folder cannot be used.
        Assert.Equal(2, stats.Code);
        Assert.Contains(said, stats.Error);
    }
}
