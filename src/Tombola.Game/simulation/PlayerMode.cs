using System.Globalization;

namespace Tombola.Game.Simulation;

/// <summary>How the simulated player plays: never taps, or taps every called number on his cards after a reaction time.</summary>
public sealed record PlayerMode
{
    /// <summary>The reaction time of the automatic player when none is given.</summary>
    public const double DefaultReactionSeconds = 2;

    private PlayerMode(double? reactionSeconds) => ReactionSeconds = reactionSeconds;

    /// <summary>The player who never taps.</summary>
    public static PlayerMode Absent { get; } = new((double?)null);

    /// <summary>Seconds between a number's appearance on wheel 0 and the player's tap; null for the absent player.</summary>
    public double? ReactionSeconds { get; }

    /// <summary>The player who taps every number of his cards <paramref name="reactionSeconds"/> after it reaches wheel 0.</summary>
    public static PlayerMode Auto(double reactionSeconds = DefaultReactionSeconds) =>
        double.IsFinite(reactionSeconds) && reactionSeconds >= 0
            ? new PlayerMode(reactionSeconds)
            : throw new ArgumentOutOfRangeException(nameof(reactionSeconds), "A reaction time is a finite number of seconds, 0 or more.");

    /// <summary>Reads "absent", "auto" or "auto:SECONDS"; null when the text is none of them.</summary>
    public static PlayerMode? Parse(string text)
    {
        if (text == "absent")
        {
            return Absent;
        }

        if (text == "auto")
        {
            return Auto();
        }

        const string prefix = "auto:";
        if (text.StartsWith(prefix, StringComparison.Ordinal)
            && double.TryParse(text[prefix.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds >= 0)
        {
            return Auto(seconds);
        }

        return null;
    }

    public override string ToString() =>
        ReactionSeconds is { } r ? "auto:" + r.ToString(CultureInfo.InvariantCulture) : "absent";
}
