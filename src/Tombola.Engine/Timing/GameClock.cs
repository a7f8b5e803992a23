namespace Tombola.Engine.Timing;

/// <summary>
/// The one game clock. Every wait, delayed call and animation reads it; the host advances it once per frame.
/// Time is scaled game time in seconds: a time scale of 0 pauses the game, 2 runs it twice as fast.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    /// <summary>Scaled game time at the current frame, in seconds; 0 in the first frame.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled time that passed between the previous frame and this one.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Unscaled time between the previous frame and this one (for visuals that ignore pauses).</summary>
    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Number of the current frame, counted from 1; 0 before the first frame.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// While paused, game time stands still and the scheduler runs nothing: no task, delayed call or delayed
    /// destroy, whatever it waits for, so a round paused at one frame resumes exactly as it would have gone on.
    /// Frames still run, and input and updates with them. Set in a frame's input phase, the pause holds that frame's
    /// tasks too; the first frame after the pause is lifted runs them, at the game time the pause began.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>How many seconds of game time one real second makes: 1 plays at speed, 0 stands still.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "The time scale is a finite number of 0 or more.");
    }

    /// <summary>Begins a new frame, <paramref name="realDelta"/> real seconds after the previous one.</summary>
    internal void BeginFrame(double realDelta)
    {
        Frame++;
        if (Frame == 1)
        {
            DeltaTime = 0;
            UnscaledDeltaTime = 0;
            return;
        }

        UnscaledDeltaTime = Math.Max(0, realDelta);
        DeltaTime = Paused ? 0 : UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
    }
}
