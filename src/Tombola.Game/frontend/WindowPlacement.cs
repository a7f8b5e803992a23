using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>A screen's area in the desktop's pixels: where it starts and how big it is.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(long x, long y) => x >= X && y >= Y && x < X + (long)Width && y < Y + (long)Height;
}

/// <summary>
/// The window as the player left it, kept in the profile for the next start: its size and place when it is not
/// full screen, and whether it was. Each value that is not one the window could have had (another type, a size
/// under the smallest window or over any screen, a place far off any desktop, a switch that is not 0 or 1) reads
/// as absent, so nothing stored here can keep the game from starting.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    /// <summary>No screen is bigger than this, nor a desktop wider.</summary>
    public const int MaxSize = 16_384;

    /// <summary>Far beyond any desktop, so a place past it is damage rather than a screen to the left or above.</summary>
    public const int MaxPlace = 65_536;

    // Read back apart from every value a whole number can hold.
    private const int Absent = int.MinValue;

    /// <summary>What the profile holds, each value checked; sizes and places come in pairs or not at all.</summary>
    public static WindowPlacement Read(IPreferenceStore store, int defaultWidth, int defaultHeight, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(store);
        var width = Whole(store, ProfileKeys.WindowWidth, minWidth, MaxSize);
        var height = Whole(store, ProfileKeys.WindowHeight, minHeight, MaxSize);
        var x = Whole(store, ProfileKeys.WindowX, -MaxPlace, MaxPlace);
        var y = Whole(store, ProfileKeys.WindowY, -MaxPlace, MaxPlace);
        var sized = width is not null && height is not null;
        var placed = x is not null && y is not null;
        return new WindowPlacement(
            sized ? width!.Value : defaultWidth,
            sized ? height!.Value : defaultHeight,
            placed ? x : null,
            placed ? y : null,
            Whole(store, ProfileKeys.WindowFullScreen, 0, 1) == 1);
    }

    /// <summary>Keeps this placement, writing only the values that changed.</summary>
    public void Write(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Keep(store, ProfileKeys.WindowWidth, Width);
        Keep(store, ProfileKeys.WindowHeight, Height);
        if (X is { } x && Y is { } y)
        {
            Keep(store, ProfileKeys.WindowX, x);
            Keep(store, ProfileKeys.WindowY, y);
        }

        Keep(store, ProfileKeys.WindowFullScreen, FullScreen ? 1 : 0);
    }

    /// <summary>
    /// This placement within the screens found now: a place whose middle lies on none of them is dropped (the
    /// window system then places the window), and the window is made to fit the screen it opens on, moved onto it
    /// and shrunk to it if need be, never below the smallest window.
    /// </summary>
    public WindowPlacement Within(IReadOnlyList<ScreenArea> screens, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (screens.Count == 0)
        {
            return this;
        }

        var on = X is { } x && Y is { } y ? screens.Cast<ScreenArea?>().FirstOrDefault(s => s!.Value.Contains(x + (long)Width / 2, y + (long)Height / 2)) : null;
        var screen = on ?? screens[0];
        var width = Math.Max(minWidth, Math.Min(Width, screen.Width));
        var height = Math.Max(minHeight, Math.Min(Height, screen.Height));
        if (on is null)
        {
            return this with { Width = width, Height = height, X = null, Y = null };
        }

        return this with
        {
            Width = width,
            Height = height,
            X = Math.Max(screen.X, Math.Min(X!.Value, screen.X + screen.Width - width)),
            Y = Math.Max(screen.Y, Math.Min(Y!.Value, screen.Y + screen.Height - height)),
        };
    }

    private static int? Whole(IPreferenceStore store, string key, int min, int max)
    {
        var value = store.GetInt(key, Absent);
        return value != Absent && value >= min && value <= max ? value : null;
    }

    private static void Keep(IPreferenceStore store, string key, int value)
    {
        if (!store.HasKey(key) || store.GetInt(key, Absent) != value)
        {
            store.SetInt(key, value);
        }
    }
}
