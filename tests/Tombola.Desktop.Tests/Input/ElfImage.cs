using System.Buffers.Binary;
using System.Text;

namespace Tombola.Desktop.Tests.Input;

/// <summary>
/// A small 64-bit little-endian library image: the header, three section headers (the names' string table, the
/// symbol table that links to it, and the library's code, <see cref="CodeSize"/> bytes from <see cref="CodeStart"/>), the names, and the
/// symbols last, so that the symbol table ends the image. Each function is 16 bytes long and defined in the code.
/// </summary>
public sealed record ElfImage((string Name, byte Type, ulong Value)[] Symbols)
{
    public const byte Function = 2;
    public const byte Variable = 1;

    /// <summary>How many section headers the header says there are.</summary>
    public ushort SectionCount { get; init; } = 3;

    public const ulong CodeStart = 0x10;
    public const ulong CodeSize = 0x20000;

    /// <summary>A name whose symbol is an undefined entry (section 0), as for a function of another library.</summary>
    public string? Undefined { get; init; }

    /// <summary>A name whose symbol is defined in the symbol table's section, which holds no code.</summary>
    public string? OutsideCode { get; init; }

    /// <summary>A name whose symbol is defined in a section past the headers there are.</summary>
    public string? PastTheSections { get; init; }

    /// <summary>The section the symbol table takes its names from.</summary>
    public uint NamesSection { get; init; }

    /// <summary>Whether the last name ends with its zero byte.</summary>
    public bool LastNameEnded { get; init; } = true;

    /// <summary>A name given a place in the names past their end.</summary>
    public string? NamePastTheEnd { get; init; }

    public byte[] Build()
    {
        var names = new List<byte> { 0 };
        var nameAt = new List<uint>();
        foreach (var (name, _, _) in Symbols)
        {
            nameAt.Add(name == NamePastTheEnd ? 100_000u : (uint)names.Count);
            names.AddRange(Encoding.ASCII.GetBytes(name));
            names.Add(0);
        }

        if (!LastNameEnded)
        {
            names.RemoveAt(names.Count - 1);
        }

        const int namesAt = 64 + 3 * 64;
        var symbolsAt = namesAt + names.Count;
        var image = new byte[symbolsAt + 24 * Symbols.Length];
        "\u007fELF"u8.CopyTo(image);
        image[4] = 2;
        image[5] = 1;
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(0x28), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x3C), SectionCount);
        Section(image, 0, type: 3, namesAt, (ulong)names.Count, link: 0);
        Section(image, 1, type: 2, (ulong)symbolsAt, 24UL * (ulong)Symbols.Length, NamesSection);
        Section(image, 2, type: 1, offset: 0, CodeSize, link: 0, flags: 0x6, address: CodeStart);
        names.CopyTo(image, namesAt);
        for (var i = 0; i < Symbols.Length; i++)
        {
            var symbol = image.AsSpan(symbolsAt + 24 * i, 24);
            BinaryPrimitives.WriteUInt32LittleEndian(symbol, nameAt[i]);
            symbol[4] = Symbols[i].Type;
            var name = Symbols[i].Name;
            BinaryPrimitives.WriteUInt16LittleEndian(symbol[6..], (ushort)(name == Undefined ? 0 : name == OutsideCode ? 1 : name == PastTheSections ? 7 : 2));
            BinaryPrimitives.WriteUInt64LittleEndian(symbol[8..], Symbols[i].Value);
            BinaryPrimitives.WriteUInt64LittleEndian(symbol[16..], 16);
        }

        return image;
    }

    private static void Section(byte[] image, int index, uint type, ulong offset, ulong size, uint link, ulong flags = 0, ulong address = 0)
    {
        var header = image.AsSpan(64 + 64 * index, 64);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], type);
        BinaryPrimitives.WriteUInt64LittleEndian(header[8..], flags);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], address);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], offset);
        BinaryPrimitives.WriteUInt64LittleEndian(header[32..], size);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], link);
    }
}
