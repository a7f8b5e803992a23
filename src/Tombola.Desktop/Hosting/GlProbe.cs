using System.Runtime.InteropServices;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// Raylib's window library crashes the process when it cannot make the window's OpenGL context (it asks where the
/// window it failed to make stands), so on Linux the context the window will ask for, OpenGL 3.3 with the core
/// profile, is made once on the display first and thrown away at once. Each function comes from the OpenGL library
/// the window library would load; an X error while trying is caught here rather than ending the program.
/// </summary>
internal static unsafe partial class GlProbe
{
    private const string Needed = "the game needs OpenGL 3.3";

    // The names the window library loads the OpenGL library by, in its order.
    private static readonly string[] Libraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private static readonly int[] FrameAttributes =
    [
        0x8012, 1, // X renderable
        0x8010, 1, // drawn in a window
        0x8011, 1, // RGBA
        5, 1, // double-buffered
        0,
    ];

    private static readonly int[] ContextAttributes =
    [
        0x2091, 3, // major version
        0x2092, 3, // minor version
        0x9126, 1, // core profile
        0,
    ];

    private static int errors;

    /// <summary>Null when the window's context can be made on <paramref name="display"/>; otherwise why not.</summary>
    public static string? Problem(IntPtr display, string name)
    {
        var library = IntPtr.Zero;
        foreach (var candidate in Libraries)
        {
            if (NativeLibrary.TryLoad(candidate, out library))
            {
                break;
            }
        }

        if (library == IntPtr.Zero)
        {
            return $"no OpenGL library is installed (libGL.so.1, on Debian and Ubuntu in the package libgl1); {Needed}";
        }

        // Left loaded: the window library loads it next, and an OpenGL library is not made to be unloaded.
        return Try(library, display, name);
    }

    private static string? Try(IntPtr library, IntPtr display, string name)
    {
        var queryExtension = (delegate* unmanaged<IntPtr, int*, int*, int>)Export(library, "glXQueryExtension");
        var chooseConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr>)Export(library, "glXChooseFBConfig");
        var procAddress = (delegate* unmanaged<byte*, IntPtr>)Export(library, "glXGetProcAddressARB");
        var destroy = (delegate* unmanaged<IntPtr, IntPtr, void>)Export(library, "glXDestroyContext");
        if (queryExtension == null || chooseConfig == null || procAddress == null || destroy == null)
        {
            return $"the OpenGL library has no GLX functions; {Needed}";
        }

        int error, @event;
        if (queryExtension(display, &error, &@event) == 0)
        {
            return $"the display {name} offers no OpenGL (its GLX extension is missing); {Needed}";
        }

        int count;
        IntPtr configs;
        fixed (int* attributes = FrameAttributes)
        {
            configs = chooseConfig(display, XDefaultScreen(display), attributes, &count);
        }

        if (configs == IntPtr.Zero || count < 1)
        {
            return $"the display {name} offers no OpenGL window of colours in red, green, blue and alpha; {Needed}";
        }

        try
        {
            IntPtr create;
            fixed (byte* text = "glXCreateContextAttribsARB\0"u8)
            {
                create = procAddress(text);
            }

            if (create == IntPtr.Zero)
            {
                return $"the OpenGL library cannot make a context of a chosen version; {Needed}";
            }

            var context = Create((delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create, display, *(IntPtr*)configs);
            if (context == IntPtr.Zero)
            {
                return $"no OpenGL 3.3 context can be made on the display {name} (the graphics driver offers an older OpenGL); {Needed}";
            }

            destroy(display, context);
            return null;
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    // An X error (a driver refusing the version) would end the program through the default handler: it is counted
    // here instead, and the handler before put back.
    private static IntPtr Create(delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr> create, IntPtr display, IntPtr config)
    {
        errors = 0;
        var before = XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnError);
        IntPtr context;
        try
        {
            fixed (int* attributes = ContextAttributes)
            {
                context = create(display, config, IntPtr.Zero, 1, attributes);
            }

            _ = XSync(display, 0);
        }
        finally
        {
            _ = XSetErrorHandler(before);
        }

        return errors == 0 ? context : IntPtr.Zero;
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr e)
    {
        errors++;
        return 0;
    }

    private static IntPtr Export(IntPtr library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : IntPtr.Zero;

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);
}
