/*
 * Checks how tweens turn game time into progress, by stepping a headless host frame by frame and
 * recording each value a tween hands to its apply callback. The length of a recording tells how
 * often the tween applied itself, and its values tell where it stood. The first frame runs at time
 * 0, so frame n stands at (n - 1)/60 s at normal speed, and the expected frames and values below
 * rest on that.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Controls;

/// <summary>Tweens run on the game clock: its scale speeds them, its pause holds them, and loops keep its time.</summary>
public sealed class TweenTests
{
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(1f, 600)] // long past its end
    [InlineData(2f, 30)] // twice the game time in the same frames
    [InlineData(0f, 90)]
    public void A_tween_run_once_follows_scaled_game_time_to_its_end(float timeScale, int frames)
    {
        var host = new HeadlessHost(options: new HeadlessOptions { TimeScale = timeScale });
        var seen = new List<double>();
        host.Root("bar", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t =>
        {
            t.Seconds = 2;
            t.Apply = (_, done) => seen.Add(done);
        });

        host.Step(frames);

        // One call a frame, even when the time scale is 0 or the tween is long past its end.
        Assert.Equal(frames, seen.Count);
        // Progress is game time over the 2 s length, capped at 1: the 600-frame row runs almost 10
        // s and must still read 1.
        Assert.Equal(Math.Min(1, host.Time / 2), seen[^1], 9);
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void A_paused_clock_holds_a_tween_where_it_stood()
    {
        var host = new HeadlessHost();
        var seen = new List<double>();
        host.Root("bar", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t =>
        {
            t.Seconds = 2;
            t.Apply = (_, done) => seen.Add(done);
        });
        host.Step(60);

        // Pausing stops the clock but not the frames: the callback still runs 60 more times, each
        // time with the value of frame 60, about 59/60/2 = 0.492.
        host.World.Clock.Paused = true;
        host.Step(60);

        Assert.Equal(120, seen.Count);
        Assert.InRange(seen[59], 0.45, 0.5);
        Assert.All(seen[60..], done => Assert.Equal(seen[59], done));
    }

    [Fact]
    public void Loops_of_one_length_keep_step_with_the_clock_and_with_each_other_whenever_they_start()
    {
        var host = new HeadlessHost();
        var early = new List<double>();
        var late = new List<double>();
        var shifted = new List<double>();
        host.Root("early", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t => Loop(t, early, phase: 0));
        // The other two start 45 frames in, partway through the first one's loop, so a loop
        // counted from its own start would show up as out of step.
        host.Step(45);
        host.Root("late", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t => Loop(t, late, phase: 0));
        host.Root("shifted", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t => Loop(t, shifted, phase: 0.25));

        host.Step(40);
        var time = host.Time;

        // After 85 frames the time is 84/60 = 1.4 s, so both unshifted loops stand at 0.4 and the
        // shifted one at 0.65. A late loop counted from its own start would not read 0.4.
        Assert.Equal(time - Math.Floor(time), early[^1], 9);
        Assert.Equal(early[^1], late[^1], 9);
        Assert.Equal((time + 0.25) - Math.Floor(time + 0.25), shifted[^1], 9);
    }

    [Theory]
    [InlineData(TweenRepeat.Loop)]
    [InlineData(TweenRepeat.Once)]
    public void A_stepped_tween_moves_on_once_a_step_where_an_unstepped_one_stands_and_reaches_its_end(TweenRepeat repeat)
    {
        var host = new HeadlessHost();
        var stepped = new List<(int Frame, double Done)>();
        var every = new List<double>();
        // The callback captures this variable itself, not a copy, and the loop below sets it
        // before each step, so every record carries the number of the frame it was made in.
        var frame = 0;
        host.Root("stepped", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t =>
        {
            (t.Seconds, t.Repeat, t.Step) = (0.57, repeat, 0.1);
            t.Apply = (_, done) => stepped.Add((frame, done));
        });
        host.Root("every", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t =>
        {
            (t.Seconds, t.Repeat) = (0.57, repeat);
            t.Apply = (_, done) => every.Add(done);
        });

        for (frame = 1; frame <= 60; frame++)
        {
            host.Step(1);
        }

        // Frames of 1/60 s from 0 s: the first, then one in six, on the tenths of a second; a run once also at its
        // end (frame 36, the first past 0.57 s), which falls between two steps, and then no more.
        int[] moved = repeat == TweenRepeat.Loop ? [1, 7, 13, 19, 25, 31, 37, 43, 49, 55] : [1, 7, 13, 19, 25, 31, 36];
        Assert.Equal(moved, stepped.Select(s => s.Frame));
        // The unstepped tween records once a frame, so frame n is at index n - 1. Equal values
        // show that a step limits when the tween moves, without rounding its progress.
        Assert.All(stepped, s => Assert.Equal(every[s.Frame - 1], s.Done, 9));
    }

    [Fact]
    public void While_decoration_stands_still_only_stepped_tweens_hold_and_they_go_on_in_step_after()
    {
        var host = new HeadlessHost();
        var (stepped, every) = (new List<double>(), new List<double>());
        host.Root("stepped", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t => (t.Step, t.Apply) = (0.1, (_, done) => stepped.Add(done)));
        host.Root("every", new Rect(0, 0, 10, 10)).AddComponent<Tween>(t => t.Apply = (_, done) => every.Add(done));
        host.Step(10);

        host.World.DecorationStill = true;
        host.Step(20);
        // Frames 1 and 7 applied before the hold; 13, 19 and 25 would have been next and are
        // skipped, while the unstepped tween records all 30 frames.
        Assert.Equal(2, stepped.Count);
        Assert.Equal(30, every.Count);

        // Released at 0.5 s, the first frame of a step: it moves on there at once, to where it stands at 0.5 s.
        host.World.DecorationStill = false;
        // Frames 31 to 36: only 31 begins a step, as the next one is at 37, so exactly one value
        // is added.
        host.Step(6);
        Assert.Equal(3, stepped.Count);
        Assert.Equal(0.5, stepped[^1], 9);
    }

    /// <summary>
    /// The four quarter points of one wave. Comparing to nine decimals leaves room for
    /// floating-point residue where the wave crosses zero.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.25, 1.0)]
    [InlineData(0.5, 0.0)]
    [InlineData(0.75, -1.0)]
    public void A_wave_rises_to_one_falls_to_minus_one_and_comes_back(double progress, double expected) =>
        Assert.Equal(expected, Easing.Wave(progress), 9);

    /// <summary>
    /// With a length of one second, progress is simply the fractional part of game time plus phase,
    /// which lets the test work out its expected values from the host's time alone.
    /// </summary>
    private static void Loop(Tween t, List<double> seen, double phase)
    {
        t.Seconds = 1;
        t.Repeat = TweenRepeat.Loop;
        t.Phase = phase;
        t.Apply = (_, done) => seen.Add(done);
    }
}
