/*
 * Tries out OpenGL on Windows and reports the first step that fails as a sentence for the log, or
 * null when they all succeed. Problem owns a throwaway window and its device context, and hands
 * the latter to Try. Try must go in order: pixel format, plain context, making that current,
 * looking up the creation function, then the 3.3 context. Whatever was made is released in reverse
 * on the way out, so nothing is kept between calls.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// On Windows, as on Linux, the window library crashes when it cannot make the window's OpenGL context, so the
/// context it will ask for, OpenGL 3.3 with the core profile, is made first on a hidden window of the system's own
/// class and thrown away with it.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class WglProbe
{
    private const string Needed = "the game needs OpenGL 3.3";
    private const uint Popup = 0x80000000;

    /// <summary>
    /// Name and value pairs, ended by a single zero: the driver reads up to that zero, so new pairs
    /// go before it.
    /// </summary>
    private static readonly int[] ContextAttributes =
    [
        0x2091, 3, // major version
        0x2092, 3, // minor version
        0x9126, 1, // core profile
        0,
    ];

    /// <summary>Null when the window's context can be made; otherwise why not.</summary>
    public static string? Problem()
    {
        // STATIC is a class the system registers itself, so none has to be registered here. The
        // style leaves out the visible flag, so the 1 by 1 window never appears.
        var window = CreateWindowExW(0, "STATIC", "", Popup, 0, 0, 1, 1, IntPtr.Zero, IntPtr.Zero, GetModuleHandleW(null), IntPtr.Zero);
        if (window == IntPtr.Zero)
        {
            return $"no window can be made to try OpenGL on; {Needed}";
        }

        var dc = GetDC(window);
        try
        {
            // The answer is worked out before the finally block runs, so Try has finished with the
            // device context when the window goes.
            return dc == IntPtr.Zero ? $"no window can be made to try OpenGL on; {Needed}" : Try(dc);
        }
        finally
        {
            _ = ReleaseDC(window, dc);
            _ = DestroyWindow(window);
        }
    }

    private static string? Try(IntPtr dc)
    {
        // A double-buffered RGBA window of 32-bit colour with depth and stencil, as the window library asks.
        var format = stackalloc byte[40];
        // Fields not set below must be zero, and stack memory is not sure to start that way; the
        // zero left at byte 8 asks for RGBA.
        new Span<byte>(format, 40).Clear();
        *(ushort*)format = 40;
        *(ushort*)(format + 2) = 1;
        *(uint*)(format + 4) = 0x4 | 0x20 | 0x1;
        format[9] = 32;
        format[16] = 8;
        format[23] = 24;
        format[24] = 8;
        var chosen = ChoosePixelFormat(dc, format);
        // A context can only be made once the device context has a pixel format, and a window's
        // format can be set only once, hence a window just for this.
        if (chosen == 0 || !SetPixelFormat(dc, chosen, format))
        {
            return $"the graphics driver offers no OpenGL window; {Needed}";
        }

        // Windows looks up driver extension functions only while some context is current, so a
        // plain one comes first.
        var plain = wglCreateContext(dc);
        if (plain == IntPtr.Zero)
        {
            return $"the graphics driver offers no OpenGL; {Needed}";
        }

        try
        {
            if (!wglMakeCurrent(dc, plain))
            {
                return $"the graphics driver's OpenGL cannot be used; {Needed}";
            }

            var create = (delegate* unmanaged[Stdcall]<IntPtr, IntPtr, int*, IntPtr>)wglGetProcAddress("wglCreateContextAttribsARB");
            if (create == null)
            {
                return $"the graphics driver cannot make an OpenGL context of a chosen version; {Needed}";
            }

            IntPtr context;
            fixed (int* attributes = ContextAttributes)
            {
                context = create(dc, IntPtr.Zero, attributes);
            }

            if (context == IntPtr.Zero)
            {
                return $"no OpenGL 3.3 context can be made (the graphics driver offers an older OpenGL); {Needed}";
            }

            // This context was never made current, so it can be deleted directly.
            _ = wglDeleteContext(context);
            return null;
        }
        finally
        {
            // The plain context is let go before it is deleted, on the failing paths too.
            _ = wglMakeCurrent(IntPtr.Zero, IntPtr.Zero);
            _ = wglDeleteContext(plain);
        }
    }

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr GetModuleHandleW(string? name);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateWindowExW(uint extendedStyle, string className, string title, uint style, int x, int y, int width, int height, IntPtr parent, IntPtr menu, IntPtr instance, IntPtr parameter);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial IntPtr GetDC(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(IntPtr window, IntPtr dc);

    [LibraryImport("gdi32.dll")]
    private static partial int ChoosePixelFormat(IntPtr dc, byte* format);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetPixelFormat(IntPtr dc, int index, byte* format);

    [LibraryImport("opengl32.dll")]
    private static partial IntPtr wglCreateContext(IntPtr dc);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglMakeCurrent(IntPtr dc, IntPtr context);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglDeleteContext(IntPtr context);

    /// <summary>
    /// The function takes its name in single-byte characters, unlike the UTF-16 calls above.
    /// </summary>
    [LibraryImport("opengl32.dll", StringMarshalling = StringMarshalling.Custom, StringMarshallingCustomType = typeof(System.Runtime.InteropServices.Marshalling.AnsiStringMarshaller))]
    private static partial IntPtr wglGetProcAddress(string name);
}
