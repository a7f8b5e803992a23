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
        var display = XDisplay.Open();
        return display == IntPtr.Zero ? null : new FakePointer(display);
    }

    public int ScreenWidth => XDisplayWidth(display, 0);

    public int ScreenHeight => XDisplayHeight(display, 0);

    /// <summary>Moves the pointer to (x, y) of the screen, then presses and lets go of the left button at once.</summary>
    public void QuickClick(int x, int y)
    {
        _ = XDisplay.XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XDisplay.XFlush(display);
        _ = XSync(display, 0);
        _ = XTestFakeButtonEvent(display, 1, 1, 0);
        _ = XTestFakeButtonEvent(display, 1, 0, 0);
        _ = XDisplay.XFlush(display);
    }

    public void Dispose() => _ = XDisplay.XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
