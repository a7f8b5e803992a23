using System.Runtime.InteropServices;
using Raylib_cs;
using Tombola.Desktop.Input;

namespace Tombola.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [SkippableFact]
    public void Raylibs_inner_button_notice_is_found_and_its_exported_functions_lie_at_one_distance_from_where_they_load()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64 && File.Exists(Library), "Raylib's Linux x64 library is not here.");
        string[] exported = ["GetWindowHandle", "IsMouseButtonPressed", "InitWindow", "GetMousePosition"];
        var functions = ElfSymbols.Functions(File.ReadAllBytes(Library), [.. exported, "glfwSetMouseButtonCallback", "NoSuchFunction"]);

        var handle = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var distances = exported.Select(name => NativeLibrary.GetExport(handle, name) - (nint)functions[name]).Distinct();
        Assert.Single(distances);
        Assert.True(functions.ContainsKey("glfwSetMouseButtonCallback"));
        Assert.False(NativeLibrary.TryGetExport(handle, "glfwSetMouseButtonCallback", out _)); // hence the symbol table
        Assert.False(functions.ContainsKey("NoSuchFunction"));
    }

    public static TheoryData<string, byte[]> NotElf => new()
    {
        { "empty", [] },
        { "text", "this is not a library, only text long enough to be read as a header of sixty-four bytes"u8.ToArray() },
        { "32-bit", [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1, .. new byte[58]] },
        { "big-endian", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 2, .. new byte[58]] },
        { "sections past the end", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, .. new byte[34], 0xFF, 0xFF, 0xFF, 0x7F, 0, 0, 0, 0, .. new byte[12], 5, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(NotElf))]
    public void An_image_that_is_not_a_whole_64_bit_little_endian_library_gives_no_function(string what, byte[] image)
    {
        Assert.True(ElfSymbols.Functions(image, "GetWindowHandle").Count == 0, what);
    }
}
