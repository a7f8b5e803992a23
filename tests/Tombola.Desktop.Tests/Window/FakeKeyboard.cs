using System.Runtime.InteropServices;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Presses keys on the X display the tests run on, as a person at the keyboard would.</summary>
internal sealed class FakeKeyboard : IDisposable
{
    public const ulong F12 = 0xFFC9;

    private readonly IntPtr display;

    private FakeKeyboard(IntPtr display) => this.display = display;

    /// <summary>The keyboard of the display in $DISPLAY, or null when there is none (or no test extension).</summary>
    public static FakeKeyboard? Open()
    {
        var display = XDisplay.Open();
        return display == IntPtr.Zero ? null : new FakeKeyboard(display);
    }

    /// <summary>Moves the pointer over (x, y) of the screen, so the window there has the keyboard, and taps the key.</summary>
    public void Tap(ulong keysym, int x, int y)
    {
        _ = XDisplay.XTestFakeMotionEvent(display, -1, x, y, 0);
        var code = XKeysymToKeycode(display, keysym);
        _ = XTestFakeKeyEvent(display, code, 1, 0);
        _ = XTestFakeKeyEvent(display, code, 0, 30);
        _ = XDisplay.XFlush(display);
    }

    public void Dispose() => _ = XDisplay.XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern uint XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
