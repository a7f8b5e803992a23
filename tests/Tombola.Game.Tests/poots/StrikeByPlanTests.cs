using Tombola.Game.Poots;

namespace Tombola.Game.Tests.Poots;

/// <summary>
/// A poot's strike goes only to the lists that hold its number and tests only the patterns it emptied; it must come
/// to what striking every list and testing every pattern in their fixed order comes to, over whole rounds.
/// </summary>
public class StrikeByPlanTests
{
    /// <summary>The seven kinds of pattern list a poot keeps.</summary>
    public static readonly TheoryData<string> Kinds = ["fCardLine", "mCardLine", "lCardLine", "card", "allCard", "sHLine", "corners"];

    [Theory]
    [InlineData(1, 37)]
    [InlineData(7, 11)]
    [InlineData(42, 53)]
    public void Every_poot_struck_through_a_whole_draw_keeps_the_lists_and_claims_the_gifts_that_striking_every_list_gives(int seed, int stride)
    {
        var byPlan = new PootRound(seed: seed).Analysed();
        var byEveryList = new PootRound(seed: seed).Analysed();

        // Every number once, in an order of the row's own (the stride shares no factor with 90).
        for (var k = 0; k < 90; k++)
        {
            var number = (k * stride + seed) % 90 + 1;
            for (var i = 0; i < byPlan.Poots.Count; i++)
            {
                StrikeAsACallDoes(byPlan, byPlan.Poots[i], number);
                StrikeEveryListAndTestEveryPattern(byEveryList, byEveryList.Poots[i], number);
                Assert.Equal(State(byEveryList.Poots[i]), State(byPlan.Poots[i]));
            }

            Assert.Equal(byEveryList.Claims, byPlan.Claims);
        }

        // The draw ran to its end: every gift was claimed on the way.
        Assert.Equal(7, byPlan.Claims.Select(c => c.Gift).Distinct().Count());
        // Each poot planned its lists once, when its analysis ended, and found them the same at every strike after.
        Assert.All(byPlan.Poots, p => Assert.Equal(1, p.PlansMade));
    }

    /// <summary>Lists of shapes the analysis never makes, put in before the first strike.</summary>
    public static TheoryData<string> CraftedShapes => ["a number twice in a list", "a card more in every kind", "a set line more", "a pattern empty from the start"];

    private static void Craft(pootManager p, string shape)
    {
        switch (shape)
        {
            case "a number twice in a list":
                p.fCardLine[1] = [.. p.fCardLine[1], p.fCardLine[1][0]];
                p.sHLine[4] = [p.sHLine[4][^1], .. p.sHLine[4]];
                break;
            case "a card more in every kind":
                foreach (var kind in new[] { p.fCardLine, p.mCardLine, p.lCardLine, p.card, p.allCard })
                {
                    kind.Add([.. kind[3]]);
                }

                break;
            case "a set line more":
                p.sHLine.Add([.. p.sHLine[0]]);
                break;
            default:
                p.card[2] = [];
                break;
        }
    }

    [Theory]
    [MemberData(nameof(CraftedShapes))]
    public void Lists_of_a_shape_the_analysis_never_makes_are_struck_and_claimed_as_striking_every_list_gives(string shape)
    {
        var byPlan = new PootRound(seed: 3).Analysed();
        var byEveryList = new PootRound(seed: 3).Analysed();
        foreach (var p in byPlan.Poots.Concat(byEveryList.Poots))
        {
            Craft(p, shape);
        }

        for (var k = 0; k < 90; k++)
        {
            var number = (k * 37 % 90) + 1;
            for (var i = 0; i < byPlan.Poots.Count; i++)
            {
                StrikeAsACallDoes(byPlan, byPlan.Poots[i], number);
                StrikeEveryListAndTestEveryPattern(byEveryList, byEveryList.Poots[i], number);
                Assert.Equal(State(byEveryList.Poots[i]), State(byPlan.Poots[i]));
            }

            Assert.Equal(byEveryList.Claims, byPlan.Claims);
        }

        // One plan when the analysis ended, one for the lists put in.
        Assert.All(byPlan.Poots, p => Assert.Equal(2, p.PlansMade));
    }

    [Theory]
    [InlineData(9, "more than 64 patterns")] // eleven cards and nine set lines: 65 patterns, one more than a plan can count
    [InlineData(8, null)] // eleven cards and eight set lines: 64, as many as it can
    public void Lists_of_more_patterns_than_a_plan_can_count_are_refused_at_the_strike(int setLines, string? refused)
    {
        var f = new PootRound().Analysed();
        var poot = f.Poot(0);
        foreach (var kind in new[] { poot.fCardLine, poot.mCardLine, poot.lCardLine, poot.card, poot.allCard })
        {
            kind.AddRange(Enumerable.Range(0, 5).Select(_ => new List<int> { 1 }));
        }

        poot.sHLine = [.. poot.sHLine.Take(setLines)];

        var fault = Record.Exception(() => StrikeAsACallDoes(f, poot, 1));

        if (refused is null)
        {
            Assert.Null(fault);
            Assert.Contains(("fLine", "Player#_0"), f.Claims); // the added cards' lines held only 1
        }
        else
        {
            Assert.Contains(refused, fault?.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_list_that_holds_a_number_outside_the_draw_is_refused_at_the_strike()
    {
        var f = new PootRound().Analysed();
        var poot = f.Poot(0);
        poot.corners = [.. poot.corners, 91];

        var fault = Record.Exception(() => StrikeAsACallDoes(f, poot, 2));

        Assert.Contains("corners list holds 91", fault?.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Numbers_held_twice_in_two_lists_leave_each_list_one_copy_a_strike()
    {
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);
        poot.fCardLine[1] = [45, 45];
        poot.sHLine[4] = [12, 12];

        foreach (var number in new[] { 45, 12 })
        {
            StrikeAsACallDoes(f, poot, number);
        }

        Assert.Equal([45], poot.fCardLine[1]);
        Assert.Equal([12], poot.sHLine[4]);
        foreach (var number in new[] { 45, 12 })
        {
            StrikeAsACallDoes(f, poot, number);
        }

        Assert.Empty(poot.fCardLine[1]);
        Assert.Empty(poot.sHLine[4]);
        Assert.Equal([("fLine", "Player#_0"), ("sHLine", "Player#_0")], f.Claims);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_list_put_in_from_outside_after_strikes_is_struck_as_it_now_stands(string which)
    {
        var f = new PootRound().Analysed();
        var poot = f.Poot(0);
        StrikeAsACallDoes(f, poot, poot.fCardLine[0][0]);

        // Copies of one kind's lists put in place of them: the lists known when the poot first struck are no longer
        // the poot's, so a strike of a number they hold must find the copies.
        static List<List<int>> Copies(List<List<int>> lists) => [.. lists.Select(l => l.ToList())];
        switch (which)
        {
            case "fCardLine": poot.fCardLine = Copies(poot.fCardLine); break;
            case "mCardLine": poot.mCardLine = Copies(poot.mCardLine); break;
            case "lCardLine": poot.lCardLine = Copies(poot.lCardLine); break;
            case "card": poot.card = Copies(poot.card); break;
            case "allCard": poot.allCard = Copies(poot.allCard); break;
            case "sHLine": poot.sHLine = Copies(poot.sHLine); break;
            default: poot.corners = [.. poot.corners]; break;
        }

        var kind = which == "corners" ? [poot.corners] : PatternLists(poot, which);
        var number = kind.First(l => l.Count > 0)[^1];
        StrikeAsACallDoes(f, poot, number);
        Assert.Equal(2, poot.PlansMade); // one for the lists it had, one for the lists put in

        Assert.DoesNotContain(PatternLists(poot), list => list.Contains(number));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Lists_of_a_shape_no_plan_covers_are_struck_in_every_kind(string which)
    {
        var f = new PootRound().Analysed();
        var poot = f.Poot(0);

        // A number held twice in one list is a shape no plan covers: the strike goes through every list.
        poot.fCardLine[1] = [45, 45];
        var kind = which == "corners" ? [poot.corners] : PatternLists(poot, which);
        var number = kind.First(l => l.Count > 0 && !l.Contains(45))[^1];
        StrikeAsACallDoes(f, poot, number);

        Assert.DoesNotContain(PatternLists(poot), list => list.Contains(number));
    }

    // The strike task's two steps, its wait and its strike, taken at once.
    private static void StrikeAsACallDoes(PootRound round, pootManager poot, int number) => round.Host.RunGameCode(() =>
    {
        using var strike = poot.removeNumFromLists(number);
        Assert.True(strike.MoveNext());
        Assert.False(strike.MoveNext());
    });

    private static void StrikeEveryListAndTestEveryPattern(PootRound round, pootManager poot, int number) => round.Host.RunGameCode(() =>
    {
        foreach (var list in PatternLists(poot))
        {
            list.Remove(number);
        }

        poot.lockForGifts();
    });

    private static List<List<int>> PatternLists(pootManager p, string which) => which switch
    {
        "fCardLine" => p.fCardLine,
        "mCardLine" => p.mCardLine,
        "lCardLine" => p.lCardLine,
        "card" => p.card,
        "allCard" => p.allCard,
        _ => p.sHLine,
    };

    private static IEnumerable<List<int>> PatternLists(pootManager p) =>
        [.. p.fCardLine, .. p.mCardLine, .. p.lCardLine, .. p.card, .. p.allCard, .. p.sHLine, p.corners];

    private static string State(pootManager p) =>
        string.Join("|", PatternLists(p).Select(l => string.Join(",", l))) + "|" + string.Join(",", p.giftList);
}
