using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Poots;

public class PootWholeRoundTests
{
    [Fact]
    public void A_round_the_player_leaves_alone_is_won_by_the_poots_and_ends_once()
    {
        var f = new PootRound(0);
        var callsAtEnd = -1;
        f.Events.RoundEnded += (_, _, _) => callsAtEnd = f.Calls.Count;

        f.Host.StepUntil(() => f.RoundEnds > 0, 60_000);
        // Long enough for the call under way to tell its poots, wait and draw, and for the strikes already
        // started to fall due: none of them may call, claim or end anything.
        f.Host.StepSeconds(20);

        Assert.Equal(GiftKeys.All.Order(), f.Claims.Select(c => c.Gift).Order());
        Assert.All(f.Claims, c => Assert.StartsWith("Player#_", c.Winner));
        Assert.All(f.Claims, c => Assert.Contains(c.Winner, f.Host.LogLines));
        Assert.Empty(f.Set.giftList);
        Assert.Empty(f.Set.myGifts);
        Assert.All(f.Poots, p => Assert.Empty(p.giftList));

        Assert.Equal(1, f.RoundEnds);
        Assert.Single(f.Host.LogLines, l => l == "GiftList Number = 0");
        Assert.True(f.Round.IsFinesh);
        Assert.True(f.Round.fenishPanel.ActiveInHierarchy);
        var panel = f.Round.fenishPanel.Get<FineshPanel>();
        Assert.Equal([FixedTexts.BetterLuck, "0", "0"], new[] { panel.StatusText.Text, panel.Coins.Text, panel.Score.Text });
        var line = Assert.Single(f.Round.giftsPanel.Children);
        Assert.Equal(FixedTexts.NoGifts, line.Get<OnGiftNameText>().giftName.Text);

        Assert.Equal(callsAtEnd, f.Calls.Count);
        Assert.Equal(callsAtEnd, f.Round.CallCount);
    }
}
