using System.Numerics;
using Raylib_cs;

namespace Tombola.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, each with where the pointer was. Raylib keeps only
/// each button's state, read once a frame, so a click whose press and release both come within one frame (a
/// touchpad's tap, a quick click during a slow frame) would leave no trace at all. Here the system's own notice of
/// each press and release is taken just after Raylib's: on Windows the window's procedure
/// (<see cref="WindowsButtonNotice"/>), on macOS the window library's view (<see cref="MacButtonNotice"/>), on Linux
/// the window library's button notice, found through its symbol table (<see cref="LinuxButtonNotice"/>). Where
/// anything is not as expected <see cref="Installed"/> stays false, one log line says why, and the buttons' state is
/// read as before.
/// </summary>
internal static class ButtonEvents
{
    private static readonly List<(bool Down, Vector2 At)> Pending = [];

    private static bool tried;

    public static bool Installed { get; private set; }

    /// <summary>
    /// Puts the notice in place for the open window, trying once; false (and nothing changed) where it cannot be,
    /// said once in <paramref name="log"/>.
    /// </summary>
    public static bool TryInstall(Action<string> log)
    {
        if (tried || !Raylib.IsWindowReady())
        {
            return Installed;
        }

        tried = true;
        string? problem;
        try
        {
            problem = OperatingSystem.IsWindows() ? WindowsButtonNotice.Install()
                : OperatingSystem.IsMacOS() ? MacButtonNotice.Install()
                : OperatingSystem.IsLinux() ? LinuxButtonNotice.Install()
                : "no way is known on this system";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            problem = ex.Message;
        }

        Installed = problem is null;
        if (problem is not null)
        {
            log($"Input: a click pressed and let go within one frame is not seen here ({problem}); the button is read once a frame.");
        }

        return Installed;
    }

    /// <summary>Takes the notice away again, before the window closes.</summary>
    public static void Uninstall()
    {
        if (Installed && OperatingSystem.IsWindows())
        {
            WindowsButtonNotice.Uninstall();
        }
    }

    /// <summary>Moves the presses (true) and releases (false) seen since the last call into <paramref name="into"/>.</summary>
    public static void Take(List<(bool Down, Vector2 At)> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    /// <summary>A press or release the system told of, with where the pointer was in the window.</summary>
    internal static void Seen(bool down, Vector2 at) => Pending.Add((down, at));
}
