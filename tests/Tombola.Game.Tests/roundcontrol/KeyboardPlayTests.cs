/*
 * Plays headless rounds through key presses and reads back what the keys did to the focus ring,
 * the player's cards, the mixers and the overlays. Every test builds its own RoundFixture, so no
 * state passes from one to the next. The private helpers find the ring and the cell under it, turn
 * that cell into a number, and bring a round to a call the player can strike. The set-up has to
 * come before the ring is walked, which the tests get from Ready or from waiting for a call.
 */
using System.Globalization;
using Tombola.Engine.Audio;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.RoundControl;

public class KeyboardPlayTests
{
    private static Node Ring(RoundFixture f) => f.Host.Find("FocusRing");

    /// <summary>
    /// The null-forgiving mark holds only once a key has put the ring on a cell, so callers press
    /// an arrow or N before they ask.
    /// </summary>
    private static Node Focused(RoundFixture f) => f.Host.Find("RoundControl").Get<Scenes.Game.CellFocus>().FocusedCell!;

    /// <summary>
    /// Parsing throws on an empty label, so a returned value also shows that the ring stands on a
    /// numbered cell and not on a blank.
    /// </summary>
    private static int NumberOf(Node cell) => int.Parse(cell.Get<Engine.Controls.Label>().Text, CultureInfo.InvariantCulture);

    /// <summary>A round without poots, run until a number of the player's cards stands on wheel 0.</summary>
    private static (RoundFixture Round, int Number) UntilMyNumberIsCalled()
    {
        var f = new RoundFixture(gameSeed: true, poots: false);
        // The count is tested first because Calls[^1] throws on an empty list. Only the newest
        // call is compared, so the round stops in the very step that calls one of the player's
        // numbers.
        f.Host.StepUntil(() => f.Calls.Count > 0 && f.PlayerNumbers.Contains(f.Calls[^1].Number));
        return (f, f.Calls[^1].Number);
    }

    [Fact]
    public void The_arrows_walk_the_numbered_cells_right_to_left_line_by_line()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        Assert.False(Ring(f).ActiveSelf);

        f.Press(Key.Left);
        var first = Focused(f);
        // Top right means the largest X, with ties settled by the smallest Y, as Y grows downwards
        // on the screen.
        var rightCard = f.Set.Node.Children.OrderByDescending(c => c.WorldRect.X).ThenBy(c => c.WorldRect.Y).First();
        Assert.True(Ring(f).ActiveSelf);
        Assert.True(Ring(f).WorldRect.Contains(first.WorldRect.Center));
        // A cell sits two levels below its card, hence the parent of the parent.
        Assert.True(first.Parent!.Parent == rightCard, "the ring starts on the top right card");
        Assert.True(first.WorldRect.Y < rightCard.WorldRect.Y + 80, "... in its first line");

        // The first cell is already in the list, so four more presses make the five of a full
        // line.
        var seen = new List<Node> { first };
        for (var i = 0; i < 4; i++)
        {
            f.Press(Key.Left);
            seen.Add(Focused(f));
        }

        // A line holds five numbers: the five presses went from its right end to its left end.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second.WorldRect.X < p.First.WorldRect.X));
        Assert.All(seen, c => Assert.Equal(first.WorldRect.Y, c.WorldRect.Y));
        Assert.All(seen, c => Assert.NotEqual(0, NumberOf(c)));
        f.Press(Key.Left);
        Assert.True(Focused(f).WorldRect.Y > first.WorldRect.Y, "then on to the next line");

        // Right undoes the Left that changed lines, so the ring returns to the fifth cell
        // collected, the leftmost of the first line.
        f.Press(Key.Right);
        Assert.Equal(seen[^1], Focused(f));
        f.Press(Key.Down);
        Assert.True(Focused(f).WorldRect.Y > first.WorldRect.Y);
        f.Press(Key.Up);
        Assert.Equal(first.WorldRect.Y, Focused(f).WorldRect.Y);
    }

    [Fact]
    public void The_jump_key_finds_the_called_number_and_Enter_strikes_it()
    {
        var (f, number) = UntilMyNumberIsCalled();
        f.Press(Key.N);
        Assert.Equal(number, NumberOf(Focused(f)));

        f.Press(Key.Enter);
        Assert.DoesNotContain(number, f.Unstruck);
    }

    [Fact]
    public void Enter_on_a_number_that_is_not_on_a_wheel_strikes_nothing()
    {
        var (f, called) = UntilMyNumberIsCalled();
        // The wait ended at the first call found on the player's cards, so a cell with another
        // number is not on a wheel yet.
        var before = f.Unstruck.Count;
        f.Press(Key.Left);
        // The first Left may land on the called number itself, which Enter would rightly strike,
        // so the ring moves on until it shows another. The counter starts at 1 for the press
        // already made, and the bound of 90 turns an endless walk into a failure.
        for (var presses = 1; NumberOf(Focused(f)) == called; presses++)
        {
            Assert.True(presses < 90, $"Left never took the ring off {called}");
            f.Press(Key.Left);
        }

        f.Press(Key.Enter);
        Assert.Equal(before, f.Unstruck.Count);
    }

    [Fact]
    public void Holding_Enter_down_strikes_nothing_that_is_called_while_it_is_held()
    {
        var f = new RoundFixture(gameSeed: true, poots: false).Ready();
        f.Press(Key.Left);
        var waiting = NumberOf(Focused(f));
        // Ready stops before the first call, so this press finds nothing to strike. It only begins
        // the hold that the queued repeats continue.
        f.Press(Key.Enter);
        // Ninety calls take well under 60,000 frames.
        for (var frames = 0; !f.Calls.Any(c => c.Number == waiting); frames++)
        {
            Assert.True(frames < 60_000, $"{waiting} was never called");
            // A repeat is queued directly because Press would count as a new press of the key,
            // which is what this test must not send yet.
            f.Host.World.Input.QueueKey(Key.Enter, repeat: true);
            f.Host.Step();
        }

        // The loop ends right after the step that calls the number, so one more repeat is sent
        // with the number already called. Without it the test could pass merely because no Enter
        // followed the call.
        f.Host.World.Input.QueueKey(Key.Enter, repeat: true);
        f.Host.Step();
        Assert.Contains(waiting, f.Unstruck);
        // A fresh press strikes the same cell, which proves that the number could be struck and
        // that only the repeats were ignored.
        f.Press(Key.Enter);
        Assert.DoesNotContain(waiting, f.Unstruck);
    }

    [Fact]
    public void Keys_do_nothing_to_the_round_while_it_is_paused()
    {
        var (f, number) = UntilMyNumberIsCalled();
        f.Press(Key.P);
        f.Press(Key.N);
        f.Press(Key.Left);
        f.Press(Key.Enter);
        f.Press(Key.M);

        Assert.False(Ring(f).ActiveSelf);
        Assert.Contains(number, f.Unstruck);
        // Zero decibels is the unmuted level here, so M did not reach the mixers either.
        Assert.Equal(0f, Mixers.Sound(f.Host.World).VolumeDb);
        Assert.True(f.Overlay("PauseOverlay"));
    }

    [Fact]
    public void Keys_do_nothing_on_the_result_panel()
    {
        var f = new RoundFixture(gameSeed: true);
        f.RunToEnd();
        // After this reading only the key presses run frames, so a later time at the end shows
        // that none of them stopped the clock.
        var time = f.Host.Time;
        foreach (var key in new[] { Key.P, Key.Space, Key.Escape, Key.H, Key.Left, Key.Enter, Key.M })
        {
            f.Press(key);
        }

        Assert.False(Ring(f).ActiveSelf);
        Assert.False(f.Overlay("PauseOverlay"));
        Assert.False(f.Overlay("HelpOverlay"));
        Assert.False(f.Host.World.Clock.Paused);
        Assert.True(f.Host.Time > time);
    }

    [Fact]
    public void The_ring_on_a_cell_goes_when_the_result_panel_comes_and_keys_do_not_bring_it_back()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        f.Press(Key.Left);
        Assert.True(Ring(f).ActiveSelf);

        f.RunToEnd();
        Assert.False(Ring(f).ActiveSelf);

        // An arrow and the jump key are both tried, as each can show the ring during play.
        f.Press(Key.Left);
        f.Press(Key.N);
        Assert.False(Ring(f).ActiveSelf);
    }

    [Fact]
    public void R_says_the_last_call_again()
    {
        var f = new RoundFixture(gameSeed: true);
        var call = f.NextCall();
        f.Host.StepSeconds(3);
        // Counting after the wait leaves the call's own sounds out, so Skip(played) holds only
        // what R started.
        var played = f.Host.Sound.Played.Count;
        f.Press(Key.R);

        var again = Assert.Single(f.Host.Sound.Played.Skip(played));
        // The clip of the call is the last one started no later than the call itself. The 0.01
        // seconds absorb rounding in the two times.
        Assert.Equal(f.Host.Sound.Played.Last(p => p.Time <= call.Time + 0.01).Clip, again.Clip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_M_key_or_the_mute_button_silences_the_mixers_says_so_and_gives_their_volumes_back_without_touching_the_stored_ones(bool byKey)
    {
        var f = new RoundFixture(gameSeed: true, profile: p => p.SetFloat("SoundVolume", -12f));
        var sound = Mixers.Sound(f.Host.World);
        var music = Mixers.Music(f.Host.World);
        // The two mixers get different volumes, -12 and -6, so giving both the same level back
        // after the mute would fail.
        sound.SetFloat(sound.VolumeParameter, -12f);
        music.SetFloat(music.VolumeParameter, -6f);
        void Toggle()
        {
            if (byKey)
            {
                f.Press(Key.M);
            }
            else
            {
                f.Host.Tap("MuteButton");
            }
        }

        Assert.False(f.Host.Find("SoundOffSign").ActiveInHierarchy);
        Toggle();
        Assert.Equal(AudioMixer.SilentDb, sound.VolumeDb);
        Assert.Equal(AudioMixer.SilentDb, music.VolumeDb);
        // The mute acts on the mixer alone. If it wrote to the preference, the silent level would
        // replace the player's own setting.
        Assert.Equal(-12f, f.Host.Preferences.GetFloat("SoundVolume"));
        Assert.True(f.Host.Find("SoundOffSign").ActiveInHierarchy);
        Assert.True(f.Host.Find("MutedLine").ActiveInHierarchy);
        Assert.Null(f.Host.World.Input.Focused); // a click leaves Enter to the ring on the cards

        Toggle();
        Assert.Equal(-12f, sound.VolumeDb);
        Assert.Equal(-6f, music.VolumeDb);
        Assert.False(f.Host.Find("SoundOffSign").ActiveInHierarchy);
        Assert.False(f.Host.Find("MutedLine").ActiveInHierarchy);
    }

    [Fact]
    public void The_sound_off_sign_says_the_sound_is_muted()
    {
        // "الصوت مكتوم"
        Assert.Equal("\u0627\u0644\u0635\u0648\u062A \u0645\u0643\u062A\u0648\u0645", Captions.SoundOff);
    }

    [Theory]
    [InlineData(Key.H)]
    [InlineData(Key.F1)]
    [InlineData(null)]
    public void Help_opens_by_its_keys_or_its_button_stops_the_round_and_Escape_closes_it(Key? key)
    {
        var f = new RoundFixture(gameSeed: true);
        // The null row stands for the button, so all three ways of opening help share the same
        // checks.
        if (key is { } k)
        {
            f.Press(k);
        }
        else
        {
            f.Host.Tap("HelpButton");
        }

        Assert.True(f.Overlay("HelpOverlay"));
        Assert.True(f.Host.World.Clock.Paused);
        f.Press(Key.Escape);
        Assert.False(f.Overlay("HelpOverlay"));
        Assert.False(f.Host.World.Clock.Paused);
    }
}
