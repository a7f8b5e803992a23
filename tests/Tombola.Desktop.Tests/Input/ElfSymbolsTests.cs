/*
 * Checks ElfSymbols.Functions, which takes a library's bytes and some function names and gives a
 * dictionary from name to symbol value, leaving out a name it cannot resolve. One test reads
 * Raylib's real library and holds the result against what the loader reports. The others need no
 * library on disk: they pass byte arrays, either broken ones from NotElf and its helper Image, or
 * images built by ElfImage, which Unusable gives one flaw each. A broken image must lead to an
 * empty dictionary, not to an exception.
 */
using System.Buffers.Binary;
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
        // The path and the loader calls below fit only this system and processor, so elsewhere the
        // test is reported as skipped, not as passed.
        Skip.IfNot(OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64 && File.Exists(Library), "Raylib's Linux x64 library is not here.");
        string[] exported = ["GetWindowHandle", "IsMouseButtonPressed", "InitWindow", "GetMousePosition"];
        var functions = ElfSymbols.Functions(File.ReadAllBytes(Library), [.. exported, "glfwSetMouseButtonCallback", "NoSuchFunction"]);

        var handle = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        // An exported function's address in memory is the library's load address plus its symbol
        // value, so subtracting the value must leave the same number for each name. One misread
        // value would give a second distance, and a missing name would throw at the lookup.
        var distances = exported.Select(name => NativeLibrary.GetExport(handle, name) - (nint)functions[name]).Distinct();
        Assert.Single(distances);
        Assert.True(functions.ContainsKey("glfwSetMouseButtonCallback"));
        // The loader cannot give this function's address, so finding it above proves that more
        // than the exported names were read.
        Assert.False(NativeLibrary.TryGetExport(handle, "glfwSetMouseButtonCallback", out _)); // hence the symbol table
        Assert.False(functions.ContainsKey("NoSuchFunction"));
    }

    /// <summary>
    /// Arrays that fail before any symbol is read. The hand-written headers are 64 bytes long: byte
    /// 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian). In "sections
    /// past the end" the 6 + 34 leading bytes bring the section headers' place to 0x28, here
    /// 0x7FFFFFFF, and 12 more after it bring their count, 5, to 0x3C.
    /// </summary>
    public static TheoryData<string, byte[]> NotElf => new()
    {
        { "empty", [] },
        { "text", "this is not a library, only text long enough to be read as a header of sixty-four bytes"u8.ToArray() },
        { "32-bit", [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1, .. new byte[58]] },
        { "big-endian", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 2, .. new byte[58]] },
        { "sections past the end", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, .. new byte[34], 0xFF, 0xFF, 0xFF, 0x7F, 0, 0, 0, 0, .. new byte[12], 5, 0, 0, 0] },

        // Places so large that adding a length to them wraps round to a small number.
        { "sections at a place that wraps", Image(sectionsAt: ulong.MaxValue - 63, tableAt: 0, tableSize: 0) },
        { "a symbol table at a place that wraps", Image(sectionsAt: 64, tableAt: ulong.MaxValue - 9, tableSize: 20) },
        { "a symbol table of a length that wraps", Image(sectionsAt: 64, tableAt: 64, tableSize: ulong.MaxValue) },
        { "a section header cut short by the end", Image(sectionsAt: 96, tableAt: 0, tableSize: 0) },
        { "a symbol table cut short by the end", Image(sectionsAt: 64, tableAt: 118, tableSize: 24) },
        { "more sections counted than the image holds", Image(sectionsAt: 64, tableAt: 0, tableSize: 0, count: 40) },
    };

    [Theory]
    [MemberData(nameof(NotElf))]
    public void An_image_that_is_not_a_whole_64_bit_little_endian_library_gives_no_function(string what, byte[] image)
    {
        // The case's name is passed as the message, so a failing row says which flaw was let
        // through.
        Assert.True(ElfSymbols.Functions(image, "GetWindowHandle").Count == 0, what);
    }

    [Fact]
    public void The_functions_asked_for_are_found_to_the_last_symbol_of_the_table_and_from_the_first_to_the_last_byte_of_the_code()
    {
        // The function's 16 bytes end exactly where the code does: 0x10 + 0x20000 - 16 = 0x20000,
        // and 0x20000 + 16 = 0x20010. A bounds check that is one too strict would lose it.
        const ulong last = ElfImage.CodeStart + ElfImage.CodeSize - 16;
        // The order matters: the fourth symbol is the table's last entry and the table ends the
        // image, so a loop or length check that stops early misses it.
        var image = new ElfImage([("InitWindow", ElfImage.Function, ElfImage.CodeStart), ("GetWindowHandle", ElfImage.Function, 0x2468), ("GetMousePosition", ElfImage.Function, last), ("glfwSetMouseButtonCallback", ElfImage.Function, 0x13579)]).Build();

        var found = ElfSymbols.Functions(image, "InitWindow", "GetWindowHandle", "GetMousePosition", "glfwSetMouseButtonCallback", "NoSuchFunction");

        // Comparing whole dictionaries also shows that the name without a symbol gets no entry,
        // not a zero.
        Assert.Equal(new Dictionary<string, ulong> { ["InitWindow"] = ElfImage.CodeStart, ["GetWindowHandle"] = 0x2468, ["GetMousePosition"] = last, ["glfwSetMouseButtonCallback"] = 0x13579 }, found);
    }

    /// <summary>
    /// Each image is sound but for one thing. The code spans 0x10 up to 0x20010, so a 16-byte
    /// function at 0x20008 starts inside and ends outside, at 0x20018. The entry in the section
    /// without code has the value 0x4 because 4 + 16 fits that section's 24 bytes from address 0,
    /// which leaves the section's kind as the reason to refuse it. A name defined twice has two
    /// possible values, and neither may be chosen.
    /// </summary>
    public static TheoryData<string, ElfImage> Unusable => new()
    {
        { "the name is a variable's", new ElfImage([("GetWindowHandle", ElfImage.Variable, 0x2468)]) },
        { "the symbol table is past the sections the header counts", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { SectionCount = 1 } },
        { "the names' section is past the end", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { NamesSection = 7 } },
        { "the names' section's index reads as a negative number", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { NamesSection = uint.MaxValue } },
        { "the name's place is past the names", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { NamePastTheEnd = "GetWindowHandle" } },
        { "the name runs to the end without its zero", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { LastNameEnded = false } },
        { "the entry is undefined, a function of another library", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { Undefined = "GetWindowHandle" } },
        { "the entry is defined in a section that holds no code", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x4)]) { OutsideCode = "GetWindowHandle" } },
        { "the entry is defined in a section past the headers", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468)]) { PastTheSections = "GetWindowHandle" } },
        { "the value lies before the code", new ElfImage([("GetWindowHandle", ElfImage.Function, ElfImage.CodeStart - 1)]) },
        { "the value lies past the end of the code", new ElfImage([("GetWindowHandle", ElfImage.Function, ElfImage.CodeStart + ElfImage.CodeSize + 0x100)]) },
        { "the function runs past the end of the code", new ElfImage([("GetWindowHandle", ElfImage.Function, ElfImage.CodeStart + ElfImage.CodeSize - 8)]) },
        { "the name is defined twice", new ElfImage([("GetWindowHandle", ElfImage.Function, 0x2468), ("GetWindowHandle", ElfImage.Function, 0x4000)]) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_function_whose_symbol_cannot_be_read_whole_is_not_found(string what, ElfImage image)
    {
        Assert.True(ElfSymbols.Functions(image.Build(), "GetWindowHandle").Count == 0, what);
    }

    // A 64-bit little-endian header whose first section is a symbol table at the place and of the length given.
    private static byte[] Image(ulong sectionsAt, ulong tableAt, ulong tableSize, ushort count = 1)
    {
        // Room for the 64-byte file header and one 64-byte section header, nothing more. A table
        // at 118 of 24 bytes would therefore end at 142, past the 128 there are.
        var image = new byte[128];
        "\u007fELF"u8.CopyTo(image);
        image[4] = 2;
        image[5] = 1;
        // 0x28 holds the place of the section headers and 0x3C their count.
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(0x28), sectionsAt);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x3C), count);
        // The section header is written at 64 whatever sectionsAt says, so a case with another
        // place points the reader away from it. Type 2 marks a symbol table.
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(64 + 4), 2);
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(64 + 24), tableAt);
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(64 + 32), tableSize);
        return image;
    }
}
