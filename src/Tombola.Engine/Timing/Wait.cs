namespace Tombola.Engine.Timing;

/// <summary>What a resumable task waits for between two of its steps.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    // The wait of seconds made last, handed out again for the same length: a wait holds nothing but its length,
    // and tasks wait the same few lengths over and over (every poot's strike of every call the same).
    private static SecondsWait? lastSeconds;

    /// <summary>Resume once this many seconds of scaled game time have passed.</summary>
    public static Wait Seconds(double seconds)
    {
        if (lastSeconds is { } last && last.Asked.Equals(seconds))
        {
            return last;
        }

        return lastSeconds = new SecondsWait(seconds);
    }

    /// <summary>Resume at the end of the current frame, after it has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Resume in the next frame, with the timed waits.</summary>
    public static Wait NextFrame { get; } = new NextFrameWait();

    internal sealed class SecondsWait(double seconds) : Wait
    {
        public double Asked { get; } = seconds;

        public double Duration { get; } = double.IsFinite(seconds) && seconds > 0 ? seconds : 0;
    }

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class NextFrameWait : Wait;
}
