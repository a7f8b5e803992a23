/*
 * Checks two parts of the macOS package by reading their bytes directly. One test, run per
 * platform, takes the minimum macOS version from the raylib library in the test's output folder
 * and requires Info.plist to declare that version or a newer one. The other walks the icon file
 * entry by entry and compares the widths found with a fixed table. RepositoryRoot leads both to
 * the packaging folder.
 */
using System.Buffers.Binary;
using System.Xml.Linq;

namespace Tombola.Desktop.Tests.Release;

/// <summary>What macOS reads of the bundle before it starts the game, checked from the files here.</summary>
public sealed class MacBundleTests
{
    private const uint BuildVersion = 0x32;
    private const uint OldMinimum = 0x24;

    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_bundle_asks_for_no_older_macos_than_the_window_library_runs_on(string platform)
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", platform, "native", "libraylib.dylib");
        var needed = MinimumMacOs(File.ReadAllBytes(library));

        var plist = XDocument.Load(Path.Combine(RepositoryRoot(), "packaging", "macos", "Info.plist"));
        // In a plist, a key's value is the element after it. XDocument.Load drops the whitespace
        // between them by default, so NextNode is that element. Single fails the test when the key
        // is missing or repeated.
        var key = plist.Descendants("key").Single(k => k.Value == "LSMinimumSystemVersion");
        var declared = Version.Parse(((XElement)key.NextNode!).Value);

        Assert.True(declared >= needed, $"Info.plist lets macOS {declared} start the game, but {platform}'s libraylib.dylib needs {needed}.");
    }

    [Fact]
    public void The_bundles_icon_holds_every_size_up_to_1024_pixels()
    {
        var icon = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "packaging", "macos", "tombola.icns"));
        var sizes = new Dictionary<string, uint>(StringComparer.Ordinal);
        // The file's own header takes 8 bytes. An entry opens with a 4-byte type and a 4-byte
        // length that counts these 8 bytes too, so adding it lands on the next entry.
        for (var at = 8; at + 8 <= icon.Length; at += (int)BinaryPrimitives.ReadUInt32BigEndian(icon.AsSpan(at + 4)))
        {
            // Each entry a PNG, whose width stands 16 bytes into it.
            sizes[System.Text.Encoding.ASCII.GetString(icon, at, 4)] = BinaryPrimitives.ReadUInt32BigEndian(icon.AsSpan(at + 8 + 16));
        }

        Assert.Equal(
            new Dictionary<string, uint> { ["icp4"] = 16, ["icp5"] = 32, ["ic11"] = 32, ["icp6"] = 64, ["ic12"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic13"] = 256, ["ic09"] = 512, ["ic14"] = 512, ["ic10"] = 1024 },
            sizes);
    }

    // The macOS version a 64-bit Mach-O file says it needs, from its build version (or older minimum) command.
    private static Version MinimumMacOs(byte[] image)
    {
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(image));
        // The 64-bit header is 32 bytes long and holds the number of load commands at offset 16;
        // the commands follow it directly, each opening with its type and size.
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(16));
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(at));
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(at + 4));
            if (command is BuildVersion or OldMinimum)
            {
                var packed = BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(at + (command == BuildVersion ? 12 : 8)));
                // The major version is in the upper 16 bits, the minor in the next 8, and the
                // patch is dropped: 0x000A0F00 gives 10.15.
                return new Version((int)(packed >> 16), (int)(packed >> 8 & 0xFF));
            }

            at += size;
        }

        throw new InvalidOperationException("The library says no minimum macOS version.");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "packaging", "macos")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("packaging/macos was not found above the test's folder.");
    }
}
