using Raylib_cs;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>
/// The game's two faces, each rasterised at 20, 32, 64 and 128 pixels on first need, so text is drawn from the
/// atlas nearest its size and stays sharp in a small window and a full-screen one alike. A face whose file is missing
/// falls back on the bold or regular one, and with neither on Raylib's built-in font.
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
    private readonly int[] codepoints = CodepointSet.All();
    private FontAtlas? builtIn;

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
        return atlases[slot] ??= Load(bold, Sizes[size]);
    }

    /// <summary>Loads the atlases that text of ordinary sizes needs, so the first frames do not stall on them.</summary>
    public void Warm()
    {
        foreach (var bold in new[] { false, true })
        {
            foreach (var size in new[] { 18f, 28f, 48f })
            {
                Pick(bold, size);
            }
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Distinct())
        {
            if (atlas is { Owned: true })
            {
                Raylib.UnloadFont(atlas.Font);
            }
        }

        Array.Clear(atlases);
    }

    private FontAtlas Load(bool bold, int size)
    {
        var path = (bold ? boldPath : regularPath) ?? regularPath ?? boldPath;
        if (path is null)
        {
            return builtIn ??= new FontAtlas(Raylib.GetFontDefault(), owned: false, advanceIsWidth: true);
        }

        // Raylib warns about every tall Arabic glyph; that is expected, not worth a line each.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            log($"Fonts: {path} could not be read; text uses the built-in font.");
            return builtIn ??= new FontAtlas(Raylib.GetFontDefault(), owned: false, advanceIsWidth: true);
        }

        // Text is drawn from an atlas within a factor of two of its size, where plain bilinear filtering stays sharp.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true, advanceIsWidth: false);
    }

    private static string? Existing(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? path : null;
    }
}
