using System.Globalization;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tombola.Desktop.Input;

/// <summary>
/// On Linux the window library is built into Raylib's library and exports nothing of its own, but the library keeps
/// its full symbol table: the library's button notice is set through the window library's setter found there, with
/// Raylib's own notice called first. The setter is called only when its place is certain: read from the very file
/// that is loaded, every exported function of Raylib asked about lying at one distance from its place in the file,
/// and the setter inside code of that file as it is mapped.
/// </summary>
internal static unsafe class LinuxButtonNotice
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly string[] Exported = ["GetWindowHandle", "IsMouseButtonPressed", "GetMousePosition"];
    private const string Setter = "glfwSetMouseButtonCallback";

    private static delegate* unmanaged<IntPtr, int, int, int, void> raylibsOwn;

    /// <summary>Null when the notice is in place, else why it is not.</summary>
    public static string? Install()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var known = NativeLibrary.GetExport(library, Exported[0]);
        var maps = Mappings();
        if (maps.FirstOrDefault(m => m.Contains((ulong)known)) is not { Path: { } path })
        {
            return "the window library's file is not known";
        }

        var functions = FunctionsIn(path, [.. Exported, Setter]);
        if (!Exported.All(functions.ContainsKey) || !functions.TryGetValue(Setter, out var setAt))
        {
            return "the window library's symbols are not all there";
        }

        // A file that is not the one loaded (the library replaced on disk since the start) would send the call
        // below to a wrong address: each exported function must lie at the same distance from its place.
        var distance = known - (nint)functions[Exported[0]];
        if (Exported.Any(name => NativeLibrary.GetExport(library, name) - (nint)functions[name] != distance))
        {
            return "the window library's file is not the one loaded";
        }

        var setter = distance + (nint)setAt;
        if (!maps.Any(m => m.Executable && m.Path == path && m.Contains((ulong)setter)))
        {
            return "the window library's button setter lies outside its code";
        }

        var set = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)setter;
        var window = (IntPtr)Raylib.GetWindowHandle();
        var previous = set(window, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnButton);
        if (previous == IntPtr.Zero)
        {
            // Raylib had no notice of its own there: this is not the window library as expected.
            _ = set(window, IntPtr.Zero);
            return "the window library had no button notice";
        }

        raylibsOwn = (delegate* unmanaged<IntPtr, int, int, int, void>)previous;
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Raylib's own first, so its state, and the pointer's place it keeps, are as they were before.
        raylibsOwn(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
        {
            ButtonEvents.Seen(action == Press, Raylib.GetMousePosition());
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

    private readonly record struct Mapping(ulong Start, ulong End, bool Executable, string? Path)
    {
        public bool Contains(ulong address) => address >= Start && address < End;
    }

    // The process's own map of its memory: each range, whether it holds code, and the file mapped there.
    private static List<Mapping> Mappings()
    {
        var found = new List<Mapping>();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = parts.Length > 1 ? parts[0].Split('-') : [];
            if (range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            {
                found.Add(new Mapping(start, end, parts[1].Contains('x', StringComparison.Ordinal), parts.Length == 6 ? parts[5].Trim() : null));
            }
        }

        return found;
    }
}
