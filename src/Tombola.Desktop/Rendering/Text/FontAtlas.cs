using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>A Raylib font: one face at one size, its glyphs in one texture.</summary>
public sealed class FontAtlas : IGlyphAtlas
{
    private readonly Dictionary<int, (float Advance, Rect Ink)> glyphs = [];
    private readonly int box;

    public unsafe FontAtlas(Font font, bool owned, bool advanceIsWidth)
    {
        Font = font;
        Owned = owned;
        BaseSize = Math.Max(1, font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];

            // A code point the face lacks comes back with neither an image nor an advance.
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0)
            {
                // The built-in font gives no advances: its glyphs sit one pixel apart.
                var rec = font.Recs[i];
                var advance = advanceIsWidth && glyph.AdvanceX == 0 ? rec.Width + 1 : glyph.AdvanceX;
                glyphs[glyph.Value] = (advance, new Rect(glyph.OffsetX, glyph.OffsetY, rec.Width, rec.Height));
            }
        }

        box = glyphs.ContainsKey(CodepointSet.Box) ? CodepointSet.Box : glyphs.ContainsKey('?') ? '?' : -1;
    }

    public Font Font { get; }

    public bool Owned { get; }

    public int BaseSize { get; }

    public int GlyphCount => glyphs.Count;

    public int Substitute(int codepoint)
    {
        if (glyphs.ContainsKey(codepoint))
        {
            return codepoint;
        }

        if (Rune.IsValid(codepoint))
        {
            var category = Rune.GetUnicodeCategory(new Rune(codepoint));
            if (category is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            {
                // Joiners, direction marks and emoji modifiers have no picture of their own.
                return -1;
            }
        }

        return box;
    }

    public float Advance(int codepoint) => glyphs.GetValueOrDefault(codepoint).Advance;

    public Rect Ink(int codepoint) => glyphs.GetValueOrDefault(codepoint).Ink;

    public void Draw(int codepoint, float x, float y, float pixelSize, Raylib_cs.Color color) =>
        Raylib.DrawTextCodepoint(Font, codepoint, new Vector2(x, y), pixelSize, color);
}
