using Tombola.Engine.Controls;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class TopBarTests
{
    [Fact]
    public void The_balance_reads_from_the_right_coin_then_its_caption_then_the_amount_set_against_the_caption()
    {
        var f = new RoundFixture(coins: 7);
        var coin = f.Host.Find("TopBar/CoinIcon").WorldRect;
        var caption = f.Host.Get<Label>("TopBar/BalanceCaption");
        var coins = f.Host.Get<Label>("TopBar/Coins");

        Assert.True(coin.X >= caption.Node.WorldRect.Right, "The coin comes first, at the right.");
        Assert.Equal(TextAlign.End, caption.Align);
        // However few digits the balance has, it stands right after the caption, not at the far end of its box.
        Assert.Equal(TextAlign.End, coins.Align);
        Assert.InRange(caption.Node.WorldRect.X - coins.Node.WorldRect.Right, 0f, 8f);
    }
}
