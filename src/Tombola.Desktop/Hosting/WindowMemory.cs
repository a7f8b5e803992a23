using System.Numerics;
using Raylib_cs;
using Tombola.Desktop.Cli;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// Opens the window as the player left it and keeps it when the game closes (<see cref="WindowPlacement"/>). A run
/// that must look the same every time (a picture, a measurement, scripted input) neither reads nor writes it, and
/// a size given on the line wins over the one kept.
/// </summary>
internal sealed class WindowMemory(DesktopOptions options, IPreferenceStore store)
{
    private readonly bool remembers = options.Screenshot is null && options.Measure is null && options.Input is null;
    private WindowPlacement? windowed;

    private WindowPlacement Stored => options.SizeGiven
        ? new WindowPlacement(options.WindowWidth, options.WindowHeight, null, null, false)
        : WindowPlacement.Read(store, options.WindowWidth, options.WindowHeight, CommandLine.MinWindowWidth, CommandLine.MinWindowHeight);

    /// <summary>The size to open the window at, before the screens can be asked.</summary>
    public (int Width, int Height) Opening => remembers ? (Stored.Width, Stored.Height) : (options.WindowWidth, options.WindowHeight);

    /// <summary>Once the window is open: puts it within the screens found, and full screen if it was.</summary>
    public void Restore()
    {
        if (!remembers || options.SizeGiven)
        {
            return;
        }

        var placement = Stored.Within(Screens(), CommandLine.MinWindowWidth, CommandLine.MinWindowHeight);
        if (placement.Width != Raylib.GetScreenWidth() || placement.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(placement.Width, placement.Height);
        }

        if (placement is { X: { } x, Y: { } y })
        {
            Raylib.SetWindowPosition(x, y);
        }

        windowed = placement with { FullScreen = false };
        if (placement.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Just before the window goes full screen or back: the size and place to come back to.</summary>
    public void Toggling()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowed = Current();
        }
    }

    /// <summary>As the game closes, while the window is still open.</summary>
    public void Save()
    {
        if (!remembers)
        {
            return;
        }

        var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // A minimised window has no place of its own to keep; full screen keeps the place it came from.
        if (!full && !Raylib.IsWindowMinimized())
        {
            windowed = Current();
        }

        var kept = windowed ?? Current() with { X = null, Y = null };
        (kept with { FullScreen = full }).Write(store);
    }

    private static WindowPlacement Current()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
    }

    private static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        // The screen the window opened on first: a window placed nowhere is fitted to it.
        var current = Raylib.GetCurrentMonitor();
        if (current > 0 && current < screens.Count)
        {
            (screens[0], screens[current]) = (screens[current], screens[0]);
        }

        return screens;
    }
}
