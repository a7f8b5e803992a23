/*
 * Checks that leaving a round goes through a question, reached from the round's own button or from
 * the pause overlay, by mouse or by keyboard. Each test opens the question on a fresh
 * RoundFixture, answers it, and then looks at the active scene, the overlays and the world's
 * clock. TabTo and Focused serve the keyboard path by following the input focus by node name.
 */
using Tombola.Engine.Input;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.RoundControl;

public class LeaveConfirmationTests
{
    [Fact]
    public void Leave_asks_first_and_says_the_price_is_not_returned_and_the_gifts_won_are_paid()
    {
        var f = new RoundFixture(gameSeed: true);
        f.Host.Tap("LeaveButton");

        Assert.Equal("Game", f.Host.ActiveScene);
        Assert.True(f.Overlay("LeaveConfirmation"));
        // The damma of "يُسترد" is drawn: without it the verb reads as the player getting nothing back himself.
        var message = f.Host.Find("LeaveConfirmation").Find("Message")!.Get<Engine.Controls.Label>().Text;
        // "سعر الجولة لن يُسترد", joined and in display order, the damma after its yeh.
        Assert.Equal("\uFEA9\uFEAE\uFE98\uFEB4\uFEF3\u064F \uFEE6\uFEDF \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEAE\uFECC\uFEB3", message);
        Assert.Contains('\u064F', message);
        // "وعملات الهدايا التي فزت بها تُضاف إلى رصيدك", the damma of "تُضاف" after its teh.
        Assert.Equal(
            "\uFED9\uFEAA\uFEF4\uFEBB\uFEAD \uFEF0\uFEDF\uFE87 \uFED1\uFE8E\uFEC0\uFE97\u064F \uFE8E\uFEEC\uFE91 \uFE95\uFEB0\uFED3 "
            + "\uFEF2\uFE98\uFEDF\uFE8D \uFE8E\uFEF3\uFE8D\uFEAA\uFEEC\uFEDF\uFE8D \uFE95\uFEFC\uFEE4\uFECB\uFEED",
            f.Host.Find("LeaveConfirmation").Find("GiftsPaid")!.Get<Engine.Controls.Label>().Text);
        Assert.True(f.Host.World.Clock.Paused);
    }

    [Theory]
    [InlineData("StayButton")]
    [InlineData(null)]
    public void Stay_or_Escape_goes_back_to_the_round_as_it_stood(string? stay)
    {
        var f = new RoundFixture(gameSeed: true);
        f.Host.Tap("LeaveButton");
        // The null row answers with Escape instead of a button, and both must have the same
        // effect.
        if (stay is null)
        {
            f.Press(Key.Escape);
        }
        else
        {
            f.Host.Tap(stay);
        }

        // The time is read after the question has closed, so the five steps below show that the
        // clock runs again and not merely that it ran before.
        var time = f.Host.Time;
        f.Host.Step(5);
        Assert.Equal("Game", f.Host.ActiveScene);
        Assert.False(f.Overlay("LeaveConfirmation"));
        Assert.False(f.Host.World.Clock.Paused);
        Assert.True(f.Host.Time > time);
    }

    [Fact]
    public void Leaving_goes_home_with_the_price_spent_and_the_clock_running()
    {
        var f = new RoundFixture(gameSeed: true);
        f.Host.Tap("LeaveButton");
        f.Host.Tap("ConfirmLeaveButton");
        f.Host.Step(2);

        Assert.Equal(SceneNames.Home, f.Host.ActiveScene);
        // The coins are read after the change of scene, so a refund made on the way out would show
        // here.
        Assert.Equal(75, f.Host.Preferences.GetInt("playerCoins"));
        Assert.False(f.Host.World.Clock.Paused);
        // The question stopped the clock of the same world that now shows Home. Left paused, it
        // would freeze that scene too, so one step must move the time.
        var time = f.Host.Time;
        f.Host.Step();
        Assert.True(f.Host.Time > time);
    }

    [Fact]
    public void Leave_from_the_pause_overlay_asks_too_and_staying_keeps_the_round_paused()
    {
        var f = new RoundFixture(gameSeed: true);
        f.Press(Key.P);
        f.Host.Tap("PauseLeaveButton");
        Assert.True(f.Overlay("LeaveConfirmation"));

        // Two overlays are open, and Escape may close only the upper one. The clock must stay
        // stopped because the pause beneath is still in force.
        f.Press(Key.Escape);
        Assert.False(f.Overlay("LeaveConfirmation"));
        Assert.True(f.Overlay("PauseOverlay"));
        Assert.True(f.Host.World.Clock.Paused);
    }

    [Fact]
    public void From_the_pause_overlay_Tab_and_Enter_reach_leave_and_its_question_without_the_mouse()
    {
        var f = new RoundFixture(gameSeed: true);
        f.Press(Key.Escape);
        TabTo(f, "PauseLeaveButton");
        f.Press(Key.Enter);
        Assert.True(f.Overlay("LeaveConfirmation"));

        TabTo(f, "ConfirmLeaveButton");
        f.Press(Key.Enter);
        f.Host.Step(2);
        Assert.Equal(SceneNames.Home, f.Host.ActiveScene);
    }

    private static void TabTo(RoundFixture f, string name)
    {
        // No key is pressed when the wanted button already has the focus. Twenty presses bound the
        // search, and the assertion after the loop names the control where it ended.
        for (var i = 0; i < 20 && Focused(f) != name; i++)
        {
            f.Press(Key.Tab);
        }

        Assert.Equal(name, Focused(f));
    }

    /// <summary>
    /// Gives null when nothing has the focus or when the focused object is not a component, so
    /// TabTo simply goes on pressing.
    /// </summary>
    private static string? Focused(RoundFixture f) => (f.Host.World.Input.Focused as Engine.Scenes.Component)?.Node.Name;
}
