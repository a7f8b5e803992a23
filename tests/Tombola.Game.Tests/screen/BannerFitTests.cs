/*
 * Checks the layout of winner banners when several share the panel. Banners are made through
 * LuckyPlayerName inside RunGameCode, and the tests then read the rectangles of the panel's
 * children after some frames.
 */
using Tombola.Engine.Geometry;
using Tombola.Game.Tests.Round;

namespace Tombola.Game.Tests.Screen;

public class BannerFitTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void Banners_that_come_at_once_stay_above_the_hint_apart_and_readable(int count)
    {
        var f = new RoundFixture(poots: false).Ready();
        // All banners are made in one go, with no frame between them, which is the hardest case
        // for the space above the hint.
        f.Host.RunGameCode(() =>
        {
            for (var i = 0; i < count; i++)
            {
                f.Set.LuckyPlayerName("Player#_" + i, "fLine");
            }
        });

        f.Host.Step();
        var hint = f.Host.Find("Hint").WorldRect;
        var banners = f.Round.luckyPlayerPanel.Children.Select(b => b.WorldRect).ToList();
        Assert.Equal(count, banners.Count);
        Assert.All(banners, b => Assert.True(b.Bottom <= hint.Y && b.Bottom <= 720, $"banner at {b} runs under the hint"));
        Assert.All(banners, b => Assert.True(b.Height >= 20, $"banner {b} is too thin to read"));
        // Pairs each banner with the next, so seven give six pairs and a single one gives none.
        Assert.All(banners.Zip(banners.Skip(1)), p => Assert.True(p.First.Bottom <= p.Second.Y));
        Assert.All(f.Round.luckyPlayerPanel.Children, b => Assert.Equal(b.Rect.Height, b.Find("Text")!.Rect.Height));
    }

    [Fact]
    public void A_single_banner_keeps_its_full_height_and_the_rest_grow_back_once_a_burst_is_gone()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Host.RunGameCode(() =>
        {
            for (var i = 0; i < 6; i++)
            {
                f.Set.LuckyPlayerName("Player#_" + i, "fLine");
            }
        });

        f.Host.StepSeconds(1);
        // The seventh banner comes one second after the six. At 2.5 seconds the six have timed
        // out, while this one is 1.5 seconds old and stands alone.
        f.Host.RunGameCode(() => f.Set.LuckyPlayerName("Player#_9", "mLine"));

        f.Host.StepSeconds(1.5);
        var left = Assert.Single(f.Round.luckyPlayerPanel.Children);
        Assert.Equal(50, left.Rect.Height);
        Assert.Equal(0, left.Rect.Y);
    }
}
