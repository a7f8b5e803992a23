using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// The window library (Raylib's native library) loaded before anything calls it, so that a system it cannot run
/// on is told in one line what is missing and what is needed, rather than a stack trace.
/// </summary>
internal static partial class WindowLibrary
{
    /// <summary>Null when the library is loaded; otherwise why it cannot be, in a line.</summary>
    public static string? Problem()
    {
        try
        {
            _ = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException)
        {
            return Explain(ex.Message);
        }
    }

    /// <summary>
    /// The reason in the loader's message, which lists each place it tried: a version of the C library that is too
    /// old, or what else was wrong with a file that was there; the places where there was no such file say nothing.
    /// </summary>
    internal static string Explain(string message)
    {
        var lines = message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var name = OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";
        foreach (var line in lines)
        {
            if (GlibcVersion().Match(line) is { Success: true } glibc)
            {
                return $"the window library ({name}) cannot be loaded: it needs glibc {glibc.Groups[1].Value} or newer, and this system has glibc {InstalledGlibc()}";
            }
        }

        var reason = lines.Skip(1).FirstOrDefault(line => !(line.Contains("raylib", StringComparison.Ordinal) && line.EndsWith("No such file or directory", StringComparison.Ordinal)));
        return reason is null
            ? $"the window library ({name}) is not beside the game; the release is not whole"
            : $"the window library ({name}) cannot be loaded: {reason}";
    }

    private static string InstalledGlibc()
    {
        try
        {
            return Marshal.PtrToStringUTF8(gnu_get_libc_version()) ?? "of an unknown version";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "of an unknown version";
        }
    }

    [GeneratedRegex(@"version `GLIBC_([0-9.]+)' not found")]
    private static partial Regex GlibcVersion();

    [LibraryImport("libc.so.6")]
    private static partial IntPtr gnu_get_libc_version();
}
