namespace Tombola.Game.Frontend;

/// <summary>
/// The profile's keys besides those of <see cref="IConstants"/>: the two volumes, which the settings panel has
/// always kept under these names, and the keys the game added for its own settings, the window and the history.
/// The strings are what the profile file holds, so they never change.
/// </summary>
public static class ProfileKeys
{
    /// <summary>The sound slider's volume in the mixer's decibels (a real number). One of the original keys.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>The music slider's volume in the mixer's decibels (a real number). One of the original keys.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>The digits the screens show: 0 (or absent) Arabic-Indic, 1 Western.</summary>
    public const string DigitStyle = "DigitStyle";

    /// <summary>Whether the round screen marks the cells that can be struck now: 1 on (or absent), 0 off.</summary>
    public const string StrikeMarks = "CanStrikeMarks";

    /// <summary>Whether the player's numbers are struck for him after each call: 1 on, 0 (or absent) off.</summary>
    public const string AutoDaub = "AutoDaub";

    /// <summary>Whether a video plays each time the home screen opens: 1 on (or absent), 0 off.</summary>
    public const string StartVideo = "StartVideo";

    /// <summary>Whether a round pauses when its window loses the focus or is minimised: 1 on (or absent), 0 off.</summary>
    public const string AutoPause = "PauseWhenLeft";

    /// <summary>How fast a round runs, as text: "normal" (or absent), "fast" or "faster".</summary>
    public const string CallSpeed = "CallSpeed";

    /// <summary>The number of the last round whose record in the history and the balance are known to agree.</summary>
    public const string LastPaidRound = "lastPaidRound";

    /// <summary>The window's width in pixels when it is not full screen.</summary>
    public const string WindowWidth = "WindowWidth";

    /// <summary>The window's height in pixels when it is not full screen.</summary>
    public const string WindowHeight = "WindowHeight";

    /// <summary>The window's left edge on the desktop, in pixels.</summary>
    public const string WindowX = "WindowX";

    /// <summary>The window's top edge on the desktop, in pixels.</summary>
    public const string WindowY = "WindowY";

    /// <summary>Whether the window was full screen: 1 yes, 0 (or absent) no.</summary>
    public const string WindowFullScreen = "WindowFullScreen";
}
