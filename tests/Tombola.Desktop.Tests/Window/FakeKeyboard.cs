using System.Runtime.InteropServices;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Presses keys on the X display the tests run on, as a person at the keyboard would.</summary>
internal sealed class FakeKeyboard : IDisposable
{
    public const ulong F12 = 0xFFC9;
    public const ulong Escape = 0xFF1B;
    public const ulong Tab = 0xFF09;
    public const ulong Return = 0xFF0D;
    public const ulong Shift = 0xFFE1;
    public const ulong Left = 0xFF51;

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

    /// <summary>Moves the pointer over (x, y) of the screen, so the window there has the keyboard.</summary>
    public void MoveTo(int x, int y)
    {
        _ = XDisplay.XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XDisplay.XFlush(display);
    }

    /// <summary>Presses or lets go of each key in turn, at once and with no pause between them.</summary>
    public void Keys(params (ulong Keysym, bool Down)[] keys)
    {
        foreach (var (keysym, down) in keys)
        {
            _ = XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), down ? 1 : 0, 0);
        }

        _ = XDisplay.XFlush(display);
    }

    public void Dispose() => _ = XDisplay.XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern uint XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
