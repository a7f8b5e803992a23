/*
 * Checks the AutoDaub setting, which strikes called numbers on the player's cards without a tap.
 * The profile is written before the round starts, and the tests then compare the numbers called
 * with those still unstruck. Poots are left out, so no computer player can claim a gift first. The
 * last test checks the layout of the top bar, where the sign appears while the setting is on.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.RoundControl;

public class AutoDaubSettingTests
{
    private static readonly string[] TopBarParts = ["AutoDaubSign", "PlayerName", "Price", "HelpButton", "PauseButton", "LeaveButton"];

    [Fact]
    public void Auto_daub_strikes_each_called_number_of_the_players_cards_a_second_after_the_call()
    {
        var f = new RoundFixture(gameSeed: true, poots: false, profile: p => p.SetInt("AutoDaub", 1));
        // Calls the player does not hold are passed over, since they would leave nothing to
        // strike.
        f.Host.StepUntil(() => f.Calls.Count > 0 && f.PlayerNumbers.Contains(f.Calls[^1].Number));
        var call = f.Calls[^1];

        // 58 frames is just short of a second and 58 + 2 makes the full 60, so a strike that comes
        // too early fails as surely as a late one.
        f.Host.Step(58);
        Assert.Contains(call.Number, f.Unstruck);
        f.Host.Step(2);
        Assert.DoesNotContain(call.Number, f.Unstruck);
        Assert.True(f.Host.Find("AutoDaubSign").ActiveInHierarchy);
    }

    [Fact]
    public void Over_a_whole_round_auto_daub_strikes_every_called_number_it_holds_and_nothing_else_and_claims_the_gifts()
    {
        var f = new RoundFixture(gameSeed: true, poots: false, profile: p => p.SetInt("AutoDaub", 1));
        f.RunToEnd();

        var called = f.Calls.Select(c => c.Number).ToHashSet();
        var mine = f.PlayerNumbers;
        // Equality covers both mistakes: a called number left unstruck would be extra on the
        // right, and a number struck without a call would be missing there.
        Assert.Equal(mine.Except(called).Order(), f.Unstruck.Order());
        Assert.Equal(GiftKeys.All.Order(), f.Set.myGifts.Order());
        Assert.All(f.Claims, c => Assert.Equal("player", c.Winner));
    }

    [Fact]
    public void Auto_daub_is_off_unless_the_player_turns_it_on()
    {
        var f = new RoundFixture(gameSeed: true, poots: false);
        f.Host.StepUntil(() => f.Calls.Count > 0 && f.PlayerNumbers.Contains(f.Calls[^1].Number));
        var call = f.Calls[^1];
        // Four seconds is well past the one-second strike delay but ends before the next call, due
        // after five.
        f.Host.StepSeconds(4);

        Assert.Contains(call.Number, f.Unstruck);
        Assert.False(f.Host.Find("AutoDaubSign").ActiveInHierarchy);
    }

    [Fact]
    public void The_sign_shares_the_top_bar_with_the_name_the_price_and_the_buttons_without_covering_any()
    {
        var f = new RoundFixture(gameSeed: true, poots: false, profile: p =>
        {
            p.SetInt("AutoDaub", 1);
            p.SetString("playerName", "عبدالرحمن محمد الشمري");
        });
        f.Host.Step();

        var name = f.Host.Find("PlayerName");
        Assert.True(name.Get<Label>().ShrinkToFit); // a long name gets smaller inside its box, never out of it
        var parts = TopBarParts.Select(n => (Name: n, Rect: f.Host.Find(n).WorldRect)).ToList();
        Assert.True(f.Host.Find("AutoDaubSign").ActiveInHierarchy);
        foreach (var a in parts)
        {
            // Comparing names by order takes each pair once and no part with itself, so six parts
            // give 15 checks.
            foreach (var b in parts.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0))
            {
                Assert.False(a.Rect.Overlaps(b.Rect), $"{a.Name} {a.Rect} covers {b.Name} {b.Rect}");
            }
        }
    }
}
