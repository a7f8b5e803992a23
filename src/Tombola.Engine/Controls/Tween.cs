using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

/// <summary>How a tween goes on once it has run its length.</summary>
public enum TweenRepeat
{
    /// <summary>Runs once, from its start, and stays at its end.</summary>
    Once,

    /// <summary>Runs for ever in step with the game clock, so loops of one length keep time with each other.</summary>
    Loop,
}

/// <summary>Curves that turn a tween's progress (0 to 1) into how far its motion has gone.</summary>
public static class Easing
{
    /// <summary>Even speed from start to end.</summary>
    public static double Linear(double t) => t;

    /// <summary>One whole sine wave over the length: 0, up to 1, down to -1 and back to 0.</summary>
    public static double Wave(double t) => Math.Sin(t * 2 * Math.PI);
}

/// <summary>
/// A motion declared rather than written frame by frame: over <see cref="Seconds"/> of scaled game time the tween
/// hands its eased progress to <see cref="Apply"/>, which moves, scales or fades the node. A paused clock holds it.
/// </summary>
public sealed class Tween : Component, IUpdatable
{
    private double elapsed;
    private long shownStep = -1;
    private bool ended;

    /// <summary>The length of the motion, or of one cycle of a loop, in game seconds.</summary>
    public double Seconds { get; set; } = 1;

    /// <summary>Once, or a loop in step with the game clock.</summary>
    public TweenRepeat Repeat { get; set; }

    /// <summary>For a loop: where in its cycle it stands at game time 0, as a fraction of the cycle.</summary>
    public double Phase { get; set; }

    /// <summary>The curve the progress takes.</summary>
    public Func<double, double> Ease { get; set; } = Easing.Linear;

    /// <summary>Called once at the tween's start, for what the motion is measured from (the node's place).</summary>
    public Action<Node>? Begin { get; set; }

    /// <summary>Applies the eased progress to the node, every frame (or every <see cref="Step"/>).</summary>
    public Action<Node, double>? Apply { get; set; }

    /// <summary>
    /// For a motion the eye follows as well at a lower rate (a slow float, a breathing): it moves on only in the
    /// first frame of each step of this many seconds of game time, on one grid for all tweens, so the frames
    /// between look like the one before and need not be drawn again. In those frames it stands where it would
    /// stand without a step; its first frame and the end of a tween run once are applied whenever they fall, and
    /// nothing after that end. While <see cref="World.DecorationStill"/> is set it stands still.
    /// 0 (the default) moves it every frame.
    /// </summary>
    public double Step { get; set; }

    /// <inheritdoc/>
    protected internal override void Start() => Begin?.Invoke(Node);

    void IUpdatable.Update()
    {
        double t;
        if (Repeat == TweenRepeat.Loop)
        {
            var cycles = World.Clock.Time / Seconds + Phase;
            t = cycles - Math.Floor(cycles);
        }
        else
        {
            elapsed += World.Clock.DeltaTime;
            t = Seconds > 0 ? Math.Clamp(elapsed / Seconds, 0, 1) : 1;
        }

        if (Step > 0 && !NewStep(t))
        {
            return;
        }

        Apply?.Invoke(Node, Ease(t));
    }

    // Whether this frame moves a stepped tween on: the first frame, the first of each step, and a run's end, after
    // which a run once stands still.
    private bool NewStep(double t)
    {
        if (ended || World.DecorationStill && shownStep >= 0)
        {
            return false;
        }

        // A time on the grid (3.0 s after frames of 1/60 s) counts as reached despite its rounding.
        var step = (long)Math.Floor(World.Clock.Time / Step + 1e-6);
        var end = Repeat == TweenRepeat.Once && t >= 1;
        if (step == shownStep && !end)
        {
            return false;
        }

        shownStep = step;
        ended = end;
        return true;
    }
}
