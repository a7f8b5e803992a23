using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tombola.Engine.Geometry;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>
/// One face at one size, its glyphs in one texture. A face read from a file starts with the printable ASCII
/// letters and the box, and takes in the other code points as text needs them (<see cref="Require"/>): their
/// measures at once, so text is laid out right in the frame that first shows it, and the texture once, rebuilt
/// just before it is next drawn. Only the texture is kept: the glyph pictures are freed once uploaded.
/// </summary>
public sealed class FontAtlas : IGlyphAtlas, IDisposable
{
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly HashSet<int> absent = [];
    private readonly byte[]? face;
    private readonly bool advanceIsWidth;
    private Font font;
    private int box = -1;
    private bool stale;

    /// <summary>An atlas of a face file's bytes at <paramref name="size"/> pixels; null when the face cannot be read.</summary>
    public static FontAtlas? FromFace(byte[] face, int size)
    {
        var atlas = new FontAtlas(face, size);
        atlas.Measure(CodepointSet.Initial());
        if (atlas.glyphs.Count == 0 || !atlas.Upload())
        {
            atlas.Dispose();
            return null;
        }

        return atlas;
    }

    /// <summary>A font that Raylib already holds, taken as it is (the built-in font); it is not unloaded here.</summary>
    public FontAtlas(Font font, bool advanceIsWidth)
    {
        this.font = font;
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

    public int GlyphCount => glyphs.Count;

    public Texture2D Texture => font.Texture;

    public void Require(string text, DigitStyle digits)
    {
        if (face is null)
        {
            return;
        }

        List<int>? wanted = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = Digits.Styled(rune.Value, digits);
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
        float pad = font.GlyphPadding;
        var source = new Rectangle(g.Source.X - pad, g.Source.Y - pad, g.Source.Width + 2 * pad, g.Source.Height + 2 * pad);
        var target = new Rectangle(x + (g.Ink.X - pad) * scale, y + (g.Ink.Y - pad) * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (face is not null && font.Texture.Id != 0)
        {
            Raylib.UnloadFont(font);
        }

        font = default;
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

    /// <summary>Rasterises the glyphs measured so far into a new texture, which replaces the old one.</summary>
    private unsafe bool Upload()
    {
        var codepoints = glyphs.Keys.Order().ToArray();

        // Raylib warns about every tall Arabic glyph; that is expected, not worth a line each.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var loaded = Raylib.LoadFontFromMemory(".ttf", face!, BaseSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (loaded.GlyphCount == 0 || loaded.Texture.Id == 0)
        {
            return false;
        }

        // Text is drawn from an atlas within a factor of two of its size, where plain bilinear filtering stays sharp.
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);

        // The pictures were copied into the texture; drawing needs only where each one lies in it.
        for (var i = 0; i < loaded.GlyphCount; i++)
        {
            Raylib.UnloadImage(loaded.Glyphs[i].Image);
            loaded.Glyphs[i].Image = default;
        }

        Dispose();
        font = loaded;
        Take(loaded);
        return true;
    }

    private unsafe void Take(Font from)
    {
        for (var i = 0; i < from.GlyphCount; i++)
        {
            var glyph = from.Glyphs[i];
            var rec = from.Recs[i];
            if (face is not null)
            {
                if (glyphs.TryGetValue(glyph.Value, out var known))
                {
                    glyphs[glyph.Value] = known with { Source = rec };
                }
            }
            else if (glyph.AdvanceX > 0 || glyph.Image.Width > 0)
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
