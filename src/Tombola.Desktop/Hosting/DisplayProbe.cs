using System.Runtime.InteropServices;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// Raylib's window library crashes the process when it cannot reach a display or make its OpenGL context there, so
/// on Linux the X display is tried first, with the same library the window would use, and the context with the
/// OpenGL library it would load (<see cref="GlProbe"/>); on Windows the context is tried too (<see cref="WglProbe"/>). The connection is held until disposed: an X server with no
/// client left resets itself, and a window opened in that moment would fail.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private IntPtr display;

    private DisplayProbe(string? problem, IntPtr display)
    {
        Problem = problem;
        this.display = display;
    }

    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public string? Problem { get; }

    public static DisplayProbe Open()
    {
        if (OperatingSystem.IsWindows())
        {
            return new DisplayProbe(WglProbe.Problem(), IntPtr.Zero);
        }

        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(null, IntPtr.Zero);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return new DisplayProbe("no display to open the window on (DISPLAY is not set); xvfb-run gives a virtual one", IntPtr.Zero);
        }

        try
        {
            var display = XOpenDisplay(null);
            return display == IntPtr.Zero
                ? new DisplayProbe($"the display {name} cannot be reached", IntPtr.Zero)
                : new DisplayProbe(GlProbe.Problem(display, name), display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe("the X11 library (libX11.so.6) is not installed", IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
