/*
 * Checks the layout and keyboard behaviour of the quit question on Home and the leave question in
 * a round. Ask opens one of them and returns an Asked record with the host and the names of the
 * dialog node and its two buttons, so the same assertions serve both. The tests then read button
 * rectangles, or press keys and follow the focus through the host's input.
 */
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>The two questions that end something: quitting the game on Home, leaving a round.</summary>
public class QuestionTests
{
    /// <summary>
    /// Safe names the button that keeps the player where they are, Ends the one that quits or
    /// leaves; Node is the dialog whose active state tells whether the question is open.
    /// </summary>
    public record Asked(HeadlessHost Host, string Node, string Safe, string Ends);

    private static Asked Ask(string question)
    {
        // "quit" stores isFirstTime as 1 and presses Escape on Home; other values take the round
        // path and tap LeaveButton.
        if (question == "quit")
        {
            var store = new MemoryPreferenceStore();
            store.SetInt("isFirstTime", 1);
            var app = new FrontEnd(store).Open(SceneNames.Home);
            app.Host.Press(Key.Escape);
            return new Asked(app.Host, QuitDialog.NodeName, "NoButton", "YesButton");
        }

        var round = new RoundFixture(gameSeed: true);
        round.Host.Tap("LeaveButton");
        return new Asked(round.Host, "LeaveConfirmation", "StayButton", "ConfirmLeaveButton");
    }

    /// <summary>
    /// Gives null both when nothing has the focus and when the focused object is not a Component.
    /// </summary>
    private static string? Focused(HeadlessHost host) => (host.World.Input.Focused as Component)?.Node.Name;

    [Theory]
    [InlineData("quit")]
    [InlineData("leave")]
    public void The_safe_answer_stands_on_the_right_and_the_one_that_ends_on_its_left_in_one_row_of_equal_buttons(string question)
    {
        var asked = Ask(question);
        Assert.True(asked.Host.Find(asked.Node).ActiveSelf);

        var safe = asked.Host.Find(asked.Safe).WorldRect;
        var ends = asked.Host.Find(asked.Ends).WorldRect;

        Assert.True(safe.X >= ends.Right, $"{asked.Safe} {safe} stands right of {asked.Ends} {ends}");
        Assert.Equal((safe.Y, safe.Width, safe.Height), (ends.Y, ends.Width, ends.Height));
        // Safe is the right-hand button, so safe.Right and ends.X are the outer edges of the pair.
        // Their mean is the pair's middle, which must match the canvas centre to one decimal.
        Assert.Equal(Scenes.Canvas.Width / 2, (safe.Right + ends.X) / 2, 1);
    }

    [Theory]
    [InlineData("quit", Key.Tab, KeyModifiers.None)]
    [InlineData("quit", Key.Tab, KeyModifiers.Shift)]
    [InlineData("quit", Key.Left, KeyModifiers.None)]
    [InlineData("quit", Key.Right, KeyModifiers.None)]
    [InlineData("leave", Key.Tab, KeyModifiers.Shift)]
    [InlineData("leave", Key.Left, KeyModifiers.None)]
    [InlineData("leave", Key.Down, KeyModifiers.None)]
    public void Whichever_key_first_brings_the_focus_into_a_question_it_lands_on_the_safe_answer_and_Enter_there_ends_nothing(
        string question, Key key, KeyModifiers modifiers)
    {
        var asked = Ask(question);
        // Nothing is focused when a question opens, so the key pressed next is the one that brings
        // the focus in.
        Assert.Null(asked.Host.World.Input.Focused);

        asked.Host.Press(key, modifiers);
        Assert.Equal(asked.Safe, Focused(asked.Host));
        asked.Host.Press(Key.Enter);
        asked.Host.Step(2);

        // The question has closed, yet no quit was requested and the scene is the one it was asked
        // in.
        Assert.False(asked.Host.Find(asked.Node).ActiveSelf);
        Assert.False(asked.Host.World.QuitRequested);
        Assert.Equal(question == "quit" ? SceneNames.Home : SceneNames.Game, asked.Host.ActiveScene);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("leave")]
    public void Once_inside_the_arrows_and_Tab_move_between_the_two_answers(string question)
    {
        var asked = Ask(question);

        // Tab enters on the safe answer on the right, and Left then moves to the ending one.
        asked.Host.Press(Key.Tab, Key.Left);
        Assert.Equal(asked.Ends, Focused(asked.Host));
        asked.Host.Press(Key.Right);
        Assert.Equal(asked.Safe, Focused(asked.Host));
        asked.Host.Press(Key.Tab);
        Assert.Equal(asked.Ends, Focused(asked.Host));
    }
}
