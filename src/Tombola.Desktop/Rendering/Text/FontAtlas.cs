using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Tombola.Engine.Geometry;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>
/// One face at one size, its glyphs in one texture. A face read from a file starts with nothing but the
/// box, and takes in the other code points as text needs them (<see cref="Require"/>): their
/// measures at once, so text is laid out right in the frame that first shows it, and the texture once, rebuilt
/// just before it is next drawn. Only the texture is kept: the glyph pictures are freed once uploaded.
/// </summary>
public sealed class FontAtlas : IGlyphAtlas, IDisposable
{
    // Raylib's own glyph margin, which drawing reaches into so filtering has clear pixels at a glyph's edge.
    private const int Padding = 4;

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly HashSet<int> absent = [];
    private readonly byte[]? face;
    private readonly bool advanceIsWidth;
    private Texture2D texture;
    private int padding = Padding;
    private bool owned;
    private int box = -1;
    private bool stale;

    /// <summary>
    /// An atlas of a face file's bytes at <paramref name="size"/> pixels; null when the face cannot be read. Its
    /// texture is made by the first <see cref="Refresh"/>, so an atlas can be made and measured before the window
    /// opens.
    /// </summary>
    public static FontAtlas? FromFace(byte[] face, int size)
    {
        var atlas = new FontAtlas(face, size);
        atlas.Measure(CodepointSet.Initial());
        if (atlas.glyphs.Count == 0)
        {
            return null;
        }

        atlas.stale = true;
        return atlas;
    }

    /// <summary>A font that Raylib already holds, taken as it is (the built-in font); it is not unloaded here.</summary>
    public FontAtlas(Font font, bool advanceIsWidth)
    {
        texture = font.Texture;
        padding = font.GlyphPadding;
        this.advanceIsWidth = advanceIsWidth;
        BaseSize = Math.Max(1, font.BaseSize);
        Take(font);
    }

    private FontAtlas(byte[] face, int size)
    {
        this.face = face;
        BaseSize = size;
    }

    public int BaseSize { get; }

    public void Require(string text, DigitStyle digits)
    {
        if (face is null)
        {
            return;
        }

        List<int>? wanted = null;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = Digits.Styled(text, index, rune.Value, digits);
            index += rune.Utf16SequenceLength;
            if (!glyphs.ContainsKey(cp) && !absent.Contains(cp) && !Invisible(cp) && !(wanted?.Contains(cp) ?? false))
            {
                (wanted ??= []).Add(cp);
            }
        }

        if (wanted is not null)
        {
            Measure([.. wanted]);
            stale = true;
        }
    }

    public int Substitute(int codepoint)
    {
        if (glyphs.ContainsKey(codepoint))
        {
            return codepoint;
        }

        return Invisible(codepoint) ? -1 : box;
    }

    public float Advance(int codepoint) => glyphs.GetValueOrDefault(codepoint).Advance;

    public Rect Ink(int codepoint) => glyphs.GetValueOrDefault(codepoint).Ink;

    /// <summary>Brings the texture up to the glyphs measured so far; called before the atlas is drawn from.</summary>
    public void Refresh()
    {
        if (stale)
        {
            stale = false;
            Upload();
        }
    }

    /// <summary>Draws a glyph as Raylib's own text drawing would, found by a lookup instead of a search.</summary>
    public void Draw(int codepoint, float x, float y, float pixelSize, Raylib_cs.Color color)
    {
        if (!glyphs.TryGetValue(codepoint, out var g) || g.Source.Width <= 0)
        {
            return;
        }

        var scale = pixelSize / BaseSize;
        float pad = padding;
        var source = new Rectangle(g.Source.X - pad, g.Source.Y - pad, g.Source.Width + 2 * pad, g.Source.Height + 2 * pad);
        var target = new Rectangle(x + (g.Ink.X - pad) * scale, y + (g.Ink.Y - pad) * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (owned && texture.Id != 0)
        {
            // What is queued may still use the texture: it is drawn first.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(texture);
        }

        texture = default;
        owned = false;
    }

    // Joiners and direction marks have no picture of their own. Combining marks have one: a vowel mark the text
    // keeps is drawn over its letter.
    private static bool Invisible(int codepoint)
    {
        if (!Rune.IsValid(codepoint))
        {
            return false;
        }

        var category = Rune.GetUnicodeCategory(new Rune(codepoint));
        return category is UnicodeCategory.Format or UnicodeCategory.Control;
    }

    /// <summary>Reads the measures of <paramref name="codepoints"/> from the face; those it lacks are remembered as absent.</summary>
    private unsafe void Measure(int[] codepoints)
    {
        GlyphInfo* read;
        fixed (byte* data = face)
        fixed (int* cps = codepoints)
        {
            read = Raylib.LoadFontData(data, face!.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }

        if (read is null)
        {
            absent.UnionWith(codepoints);
            return;
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = read[i];

            // A code point the face lacks comes back with neither an image nor an advance.
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0)
            {
                glyphs[glyph.Value] = new Glyph(glyph.AdvanceX, new Rect(glyph.OffsetX, glyph.OffsetY, glyph.Image.Width, glyph.Image.Height), default);
            }
            else
            {
                absent.Add(codepoints[i]);
            }
        }

        Raylib.UnloadFontData(read, codepoints.Length);
        box = glyphs.ContainsKey(CodepointSet.Box) ? CodepointSet.Box : glyphs.ContainsKey('?') ? '?' : -1;
    }

    /// <summary>
    /// Rasterises the glyphs measured so far into a new texture, which replaces the old one. The atlas is packed
    /// here rather than by Raylib, whose rows are as tall as the font size and so overrun with tall glyphs.
    /// </summary>
    private unsafe bool Upload()
    {
        var codepoints = glyphs.Keys.Order().ToArray();
        GlyphInfo* read;
        fixed (byte* data = face)
        fixed (int* cps = codepoints)
        {
            read = Raylib.LoadFontData(data, face!.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }

        if (read is null)
        {
            return false;
        }

        try
        {
            var sizes = new (int Width, int Height)[codepoints.Length];
            for (var i = 0; i < sizes.Length; i++)
            {
                sizes[i] = (Math.Max(0, read[i].Image.Width), Math.Max(0, read[i].Image.Height));
            }

            var (side, places) = GlyphPacker.Pack(sizes, Padding);
            if (side == 0)
            {
                return false;
            }

            // White everywhere, the glyphs' coverage in the alpha, as Raylib's own atlases are.
            var bytes = (nuint)side * (nuint)side * 2;
            var pixels = (byte*)NativeMemory.Alloc(bytes);
            uint id;
            try
            {
                for (nuint k = 0; k < bytes; k += 2)
                {
                    pixels[k] = 255;
                    pixels[k + 1] = 0;
                }

                for (var i = 0; i < sizes.Length; i++)
                {
                    var (w, h) = sizes[i];
                    var source = (byte*)read[i].Image.Data;
                    if (source is null || w == 0 || h == 0)
                    {
                        continue;
                    }

                    var (px, py) = places[i];
                    for (var row = 0; row < h; row++)
                    {
                        var to = pixels + ((nuint)(py + row) * (nuint)side + (nuint)px) * 2 + 1;
                        var from = source + row * w;
                        for (var col = 0; col < w; col++)
                        {
                            to[col * 2] = from[col];
                        }
                    }
                }

                id = Rlgl.LoadTexture(pixels, side, side, PixelFormat.UncompressedGrayAlpha, 1);
            }
            finally
            {
                NativeMemory.Free(pixels);
            }

            if (id == 0)
            {
                return false;
            }

            Dispose();
            texture = new Texture2D { Id = id, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            owned = true;

            // Text is drawn from an atlas within a factor of two of its size, where plain bilinear filtering stays sharp.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            for (var i = 0; i < codepoints.Length; i++)
            {
                if (glyphs.TryGetValue(codepoints[i], out var known))
                {
                    var (w, h) = sizes[i];
                    glyphs[codepoints[i]] = known with { Source = new Rectangle(places[i].X, places[i].Y, w, h) };
                }
            }

            return true;
        }
        finally
        {
            Raylib.UnloadFontData(read, codepoints.Length);
        }
    }

    private unsafe void Take(Font from)
    {
        for (var i = 0; i < from.GlyphCount; i++)
        {
            var glyph = from.Glyphs[i];
            var rec = from.Recs[i];
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0)
            {
                // The built-in font gives no advances: its glyphs sit one pixel apart.
                var advance = advanceIsWidth && glyph.AdvanceX == 0 ? rec.Width + 1 : glyph.AdvanceX;
                glyphs[glyph.Value] = new Glyph(advance, new Rect(glyph.OffsetX, glyph.OffsetY, rec.Width, rec.Height), rec);
            }
        }

        box = glyphs.ContainsKey(CodepointSet.Box) ? CodepointSet.Box : glyphs.ContainsKey('?') ? '?' : -1;
    }

    private readonly record struct Glyph(float Advance, Rect Ink, Rectangle Source);
}
