using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace Tombola.Desktop.Input;

/// <summary>
/// On macOS the window library exports none of its functions, but its window's view is an Objective-C class whose
/// own mouseDown: and mouseUp: methods get every press and release. Through the Objective-C runtime each of the two
/// is given a new body that runs the old one, unchanged, and then notes the press or release where Raylib keeps the
/// pointer. Nothing changes unless the class is there and defines both itself, each of the kind (an event, no
/// result) that is expected.
/// </summary>
[SupportedOSPlatform("macos")]
internal static unsafe partial class MacButtonNotice
{
    private const string Runtime = "/usr/lib/libobjc.A.dylib";
    private const string ViewClass = "GLFWContentView";

    // What the runtime says of a method taking one object and giving nothing, its offsets left out.
    private const string EventMethod = "v@:@";

    private static delegate* unmanaged<IntPtr, IntPtr, IntPtr, void> ownDown;
    private static delegate* unmanaged<IntPtr, IntPtr, IntPtr, void> ownUp;

    /// <summary>Null when the notice is in place, else why it is not.</summary>
    public static string? Install()
    {
        var view = objc_getClass(ViewClass);
        if (view == IntPtr.Zero)
        {
            return $"the window library has no {ViewClass}";
        }

        var down = OwnMethod(view, "mouseDown:");
        var up = OwnMethod(view, "mouseUp:");
        if (down == IntPtr.Zero || up == IntPtr.Zero)
        {
            return $"{ViewClass} does not take the button itself";
        }

        ownDown = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, void>)method_getImplementation(down);
        ownUp = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, void>)method_getImplementation(up);
        if (ownDown == null || ownUp == null)
        {
            return $"{ViewClass}'s button methods have no body";
        }

        _ = method_setImplementation(down, (IntPtr)(delegate* unmanaged<IntPtr, IntPtr, IntPtr, void>)&OnDown);
        _ = method_setImplementation(up, (IntPtr)(delegate* unmanaged<IntPtr, IntPtr, IntPtr, void>)&OnUp);
        return null;
    }

    // The class's own method of that name and of the expected kind, not one it inherits (whose new body every view
    // of the program would run).
    private static IntPtr OwnMethod(IntPtr type, string name)
    {
        var selector = sel_registerName(name);
        var method = class_getInstanceMethod(type, selector);
        if (method == IntPtr.Zero || method == class_getInstanceMethod(class_getSuperclass(type), selector))
        {
            return IntPtr.Zero;
        }

        var kind = Marshal.PtrToStringUTF8(method_getTypeEncoding(method)) ?? "";
        return string.Concat(kind.Where(c => !char.IsAsciiDigit(c))) == EventMethod ? method : IntPtr.Zero;
    }

    [UnmanagedCallersOnly]
    private static void OnDown(IntPtr self, IntPtr selector, IntPtr e)
    {
        ownDown(self, selector, e);
        ButtonEvents.Seen(true, Raylib.GetMousePosition());
    }

    [UnmanagedCallersOnly]
    private static void OnUp(IntPtr self, IntPtr selector, IntPtr e)
    {
        ownUp(self, selector, e);
        ButtonEvents.Seen(false, Raylib.GetMousePosition());
    }

    [LibraryImport(Runtime, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr objc_getClass(string name);

    [LibraryImport(Runtime, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr sel_registerName(string name);

    [LibraryImport(Runtime)]
    private static partial IntPtr class_getInstanceMethod(IntPtr type, IntPtr selector);

    [LibraryImport(Runtime)]
    private static partial IntPtr class_getSuperclass(IntPtr type);

    [LibraryImport(Runtime)]
    private static partial IntPtr method_getTypeEncoding(IntPtr method);

    [LibraryImport(Runtime)]
    private static partial IntPtr method_getImplementation(IntPtr method);

    [LibraryImport(Runtime)]
    private static partial IntPtr method_setImplementation(IntPtr method, IntPtr body);
}
