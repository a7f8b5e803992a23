using System.Buffers.Binary;

namespace Tombola.Desktop.Input;

/// <summary>
/// Reads where named functions lie in a 64-bit little-endian ELF shared object, from its full symbol table (the
/// one a library keeps when it is not stripped, which lists its internal functions too). A value found here is
/// called, so only one that can be nothing but the function's own is given: the name defined once, in a section of
/// the library's code, the whole function inside that section.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const ulong ExecutableFlag = 0x4;
    private const int FirstReservedIndex = 0xFF00;

    /// <summary>
    /// The value (the address relative to the library's load address) of each function of <paramref name="names"/>
    /// found in <paramref name="image"/>; names that are not there, not functions, undefined, named more than once, or
    /// outside the library's code are left out. An image that is not such an ELF file, or has no full symbol table,
    /// gives none.
    /// </summary>
    public static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> image, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (image.Length < 64 || !image[..4].SequenceEqual("\u007fELF"u8) || image[4] != 2 || image[5] != 1)
        {
            return found;
        }

        var wanted = names.Select(n => (Name: n, Bytes: System.Text.Encoding.ASCII.GetBytes(n))).ToArray();
        var doubtful = new HashSet<string>(StringComparer.Ordinal);
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var table = Section(image, sectionsAt, i, count);
            if (table.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(table[4..]) != SymbolTable)
            {
                continue;
            }

            var symbols = Content(image, table);
            var stringsHeader = Section(image, sectionsAt, (int)BinaryPrimitives.ReadUInt32LittleEndian(table[40..]), count);
            var strings = stringsHeader.IsEmpty ? default : Content(image, stringsHeader);
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType)
                {
                    continue;
                }

                var name = NameAt(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                foreach (var (text, bytes) in wanted)
                {
                    if (!name.SequenceEqual(bytes))
                    {
                        continue;
                    }

                    // A second definition of the name leaves it unknown which one the library calls.
                    if (!found.TryAdd(text, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..])) || !InCode(image, sectionsAt, count, symbol))
                    {
                        doubtful.Add(text);
                    }
                }
            }
        }

        foreach (var name in doubtful)
        {
            found.Remove(name);
        }

        return found;
    }

    // Defined (not an undefined entry, nor one of the reserved section numbers) in a section of code, from its start to
    // its end.
    private static bool InCode(ReadOnlySpan<byte> image, ulong sectionsAt, int count, ReadOnlySpan<byte> symbol)
    {
        var index = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
        if (index == 0 || index >= FirstReservedIndex)
        {
            return false;
        }

        var section = Section(image, sectionsAt, index, count);
        if (section.IsEmpty || (BinaryPrimitives.ReadUInt64LittleEndian(section[8..]) & ExecutableFlag) == 0)
        {
            return false;
        }

        var start = BinaryPrimitives.ReadUInt64LittleEndian(section[16..]);
        var length = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(symbol[16..]);
        return value >= start && value - start < length && size <= length - (value - start);
    }

    // Only the headers the file counts; an index read as a negative number stands far past them, and so gives none.
    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> image, ulong sectionsAt, int index, int count) =>
        (uint)index >= (uint)count ? default : Within(image, sectionsAt, unchecked((ulong)index * SectionHeaderSize), SectionHeaderSize);

    private static ReadOnlySpan<byte> Content(ReadOnlySpan<byte> image, ReadOnlySpan<byte> header) =>
        Within(image, BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), 0, BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));

    // The bytes from start + skip on, of the length given, when all of them are in the image; the places and lengths
    // come from the file, so none of them is added before it is known to leave room for the other.
    private static ReadOnlySpan<byte> Within(ReadOnlySpan<byte> image, ulong start, ulong skip, ulong length)
    {
        var size = (ulong)image.Length;
        if (start > size || skip > size - start || length > size - start - skip)
        {
            return default;
        }

        return image.Slice((int)(start + skip), (int)length);
    }

    private static ReadOnlySpan<byte> NameAt(ReadOnlySpan<byte> strings, uint at)
    {
        if (at >= strings.Length)
        {
            return default;
        }

        var rest = strings[(int)at..];
        var end = rest.IndexOf((byte)0);
        return end < 0 ? default : rest[..end];
    }
}
