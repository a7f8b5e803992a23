/*
 * Compares the lines of the winners list with what happened in the round, once against the log of
 * a whole simulated round and once against gifts taken by chosen strikes. Lines reads gift, winner
 * and call from each child in order, while Label, AtCall and Poot build the expected texts. Whole
 * sequences are compared, so a line out of order fails just as a wrong word does.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Round;
using Tombola.Game.Simulation;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Screen;

public class WinnersListTests
{
    private const string You = "\uFE96\uFEE7\u0623"; // "أنت", the word every list of winners names the player with

    /// <summary>
    /// Pairs the two lists by position, so GiftLabels must keep the order of GiftKeys.All; an
    /// unknown key gives index -1 and throws.
    /// </summary>
    private static string Label(string gift) => FixedTexts.GiftLabels[GiftKeys.All.ToList().IndexOf(gift)];

    // "السحب رقم N": the number, in western digits, stands to the left of the words.
    private static string AtCall(int call) => call.ToString(CultureInfo.InvariantCulture) + " \uFEE2\uFED7\uFEAD \uFE90\uFEA4\uFEB4\uFEDF\uFE8D";

    // "لاعب آلي N", opening on the lam-alef ligature.
    private static string Poot(string number) => number + " \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB";

    private static List<(string Gift, string Who, string Call)> Lines(HeadlessHost host) =>
        [.. host.Find("WinnersList").Children.Select(l => (Text(l, "Gift"), Text(l, "Who"), Text(l, "Call")))];

    private static string Text(Node line, string part) => line.Find(part)!.Get<Label>().Text;

    public static TheoryData<int, string> Rounds => new()
    {
        { 8, "auto" },
        { 17, "auto" },
        { 8, "absent" },
        { 3, "auto:7" },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Over_a_whole_round_every_claim_of_the_log_is_one_line_with_its_winner_and_call(int seed, string player)
    {
        var host = RoundSimulator.CreatePlayerHost(seed);
        var round = RoundSimulator.PlayIn(host, 1, 25, PlayerMode.Parse(player)!);
        host.Step(3);

        var expected = new List<(string, string, string)>();
        var calls = 0;
        foreach (var line in round.Lines)
        {
            if (line is NumberCall call)
            {
                // A claim is matched to the latest call before it in the log, so this position is
                // carried forward until the next call.
                calls = call.Position;
            }
            else if (line is GiftClaim claim)
            {
                // Cuts the prefix off the name: "Player#_93" becomes "93".
                var who = claim.Winner == "player" ? You : Poot(claim.Winner["Player#_".Length..]);
                expected.Add((Label(claim.Gift), who, AtCall(calls)));
            }
        }

        Assert.Equal(7, expected.Count);
        Assert.Equal(expected, Lines(host));
        Assert.Equal(round.End.Gifts.Count, Lines(host).Count(l => l.Who == You));
    }

    [Fact]
    public void Two_gifts_on_one_strike_make_two_lines_at_the_same_call_and_a_poots_gift_names_the_poot()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Host.StepSeconds(1);
        // All but one number of two patterns: the set's corners are 1, 70, 8, 90 and card 0's are
        // 1, 82, 11, 86. The strike of 1 that follows completes both at once.
        f.Strike(70, 8, 90, 82, 11, 86);
        f.Strike(1);
        f.Round.NoteClaim("fLine", "Player#_43");

        Assert.Equal(
            [(Label("corners"), You, AtCall(1)), (Label("card"), You, AtCall(1)), (Label("fLine"), Poot("43"), AtCall(1))],
            Lines(f.Host));
    }
}
