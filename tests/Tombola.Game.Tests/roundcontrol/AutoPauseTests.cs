/*
 * Drives the pause through queued window events and key presses, then reads the overlays and the
 * clock to see whether the round stands still. Leaving the window can only start a pause; coming
 * back does not end it, the P key does. The same holds in a replay, whose verdict must still match
 * the recorded round after the break. The last test covers the settings switch that stores the
 * choice under PauseWhenLeft.
 */
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.History;

namespace Tombola.Game.Tests.RoundControl;

/// <summary>A window left in the middle of a round pauses it, as the host reports through the engine.</summary>
public class AutoPauseTests
{
    private static void WindowLeft(Tombola.Engine.Testing.HeadlessHost host, bool left)
    {
        // The event is only queued here; the step that follows is what lets the game act on it, so
        // callers can check the result at once.
        host.World.Input.QueueWindowLeft(left);
        host.Step();
    }

    [Fact]
    public void A_window_left_pauses_the_round_as_P_does_and_only_the_player_resumes_it()
    {
        var f = new RoundFixture(gameSeed: true);
        f.NextCall();
        WindowLeft(f.Host, true);
        Assert.True(f.Overlay("PauseOverlay"));
        Assert.True(f.Host.World.Clock.Paused);

        // Coming back, or leaving and coming back again, keeps the pause; P resumes, and the round calls again.
        var time = f.Host.Time;
        WindowLeft(f.Host, false);
        WindowLeft(f.Host, true);
        WindowLeft(f.Host, false);
        // Ten seconds' worth of frames, twice the wait between calls, and the host's time must not
        // move at all.
        f.Host.Step(600);
        Assert.Equal(time, f.Host.Time);
        Assert.True(f.Overlay("PauseOverlay"));

        f.Press(Key.P);
        Assert.False(f.Overlay("PauseOverlay"));
        f.NextCall();
        Assert.Equal(2, f.Calls.Count);
    }

    [Fact]
    public void With_the_setting_off_or_on_the_result_panel_or_over_help_a_window_left_changes_nothing()
    {
        // Each of the three cases uses a new round, so a pause or overlay from one cannot affect
        // the next.
        var off = new RoundFixture(gameSeed: true, profile: p => p.SetInt("PauseWhenLeft", 0));
        off.NextCall();
        WindowLeft(off.Host, true);
        Assert.False(off.Overlay("PauseOverlay"));
        Assert.False(off.Host.World.Clock.Paused);

        var help = new RoundFixture(gameSeed: true);
        help.Press(Key.H);
        WindowLeft(help.Host, true);
        // Help stays open and the pause overlay is not put on top of it.
        Assert.True(help.Overlay("HelpOverlay"));
        Assert.False(help.Overlay("PauseOverlay"));

        var ended = new RoundFixture(gameSeed: true);
        ended.RunToEnd();
        WindowLeft(ended.Host, true);
        Assert.False(ended.Overlay("PauseOverlay"));
        Assert.False(ended.Host.World.Clock.Paused);
    }

    [Fact]
    public void A_replay_pauses_too_and_still_matches_its_record_once_resumed()
    {
        var game = new RecordedGame(seed: 8);
        var round = game.PlayRound(PlayerMode.Auto());
        Replay.Request(game.Host.World, round);
        // Lets the replay get well into its round, so that the pause falls between calls and not
        // before the first draw.
        game.Host.StepSeconds(20);

        WindowLeft(game.Host, true);
        Assert.True(game.Host.Find("PauseOverlay").ActiveInHierarchy);
        var time = game.Host.Time;
        game.Host.Step(300);
        Assert.Equal(time, game.Host.Time);

        game.Host.Press(Key.P);
        // The pattern also fails while there is no director, so play goes on until a live one has
        // reached its verdict.
        game.Play(PlayerMode.Absent, () => game.Director is { IsDestroyed: false, Verdict: not null });
        Assert.True(game.Director!.Verdict!.Matched);
    }

    [Fact]
    public void The_settings_switch_is_on_without_the_key_and_each_tap_flips_and_stores_it()
    {
        // The store has no PauseWhenLeft key, so the switch being on below comes from the default
        // and not from a saved value.
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        app.Host.Step();
        var toggle = app.Find("AutoPauseSwitch").Get<OnOffSwitch>();
        Assert.True(toggle.IsOn);

        app.Host.Tap("AutoPauseSwitch");
        Assert.False(toggle.IsOn);
        // The fallback passed is 1, so a result of 0 proves that the tap stored the key.
        Assert.Equal(0, store.GetInt("PauseWhenLeft", 1));
        app.Host.Tap("AutoPauseSwitch");
        Assert.Equal(1, store.GetInt("PauseWhenLeft"));
    }
}
