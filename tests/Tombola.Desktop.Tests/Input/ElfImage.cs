using System.Buffers.Binary;
using System.Text;

namespace Tombola.Desktop.Tests.Input;

/// <summary>
/// A small 64-bit little-endian library image: the header, two section headers (the names' string table, then the
/// symbol table that links to it), the names, and the symbols last, so that the symbol table ends the image.
/// </summary>
public sealed record ElfImage((string Name, byte Type, ulong Value)[] Symbols)
{
    public const byte Function = 2;
    public const byte Variable = 1;

    /// <summary>How many section headers the header says there are.</summary>
    public ushort SectionCount { get; init; } = 2;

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

        const int namesAt = 64 + 2 * 64;
        var symbolsAt = namesAt + names.Count;
        var image = new byte[symbolsAt + 24 * Symbols.Length];
        "\u007fELF"u8.CopyTo(image);
        image[4] = 2;
        image[5] = 1;
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(0x28), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x3C), SectionCount);
        Section(image, 0, type: 3, namesAt, (ulong)names.Count, link: 0);
        Section(image, 1, type: 2, (ulong)symbolsAt, 24UL * (ulong)Symbols.Length, NamesSection);
        names.CopyTo(image, namesAt);
        for (var i = 0; i < Symbols.Length; i++)
        {
            var symbol = image.AsSpan(symbolsAt + 24 * i, 24);
            BinaryPrimitives.WriteUInt32LittleEndian(symbol, nameAt[i]);
            symbol[4] = Symbols[i].Type;
            BinaryPrimitives.WriteUInt64LittleEndian(symbol[8..], Symbols[i].Value);
        }

        return image;
    }

    private static void Section(byte[] image, int index, uint type, ulong offset, ulong size, uint link)
    {
        var header = image.AsSpan(64 + 64 * index, 64);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], type);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], offset);
        BinaryPrimitives.WriteUInt64LittleEndian(header[32..], size);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], link);
    }
}
