using System.Globalization;
using System.IO.MemoryMappedFiles;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tombola.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, each with where the pointer was. Raylib keeps only
/// each button's state, read once a frame, so a click whose press and release both come within one frame (a
/// touchpad's tap, a quick click during a slow frame) would leave no trace at all. Here the window library's own
/// notice of each press and release is taken just after Raylib's, where that notice can be reached: on Linux, in
/// the window library built into Raylib, found through the library's symbol table. Where it cannot be reached
/// <see cref="Installed"/> stays false and the buttons' state is read as before.
/// </summary>
internal static unsafe class ButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<(bool Down, Vector2 At)> Pending = [];
    private static delegate* unmanaged<IntPtr, int, int, int, void> raylibsOwn;

    private static bool tried;

    public static bool Installed { get; private set; }

    /// <summary>
    /// Puts the notice in place for the open window, trying once; false (and nothing changed) where it cannot be.
    /// </summary>
    public static bool TryInstall()
    {
        if (tried || !Raylib.IsWindowReady())
        {
            return Installed;
        }

        tried = true;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var known = NativeLibrary.GetExport(library, "GetWindowHandle");
            if (MappedFile((ulong)known) is not { } path)
            {
                return false;
            }

            var functions = FunctionsIn(path, "GetWindowHandle", "IsMouseButtonPressed", "glfwSetMouseButtonCallback");
            if (!functions.TryGetValue("GetWindowHandle", out var knownAt) || !functions.TryGetValue("IsMouseButtonPressed", out var secondAt)
                || !functions.TryGetValue("glfwSetMouseButtonCallback", out var setAt))
            {
                return false;
            }

            // A file that is not the one loaded (the library replaced on disk since the start) would send the call
            // below to a wrong address: a second exported function must lie at the same distance from its place.
            if (NativeLibrary.GetExport(library, "IsMouseButtonPressed") - (nint)secondAt != known - (nint)knownAt)
            {
                return false;
            }

            var set = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(known - (nint)knownAt + (nint)setAt);
            var window = (IntPtr)Raylib.GetWindowHandle();
            var previous = set(window, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnButton);
            if (previous == IntPtr.Zero)
            {
                // Raylib had no notice of its own there: this is not the window library as expected.
                _ = set(window, IntPtr.Zero);
                return false;
            }

            raylibsOwn = (delegate* unmanaged<IntPtr, int, int, int, void>)previous;
            Installed = true;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Moves the presses (true) and releases (false) seen since the last call into <paramref name="into"/>.</summary>
    public static void Take(List<(bool Down, Vector2 At)> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Raylib's own first, so its state, and the pointer's place it keeps, are as they were before.
        raylibsOwn(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
        {
            Pending.Add((action == Press, Raylib.GetMousePosition()));
        }
    }

    // The library is mapped rather than read: only its headers and symbol tables are touched, not its megabytes.
    private static Dictionary<string, ulong> FunctionsIn(string path, params string[] names)
    {
        var length = new FileInfo(path).Length;
        if (length == 0 || length > int.MaxValue)
        {
            return [];
        }

        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            return ElfSymbols.Functions(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)length), names);
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    // The file of the library mapped at the address, from the process's own map of its memory.
    private static string? MappedFile(ulong address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 6)
            {
                continue;
            }

            var range = parts[0].Split('-');
            if (range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && address >= start && address < end)
            {
                return parts[5].Trim();
            }
        }

        return null;
    }
}
