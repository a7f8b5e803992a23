namespace Tombola.Game.Tests.Poots;

public class PootRaceTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 5)]
    public void When_one_call_completes_two_poots_the_earlier_in_the_roster_claims(int earlier, int later)
    {
        var f = new PootRound(99);
        f.Host.StepUntil(() => f.Calls.Count == 1, 200);
        var (number, _) = f.Calls[0];
        var first = f.Poots[earlier];
        var second = f.Poots[later];
        first.fCardLine[1] = [number];
        second.fCardLine[4] = [number];

        f.Host.StepSeconds(10.2);

        Assert.Empty(first.fCardLine[1]);
        Assert.Empty(second.fCardLine[4]);
        Assert.Equal([("fLine", first.pootName)], f.Claims);
        Assert.Single(f.Banners);
        Assert.DoesNotContain("fLine", second.giftList);
    }

    [Fact]
    public void Every_poot_strikes_a_call_ten_seconds_after_it_is_told_in_roster_order()
    {
        var f = new PootRound(99);
        f.Host.StepUntil(() => f.Calls.Count == 1, 200);
        var (number, told) = f.Calls[0];
        var watched = f.Poots.Take(5).ToArray();
        var struck = new long[watched.Length];

        while (f.Host.Frame < told + 610)
        {
            f.Host.Step();
            for (var j = 0; j < watched.Length; j++)
            {
                if (struck[j] == 0 && !watched[j].allCard.Any(l => l.Contains(number)))
                {
                    struck[j] = f.Host.Frame;
                }
            }
        }

        // 600 frames are 10 s. The first poot is told in the frame of the call and the controller's end-of-frame
        // wait ends with that same frame, so the second is told in it too; from then on one poot a frame.
        Assert.Equal([told + 600, told + 600, told + 601, told + 602, told + 603], struck);
    }
}
