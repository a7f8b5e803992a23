using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.History;

/// <summary>
/// The record screen's figures, as drawn, against figures worked out by hand from five rounds: two paid gifts, a
/// round left, a run of rounds without a gift and one round that paid the most; kept in a history file and read
/// back, as the next start reads it.
/// </summary>
public sealed class RecordFiguresTests : IDisposable
{
    private static readonly DateTimeOffset Day = new(2026, 12, 24, 6, 0, 0, TimeSpan.Zero);
    private static readonly string[] GiftKeysInOrder = ["fLine", "mLine", "lLine", "card", "corners", "allCard", "sHLine"];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private RoundHistory FiveRoundsKeptAndReadBack(MemoryPreferenceStore prefs)
    {
        Directory.CreateDirectory(folder);
        var history = HistoryFile.Open(folder, null, new StandingClock(Day));
        string[] others = ["mLine", "lLine", "corners", "allCard", "sHLine"];

        // 100 coins to start. 1: price 10, fLine and card for 50 + 30 (170); the five others to computer players.
        Settle(1, seed: 101, price: 10, before: 90, coins: 80, finished: true,
            [new("fLine", "player", 20, 100, 2), new("card", "player", 25, 130, 1), .. others.Select((g, i) => new RecordedGift(g, "Player#_7", 30 + i, 160 + (5 * i), 3))]);
        // 2: price 25, left after the first line went to a computer player (145).
        Settle(2, seed: 102, price: 25, before: 145, coins: 0, finished: false, [new("fLine", "Player#_3", 12, 60, 4)]);
        // 3: price 10, every gift to computer players (135).
        Settle(3, seed: 103, price: 10, before: 135, coins: 0, finished: true, Computers(GiftKeysInOrder));
        // 4: price 50, the whole card for 500; six gifts to computer players (585).
        Settle(4, seed: 104, price: 50, before: 85, coins: 500, finished: true,
            [.. Computers(GiftKeysInOrder.Where(g => g != "allCard")), new("allCard", "player", 70, 400, 0.5)]);
        // 5: price 10, nothing for the player (575).
        Settle(5, seed: 105, price: 10, before: 575, coins: 0, finished: true, Computers(GiftKeysInOrder));
        return HistoryFile.Open(folder, null, new StandingClock(Day));

        void Settle(int number, int seed, int price, int before, int coins, bool finished, RecordedGift[] gifts) =>
            RoundPayment.Settle(history, prefs, new RoundRecord(
                number, Day.AddMinutes(number), seed, 14, price, [.. Enumerable.Range(1, 40)], gifts,
                [.. gifts.Where(g => g.Winner == "player").Select(g => g.Gift)], coins, coins, finished, 300, before, 1));
    }

    private static RecordedGift[] Computers(IEnumerable<string> gifts) =>
        [.. gifts.Select((g, i) => new RecordedGift(g, "Player#_" + (40 + i), 10 + i, 50 + i, 1))];

    private static string Drawn(RecordedGame game, string label) => DisplayDigits.For(game.Host.World).Shown(game.Host.Get<Label>(label));

    [Fact]
    public void Every_total_reads_as_worked_out_by_hand_after_the_history_is_read_back()
    {
        var prefs = new MemoryPreferenceStore();
        var game = new RecordedGame(history: FiveRoundsKeptAndReadBack(prefs), preferences: prefs, coins: null);
        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step();

        string[] expected =
        [
            "\u0665 :\uFE95\uFEFB\uFEEE\uFEA0\uFEDF\uFE8D", // "الجولات: 5"
            "\u0661\u0660\u0665 :\uFE94\uFECB\uFEEE\uFED3\uFEAA\uFEE4\uFEDF\uFE8D \uFE95\uFEFC\uFEE4\uFECC\uFEDF\uFE8D", // "العملات المدفوعة: 105"
            "\u0665\u0668\u0660 :\uFE8E\uFEEC\uFE98\uFEA4\uFE91\uFEAD \uFEF2\uFE98\uFEDF\uFE8D \uFE95\uFEFC\uFEE4\uFECC\uFEDF\uFE8D", // "العملات التي ربحتها: 580"
            // "أفضل جولة: 500 عملة (مفتاح الجولة 104)"
            "(\u0661\u0660\u0664 \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3) \uFE94\uFEE0\uFEE4\uFECB \u0665\u0660\u0660 :\uFE94\uFEDF\uFEEE\uFE9F \uFEDE\uFEC0\uFED3\uFE83",
            // "هداياك: 3 من 29 (10٪) واللاعبون الآليون: 26", the percent sign drawn in the Arabic-Indic style too
            "\u0662\u0666 :\uFEE5\uFEEE\uFEF4\uFEDF\uFEF5\uFE8D \uFEE5\uFEEE\uFE92\uFECB\uFEFC\uFEDF\uFE8D\uFEED (\u066A\u0661\u0660) \u0662\u0669 \uFEE6\uFEE3 \u0663 :\uFED9\uFE8E\uFEF3\uFE8D\uFEAA\uFEEB",
            "\uFEE5\uFE8E\uFE98\uFEDF\uFEEE\uFE9F :\uFE94\uFEF3\uFEAA\uFEEB \uFEFC\uFE91 \uFE94\uFEE0\uFEB4\uFEE0\uFEB3 \uFEDD\uFEEE\uFEC3\uFE83", // "أطول سلسلة بلا هدية: جولتان"
        ];
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(i => Drawn(game, $"Total{i}")));

        // Once each for the first line, the card's corners and the whole card; none of the others.
        Assert.Equal(
            ["\u0661", "\u0660", "\u0660", "\u0661", "\u0660", "\u0661", "\u0660"],
            GiftKeysInOrder.Select(g => Drawn(game, $"Gift_{g}").Split(' ')[0]));
        Assert.Equal(575, prefs.GetInt("playerCoins"));
        Assert.Equal([true, false, true, true, true], game.History.Rounds.Select(r => r.Finished));
    }

    [Fact]
    public void The_chart_shows_the_newest_thirty_of_more_rounds_with_each_bar_as_tall_as_its_balance()
    {
        var game = new RecordedGame();
        for (var n = 1; n <= 45; n++)
        {
            // The balance after round n is 10 n: 10 to 450.
            game.History.Append(HistoryTotalsTests.Round(n) with { Price = 10, Coins = 0, BalanceBefore = 10 * n });
        }

        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step();

        var bars = game.Host.Find("Bars").Children.Where(c => c.Name.StartsWith("Bar", StringComparison.Ordinal)).ToList();
        Assert.Equal(30, bars.Count);
        // The oldest bar shown is round 16's (160 of the newest's 450); the newest is the tallest.
        var heights = bars.Select(b => b.Rect.Height).ToList();
        Assert.Equal(160.0 / 450, heights[0] / heights[^1], 2);
        Assert.Equal(heights.Max(), heights[^1]);
    }
}
