using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>
/// How fast a round runs: its game clock goes at normal speed, one and a half times or twice as fast, so the
/// wait between calls, the poots' strikes, the banners and the wheels all speed up together. Kept in the profile.
/// </summary>
public static class CallSpeed
{
    public const string Normal = "normal";
    public const string Fast = "fast";
    public const string Faster = "faster";

    /// <summary>The speeds in the order the settings panel offers them.</summary>
    public static IReadOnlyList<string> All { get; } = [Normal, Fast, Faster];

    /// <summary>
    /// The stored speed; a value that is none of the known ones reads as normal, and says so in one log line when
    /// <paramref name="log"/> is given (the round gives it; the settings panel, which only shows the choice, does not).
    /// </summary>
    public static string Read(IPreferenceStore preferences, DebugLog? log = null)
    {
        var stored = preferences.GetString(ProfileKeys.CallSpeed, Normal);
        if (All.Contains(stored))
        {
            return stored;
        }

        log?.Write("Unknown " + ProfileKeys.CallSpeed + " \"" + stored + "\", playing at normal speed");
        return Normal;
    }

    public static void Write(IPreferenceStore preferences, string speed) =>
        preferences.SetString(ProfileKeys.CallSpeed, All.Contains(speed) ? speed : Normal);

    /// <summary>How many times faster than normal the round's clock runs.</summary>
    public static float Factor(string speed) => speed switch
    {
        Fast => 1.5f,
        Faster => 2f,
        _ => 1f,
    };
}
