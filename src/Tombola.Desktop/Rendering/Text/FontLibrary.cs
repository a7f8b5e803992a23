using Raylib_cs;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>
/// The game's two faces, each rasterised at 20, 32, 64 and 128 pixels, an atlas loaded the first time text of its
/// size is drawn, so text is drawn from the atlas nearest its size and stays sharp in a small window and a
/// full-screen one alike. A face file is read once. A face whose file is missing falls back on the bold or regular
/// one, and with neither on Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IFontLibrary, IDisposable
{
    public const string RegularFile = "fonts/DejaVuSans.ttf";
    public const string BoldFile = "fonts/DejaVuSans-Bold.ttf";

    private static readonly int[] Sizes = [20, 32, 64, 128];

    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly Action<string> log;
    private readonly FontAtlas?[] atlases = new FontAtlas?[2 * Sizes.Length];
    private readonly Dictionary<string, byte[]?> faces = new(StringComparer.Ordinal);
    private FontAtlas? builtIn;
    private FontAtlas? standIn;

    // Set by the host's thread once the window is open; the first scene is drawn ahead on another thread while the
    // window opens, and asking the window library there whether it is ready could say yes before its built-in font
    // is loaded.
    private volatile bool windowOpen;

    public FontLibrary(string assetsFolder, Action<string> log)
    {
        this.log = log;
        regularPath = Existing(assetsFolder, RegularFile);
        boldPath = Existing(assetsFolder, BoldFile);
        if (regularPath is null && boldPath is null)
        {
            log($"Fonts: neither {RegularFile} nor {BoldFile} is in {assetsFolder}; text uses the built-in font.");
        }
        else if (regularPath is null || boldPath is null)
        {
            log($"Fonts: {(regularPath is null ? RegularFile : BoldFile)} is missing; the other face stands in for it.");
        }
    }

    public IGlyphAtlas Pick(bool bold, float pixelSize)
    {
        var size = 0;
        while (size < Sizes.Length - 1 && Sizes[size] * 1.15f < pixelSize)
        {
            size++;
        }

        var slot = (bold ? Sizes.Length : 0) + size;
        if (atlases[slot] is { } known)
        {
            return known;
        }

        // Before the window opens Raylib's built-in font is not there yet: an empty stand-in is lent and the slot
        // is tried again later.
        if (Load(bold, Sizes[size]) is not { } atlas)
        {
            return standIn ??= new FontAtlas(default, advanceIsWidth: true);
        }

        return atlases[slot] = atlas;
    }

    /// <summary>Told by the host once the window is open: from then on a face that cannot be read takes the built-in font.</summary>
    public void WindowOpened() => windowOpen = true;

    /// <summary>Brings every atlas's texture up to the glyphs its text has asked for; called before a frame is painted.</summary>
    public void Refresh()
    {
        foreach (var atlas in atlases)
        {
            atlas?.Refresh();
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Distinct())
        {
            atlas?.Dispose();
        }

        Array.Clear(atlases);
    }

    private FontAtlas? Load(bool bold, int size)
    {
        var path = (bold ? boldPath : regularPath) ?? regularPath ?? boldPath;
        if (path is not null && Face(path) is { } face && FontAtlas.FromFace(face, size) is { } atlas)
        {
            return atlas;
        }

        if (!windowOpen)
        {
            return null;
        }

        if (path is not null)
        {
            log($"Fonts: {path} could not be read; text uses the built-in font.");
        }

        return builtIn ??= new FontAtlas(Raylib.GetFontDefault(), advanceIsWidth: true);
    }

    private byte[]? Face(string path)
    {
        if (!faces.TryGetValue(path, out var bytes))
        {
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (IOException)
            {
                bytes = null;
            }
            catch (UnauthorizedAccessException)
            {
                bytes = null;
            }

            faces[path] = bytes;
        }

        return bytes;
    }

    private static string? Existing(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? path : null;
    }
}
