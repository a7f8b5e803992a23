/*
 * Tests ScriptedInput, which reads a text of timed steps parted by semicolons and puts them into a
 * game's input when their time comes. Parse gives either a script or a problem, and Feed is then
 * called before each frame's step with the current time.
 */
using Tombola.Desktop.Input;
using Tombola.Engine.Controls;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;

namespace Tombola.Desktop.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// Each row spoils one part of a step: the time, the kind, the key or the arguments. The last
    /// row begins with a good step, so one bad step refuses the whole script.
    /// </summary>
    [Theory]
    [InlineData("1 key")]
    [InlineData("key Tab")]
    [InlineData("-1 key Tab")]
    [InlineData("NaN key Tab")]
    [InlineData("1 key Q")]
    [InlineData("1 key 3")] // a number is no key, though the key list could read it as one
    [InlineData("1 press Tab")]
    [InlineData("1 click 10")]
    [InlineData("1 click 10 x")]
    [InlineData("1 wheel 10 20")]
    [InlineData("1 key Tab; 2 type")]
    public void A_step_that_cannot_be_read_is_named(string script)
    {
        var (read, problem) = ScriptedInput.Parse(script);

        Assert.Null(read);
        Assert.Contains("is not a step", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Steps_go_in_at_their_game_times_and_drive_the_game_as_a_player_would()
    {
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions()));
        host.LoadScene(SceneNames.Login);
        var field = host.Get<InputField>("PlayerName_Field");

        // Written out of order: the steps go by time, those of one time in the order written.
        var (script, problem) = ScriptedInput.Parse("2 key Enter; 0.5 type Sami Player 7!;; 1 key shift+Tab; 1 key Tab; 1.5 type ع");
        // No problem means that there is a script. The empty step between the two semicolons is
        // passed over.
        Assert.Null(problem);
        var log = new List<string>();
        // Stopping short of 2 leaves just the Enter step waiting, while the four steps up to 1.5
        // have gone in.
        while (host.Time < 1.9)
        {
            script!.Feed(host.World.Input, host.Time);
            host.Step();
            log.Add(field.Text);
        }

        Assert.Equal(1, script!.Left);
        Assert.Equal(SceneNames.Login, host.ActiveScene);
        // The letter typed at 1.5 lands in the field, so the field has the focus again after
        // shift+Tab and Tab.
        Assert.Equal("Sami Player 7!ع", field.Text);
        // Nothing is due in the first frame, so text here would mean that steps ignore their
        // times.
        Assert.Equal("", log[0]);

        // The loop ended at 1.9 or later, so 0.2 more passes 2 and releases Enter, though the
        // game's own clock may not be there yet.
        script.Feed(host.World.Input, host.Time + 0.2);
        host.StepUntil(() => host.ActiveScene == SceneNames.Home, maxFrames: 120);
        Assert.Equal(0, script.Left);
        Assert.Equal("Sami Player 7!ع", host.Preferences.GetString("playerName", ""));
    }
}
