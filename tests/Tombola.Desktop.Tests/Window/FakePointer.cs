using System.Runtime.InteropServices;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Clicks on the X display the tests run on, as a quick hand (or a touchpad's tap) does.</summary>
internal sealed class FakePointer : IDisposable
{
    private readonly IntPtr display;

    private FakePointer(IntPtr display) => this.display = display;

    /// <summary>The pointer of the display in $DISPLAY, or null when there is none (or no test extension).</summary>
    public static FakePointer? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new FakePointer(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public int ScreenWidth => XDisplayWidth(display, 0);

    public int ScreenHeight => XDisplayHeight(display, 0);

    /// <summary>Moves the pointer to (x, y) of the screen, then presses and lets go of the left button at once.</summary>
    public void QuickClick(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XFlush(display);
        _ = XSync(display, 0);
        _ = XTestFakeButtonEvent(display, 1, 1, 0);
        _ = XTestFakeButtonEvent(display, 1, 0, 0);
        _ = XFlush(display);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
