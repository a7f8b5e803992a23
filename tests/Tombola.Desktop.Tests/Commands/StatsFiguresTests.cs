/*
 * Builds a profile of five rounds by hand, without playing any, and checks the figures stats draws
 * from it in words and in JSON. The constructor settles the rounds into a temporary folder before
 * each test, and both tests then run stats on it. The expected figures are written out as
 * constants rather than computed, so a change to any round in the constructor means working out
 * the totals, the balance and the rows again in both tests.
 */
using System.Text.Json;
using Tombola.Desktop.Tests.Cli;
using Tombola.Engine.Preferences;
using Tombola.Game.History;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>
/// stats in words and in JSON against figures worked out by hand from five rounds: two paid gifts, a round left, a
/// run of rounds without a gift and one round that paid the most.
/// </summary>
public sealed class StatsFiguresTests : IDisposable
{
    private static readonly DateTimeOffset Day = new(2026, 12, 24, 6, 0, 0, TimeSpan.Zero);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The rounds must be settled in order, as the balance and the runs without a gift follow from
    /// it: rounds 2 and 3 make the longest run of 2, round 4 breaks it, and round 5 starts the
    /// current run of 1.
    /// </summary>
    public StatsFiguresTests()
    {
        Directory.CreateDirectory(folder);
        var prefs = new FilePreferenceStore(folder);
        var history = HistoryFile.Open(folder, null, new StandingTime());
        // The five kinds of gift the player does not win in round 1; with fLine and card they make
        // up the seven.
        string[] others = ["mLine", "lLine", "corners", "allCard", "sHLine"];

        // 100 coins to start. 1: price 10, fLine and card for 50 + 30 (170); the five others to computer players.
        Settle(1, seed: 101, price: 10, calls: 40, before: 90, coins: 80, finished: true,
            [new("fLine", "player", 20, 100, 2), new("card", "player", 25, 130, 1), .. others.Select((g, i) => new RecordedGift(g, "Player#_7", 30 + i, 160 + (5 * i), 3))]);
        // 2: price 25, left after fifteen calls, the first line gone to a computer player (145).
        Settle(2, seed: 102, price: 25, calls: 15, before: 145, coins: 0, finished: false, [new("fLine", "Player#_3", 12, 60, 4)]);
        // 3: price 10, every gift to computer players (135).
        Settle(3, seed: 103, price: 10, calls: 60, before: 135, coins: 0, finished: true, Computers(GiftKeysInOrder));
        // 4: price 50, the whole card for 500; six gifts to computer players (585).
        Settle(4, seed: 104, price: 50, calls: 70, before: 85, coins: 500, finished: true,
            [.. Computers(GiftKeysInOrder.Where(g => g != "allCard")), new("allCard", "player", 70, 400, 0.5)]);
        // 5: price 10, nothing for the player (575).
        Settle(5, seed: 105, price: 10, calls: 55, before: 575, coins: 0, finished: true, Computers(GiftKeysInOrder));

        // The value before is the balance with the price already taken: 100 - 10 = 90 for round 1,
        // then 90 + 80 - 25 = 145 for round 2. Nothing else here sets a balance, so the final 575
        // comes from the records. The numbers called are simply 1 to calls, since stats tells
        // their count, and coins is passed twice, as coins and as score, which is why a row reads
        // "80 coins, score 80".
        void Settle(int number, int seed, int price, int calls, int before, int coins, bool finished, RecordedGift[] gifts) =>
            RoundPayment.Settle(history, prefs, new RoundRecord(
                number, Day.AddMinutes(number), seed, 14, price, [.. Enumerable.Range(1, calls)], gifts,
                [.. gifts.Where(g => g.Winner == "player").Select(g => g.Gift)], coins, coins, finished, 300, before, 1));
    }

    /// <summary>
    /// The order in which stats tells the kinds in its totals; the rows instead keep the order of
    /// each record's own list.
    /// </summary>
    private static readonly string[] GiftKeysInOrder = ["fLine", "mLine", "lLine", "card", "corners", "allCard", "sHLine"];

    /// <summary>
    /// Gives each gift to a different computer player, one call after the last: the third of the
    /// list goes to Player#_42 at call 12.
    /// </summary>
    private static RecordedGift[] Computers(IEnumerable<string> gifts) =>
        [.. gifts.Select((g, i) => new RecordedGift(g, "Player#_" + (40 + i), 10 + i, 50 + i, 1))];

    /// <summary>
    /// No check that the folder exists is needed, as the constructor has made it before any test
    /// runs.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_words_give_the_figures_worked_out_by_hand()
    {
        var (code, output, error) = CommandRun.Run("", "stats", "--data-dir", folder);

        Assert.Equal((0, ""), (code, error));
        // Spent is 10 + 25 + 10 + 50 + 10 = 105 and won is 80 + 500 = 580, so the balance is 100 -
        // 105 + 580 = 575. The computer players' gifts are 5 + 1 + 7 + 6 + 7 = 26, and the
        // player's 3 of 29 make 10.3 %.
        string[] expected =
        [
            "Balance 575 coins",
            "5 rounds (4 played to the end), 105 coins spent, 580 won",
            "Gifts: the player 3, the computer players 26 (the player's share 10.3 %)",
            "Player's gifts by kind: fLine 1, mLine 0, lLine 0, card 1, corners 0, allCard 1, sHLine 0",
            "Best round: number 4, seed 104, 500 coins",
            "Longest run without a gift: 2 rounds (now 1)",
            "Last 5 rounds, newest first (0 older ones are in the totals only):",
            "  #5 2026-12-24 06:05:00Z seed 105 set 14 price 10: 55 calls, finished, 0 coins, score 0; fLine computer Player#_40 at call 10, mLine computer Player#_41 at call 11, lLine computer Player#_42 at call 12, card computer Player#_43 at call 13, corners computer Player#_44 at call 14, allCard computer Player#_45 at call 15, sHLine computer Player#_46 at call 16",
        ];
        var lines = output.Split('\n');
        Assert.Equal(expected, lines[..8]);
        Assert.Contains("  #2 2026-12-24 06:02:00Z seed 102 set 14 price 25: 15 calls, left, 0 coins, score 0; fLine computer Player#_3 at call 12", lines);
        // Seven heading lines and the rows of rounds 5 to 2 come first, which puts round 1 at
        // index 11. This holds because these records carry no salt, which would add a line under
        // its round.
        Assert.StartsWith("  #1 2026-12-24 06:01:00Z seed 101 set 14 price 10: 40 calls, finished, 80 coins, score 80; fLine player at call 20, card player at call 25, mLine computer Player#_7 at call 30", lines[11], StringComparison.Ordinal);
    }

    [Fact]
    public void The_json_gives_the_same_figures_worked_out_by_hand()
    {
        var (code, output, _) = CommandRun.Run("", "stats", "--data-dir", folder, "--json");

        Assert.Equal(0, code);
        var root = JsonDocument.Parse(output).RootElement;
        var totals = root.GetProperty("totals");
        int Total(string name) => totals.GetProperty(name).GetInt32();
        Assert.Equal(575, root.GetProperty("balance").GetInt32());
        Assert.Equal(
            (5, 4, 105, 580, 3, 26, 2, 1, 0),
            (Total("rounds"), Total("roundsFinished"), Total("coinsSpent"), Total("coinsWon"), Total("playerGifts"), Total("computerGifts"),
                Total("longestRunWithoutGift"), Total("currentRunWithoutGift"), Total("folded")));
        Assert.Equal(0.1034, totals.GetProperty("playerShare").GetDouble()); // 3 of 29, to four places
        Assert.Equal((4, 104, 500), (totals.GetProperty("best").GetProperty("number").GetInt32(), totals.GetProperty("best").GetProperty("seed").GetInt32(), totals.GetProperty("best").GetProperty("coins").GetInt32()));
        // The kinds are compared as a sequence, so their order in the JSON is checked along with
        // the counts.
        Assert.Equal(
            [("fLine", 1), ("mLine", 0), ("lLine", 0), ("card", 1), ("corners", 0), ("allCard", 1), ("sHLine", 0)],
            totals.GetProperty("giftsWon").EnumerateObject().Select(g => (g.Name, g.Value.GetInt32())));
        // The JSON tells the rounds oldest first, the reverse of the rows in words.
        Assert.Equal([1, 2, 3, 4, 5], root.GetProperty("rounds").EnumerateArray().Select(r => r.GetProperty("number").GetInt32()));
        Assert.Equal(["finished", "left", "finished", "finished", "finished"], root.GetProperty("rounds").EnumerateArray().Select(r => r.GetProperty("end").GetString()));
    }

    /// <summary>
    /// A fixed clock for opening the history. The times in the rows come from the records
    /// themselves, a minute apart, so round 5 shows 06:05.
    /// </summary>
    private sealed class StandingTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Day;
    }
}
