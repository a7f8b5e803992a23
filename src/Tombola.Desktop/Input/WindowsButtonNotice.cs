using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace Tombola.Desktop.Input;

/// <summary>
/// On Windows every press and release comes to the window's procedure as a message. The window's procedure is
/// replaced by one that hands each message on to the window library's own, unchanged, and then notes the left
/// button's presses and releases with the place the message gives.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class WindowsButtonNotice
{
    private const int WindowProcedure = -4;
    private const uint LeftDown = 0x0201;
    private const uint LeftUp = 0x0202;
    private const uint LeftDoubleClick = 0x0203;

    private static IntPtr window;
    private static IntPtr libraryOwn;

    private static IntPtr Ours => (IntPtr)(delegate* unmanaged<IntPtr, uint, UIntPtr, IntPtr, IntPtr>)&OnMessage;

    /// <summary>Null when the notice is in place, else why it is not.</summary>
    public static string? Install()
    {
        var handle = (IntPtr)Raylib.GetWindowHandle();
        if (handle == IntPtr.Zero || !IsWindow(handle))
        {
            return "the window library gave no window";
        }

        // Only a window of this thread can have its procedure replaced here, and only this thread runs its messages.
        if (GetWindowThreadProcessId(handle, out _) != GetCurrentThreadId())
        {
            return "the window belongs to another thread";
        }

        var own = GetWindowLongPtrW(handle, WindowProcedure);
        if (own == IntPtr.Zero)
        {
            return "the window has no procedure to hand messages on to";
        }

        // Known before the switch, so the very first message finds where it goes next.
        window = handle;
        libraryOwn = own;
        Marshal.SetLastPInvokeError(0);
        var replaced = SetWindowLongPtrW(handle, WindowProcedure, Ours);
        if (replaced == own)
        {
            return null;
        }

        var error = Marshal.GetLastPInvokeError();
        if (replaced != IntPtr.Zero)
        {
            // Someone else's procedure was there by now: it goes back, and nothing of ours stays in the way.
            _ = SetWindowLongPtrW(handle, WindowProcedure, replaced);
        }

        return $"the window's procedure could not be replaced (error {error})";
    }

    /// <summary>Puts the window library's own procedure back, if ours is still the window's.</summary>
    public static void Uninstall()
    {
        if (window != IntPtr.Zero && GetWindowLongPtrW(window, WindowProcedure) == Ours)
        {
            _ = SetWindowLongPtrW(window, WindowProcedure, libraryOwn);
        }
    }

    [UnmanagedCallersOnly]
    private static IntPtr OnMessage(IntPtr handle, uint message, UIntPtr wParam, IntPtr lParam)
    {
        // The library's own first, so Raylib's state is as it was before.
        var result = CallWindowProcW(libraryOwn, handle, message, wParam, lParam);
        if (message is LeftDown or LeftUp or LeftDoubleClick)
        {
            // The place within the window, two signed 16-bit numbers.
            var bits = (long)lParam;
            ButtonEvents.Seen(message != LeftUp, new Vector2((short)(bits & 0xFFFF), (short)((bits >> 16) & 0xFFFF)));
        }

        return result;
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsWindow(IntPtr handle);

    [LibraryImport("user32.dll")]
    private static partial uint GetWindowThreadProcessId(IntPtr handle, out uint process);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();

    [LibraryImport("user32.dll")]
    private static partial IntPtr GetWindowLongPtrW(IntPtr handle, int index);

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial IntPtr SetWindowLongPtrW(IntPtr handle, int index, IntPtr value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(IntPtr procedure, IntPtr handle, uint message, UIntPtr wParam, IntPtr lParam);
}
