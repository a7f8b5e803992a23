/*
 * Checks how Home marks prices above the player's balance: which cards lock, what the lock says,
 * what a press does and when a lock lifts. Most tests open Home with a chosen balance and compare
 * the PriceLock state with the nodes on screen. The last one is geometric, sampling points on the
 * lock tag's outline and measuring how deep each lies inside the card's rounded shape.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class PriceLockTests
{
    /// <summary>
    /// Both texts are in drawn order, the reverse of reading order, to match what Drawn returns.
    /// The word for coins also differs between 20 and 5.
    /// </summary>
    private const string Lacks20 = "\uFE94\uFEE0\uFEE4\uFECB \u0662\u0660 \uFEDA\uFEBC\uFED8\uFEE8\uFEF3"; // ينقصك ٢٠ عملة
    private const string Lacks5 = "\uFE95\uFEFC\uFEE4\uFECB \u0665 \uFEDA\uFEBC\uFED8\uFEE8\uFEF3"; // ينقصك ٥ عملات

    private static FrontEnd Home(int coins)
    {
        return new FrontEnd(FrontEnd.ReturningPlayer(coins)).Open(SceneNames.Home);
    }

    private static PriceLock Lock(FrontEnd app, int price) => app.Host.Get<PriceLock>($"Price{price}");

    [Theory]
    [InlineData(0, new[] { 10, 25, 50, 100 })]
    [InlineData(9, new[] { 10, 25, 50, 100 })]
    [InlineData(10, new[] { 25, 50, 100 })] // exactly the price pays it
    [InlineData(30, new[] { 50, 100 })]
    [InlineData(100, new int[0])]
    public void Only_the_prices_the_balance_cannot_pay_are_locked(int coins, int[] locked)
    {
        var app = Home(coins);

        Assert.Equal(locked, HomeScene.Prices.Where(p => Lock(app, p).Locked));
        // The flag and the visible lock are checked separately, so neither can change without the
        // other.
        Assert.Equal(locked, HomeScene.Prices.Where(p => app.Find($"Price{p}/Lock").ActiveInHierarchy));
    }

    [Fact]
    public void A_locked_card_says_how_many_coins_are_missing_and_is_dimmed()
    {
        var app = Home(30);

        Assert.Equal(Lacks20, app.Drawn("Price50/Lock/Missing"));
        // With 30 coins the 25 card is payable and the 50 card is not, so their normal colours
        // must differ.
        Assert.NotEqual(app.Host.Get<Tombola.Engine.Controls.Button>("Price25").NormalColor,
            app.Host.Get<Tombola.Engine.Controls.Button>("Price50").NormalColor);
        // A locked card stays interactable, because a press on it has to bring up the refusal
        // message.
        Assert.True(app.Host.Get<Tombola.Engine.Controls.Button>("Price50").Interactable);
    }

    [Fact]
    public void Pressing_a_locked_card_still_says_the_balance_does_not_cover_it()
    {
        var app = Home(30);

        app.Host.Tap("Price50");
        app.Host.Step();

        Assert.True(app.Find("showMassege").ActiveSelf);
        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
        Assert.Equal(0, app.Preferences.GetInt("SetPrice"));
    }

    [Fact]
    public void A_videos_coins_unlock_a_price_they_now_cover()
    {
        var app = Home(45);
        Assert.True(Lock(app, 50).Locked);
        Assert.Equal(Lacks5, app.Drawn("Price50/Lock/Missing"));

        app.Host.Tap("WatchVideo");
        // Raising the loaded event on the latest ad takes the balance from 45 to 55, which covers
        // 50 but not 100.
        app.Ads.Ads[^1].RaiseLoaded();

        Assert.Equal(55, app.Preferences.GetInt("playerCoins"));
        Assert.False(Lock(app, 50).Locked);
        Assert.False(app.Find("Price50/Lock").ActiveSelf);
        Assert.True(Lock(app, 100).Locked);
    }

    // The lock's tag sits low on the card, where the card's corners round off: all of its outline keeps a few
    // units inside the card's white rim, so the rim never cuts across it.
    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void The_lock_tag_lies_wholly_inside_the_cards_rounded_rim(int price)
    {
        var app = Home(0);
        var card = app.Find($"Price{price}").Get<Picture>();
        var tag = app.Find($"Price{price}/Lock").Get<Picture>();
        var (c, t) = (card.Node.WorldRect, tag.Node.WorldRect);
        // Roundness is a fraction of the shorter side, so it is turned into a radius in the same
        // units as the rectangles.
        var cardRadius = card.Roundness * Math.Min(c.Width, c.Height);
        var tagRadius = tag.Roundness * Math.Min(t.Width, t.Height);

        for (var k = 0; k < 64; k++)
        {
            var p = OnRoundedRect(t, tagRadius, k / 64.0);
            // Each sampled point must clear the card's outline by at least 3 units more than its
            // width.
            Assert.InRange(InsideBy(c, cardRadius, p), card.OutlineWidth + 3, float.MaxValue);
        }
    }

    // A point of a rounded rectangle's outline, going round it as a runs from 0 to 1 (its corners and the sides between).
    private static Vec2 OnRoundedRect(Rect r, float radius, double a)
    {
        var angle = a * 2 * Math.PI;
        var (dx, dy) = ((float)Math.Cos(angle), (float)Math.Sin(angle));
        // The signs of dx and dy pick the corner circle to measure from. At a = 0 the point is
        // (Right, Bottom - radius), and a quarter turn later it is at the bottom edge.
        var cx = dx < 0 ? r.X + radius : r.Right - radius;
        var cy = dy < 0 ? r.Y + radius : r.Bottom - radius;
        return new Vec2(cx + dx * radius, cy + dy * radius);
    }

    // How far the point lies inside the rounded rectangle (negative outside).
    private static float InsideBy(Rect r, float radius, Vec2 p)
    {
        // Finds the nearest point of the inner rectangle that holds the corner centres. The radius
        // must not exceed half of either side, or Clamp throws because its minimum passes its
        // maximum.
        var cx = Math.Clamp(p.X, r.X + radius, r.Right - radius);
        var cy = Math.Clamp(p.Y, r.Y + radius, r.Bottom - radius);
        var toCorner = MathF.Sqrt((p.X - cx) * (p.X - cx) + (p.Y - cy) * (p.Y - cy));
        var toSide = Math.Min(Math.Min(p.X - r.X, r.Right - p.X), Math.Min(p.Y - r.Y, r.Bottom - p.Y));
        // Clamp returns an in-range value unchanged, so exact equality means the point is beside a
        // straight side, not in a corner. For a 100 by 100 square at the origin with radius 20,
        // (50, 10) gives 10 from the side, (10, 10) gives 20 - 14.14 = 5.86, and (0, 0) gives
        // -8.28, outside the curve.
        return p.X == cx || p.Y == cy ? toSide : radius - toCorner;
    }
}
