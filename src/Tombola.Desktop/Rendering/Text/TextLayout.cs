using System.Globalization;
using System.Text;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>A line of text placed in the window: its atlas, size, and the box its glyphs fill.</summary>
/// <param name="Ink">Where the glyphs' pixels lie; empty for a line with nothing to see.</param>
public readonly record struct LaidOutText(IGlyphAtlas Atlas, float PixelSize, float X, float Top, float Width, int GlyphStart, int GlyphCount,
    Rect Ink);

/// <summary>
/// Places one line of text in a box: code points one after the other, left to right, in the order given (text is
/// stored in the order it is seen, so nothing is reordered or joined here). Digits are drawn in the style asked
/// for, one for one, so the text itself keeps the digits it was given.
/// </summary>
public static class TextLayout
{
    public static LaidOutText Place(string text, Rect box, float pixelSize, TextAlign align, TextAlign verticalAlign,
        bool shrinkToFit, bool bold, IFontLibrary fonts, List<PlacedGlyph> output, DigitStyle digits = DigitStyle.AsWritten)
    {
        var atlas = fonts.Pick(bold, pixelSize);
        atlas.Require(text, digits);
        var width = Measure(text, atlas, pixelSize, digits);
        if (shrinkToFit)
        {
            var fit = Fit(box, width, pixelSize);
            if (fit < 1f)
            {
                pixelSize *= fit;
                var smaller = fonts.Pick(bold, pixelSize);
                if (!ReferenceEquals(smaller, atlas))
                {
                    atlas = smaller;
                    atlas.Require(text, digits);
                    width = Measure(text, atlas, pixelSize, digits);
                    var again = Fit(box, width, pixelSize);
                    if (again < 1f)
                    {
                        pixelSize *= again;
                        width *= again;
                    }
                }
                else
                {
                    width *= fit;
                }
            }
        }

        var x = align switch
        {
            TextAlign.Start => box.X,
            TextAlign.End => box.Right - width,
            _ => box.X + (box.Width - width) / 2f,
        };
        var top = verticalAlign switch
        {
            TextAlign.Start => box.Y,
            TextAlign.End => box.Bottom - pixelSize,
            _ => box.Y + (box.Height - pixelSize) / 2f,
        };

        // Whole pixels keep the glyphs' edges crisp.
        x = MathF.Round(x);
        top = MathF.Round(top);
        var start = output.Count;
        var pen = x;
        var scale = pixelSize / atlas.BaseSize;
        float left = float.MaxValue, up = float.MaxValue, right = float.MinValue, down = float.MinValue;
        var letterPen = pen;
        var letterInk = default(Rect);
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = atlas.Substitute(Digits.Styled(text, index, rune.Value, digits));
            index += rune.Utf16SequenceLength;
            if (cp < 0)
            {
                continue;
            }

            var ink = atlas.Ink(cp);
            var at = pen;
            if (IsMark(cp))
            {
                // A vowel mark follows its letter and takes no room: it is centred over that letter's ink, as faces
                // place their marks for a shaping engine that this layout does not have.
                if (letterInk.Width > 0 && ink.Width > 0)
                {
                    at = letterPen + (letterInk.X + letterInk.Width / 2f - ink.X - ink.Width / 2f) * scale;
                }
            }
            else
            {
                letterPen = pen;
                letterInk = ink;
            }

            output.Add(new PlacedGlyph(cp, at, top));
            if (ink.Width > 0 && ink.Height > 0)
            {
                left = Math.Min(left, at + ink.X * scale);
                up = Math.Min(up, top + ink.Y * scale);
                right = Math.Max(right, at + ink.Right * scale);
                down = Math.Max(down, top + ink.Bottom * scale);
            }

            pen += IsMark(cp) ? 0f : atlas.Advance(cp) * scale;
        }

        var inked = left <= right ? new Rect(left, up, right - left, down - up) : default;
        return new LaidOutText(atlas, pixelSize, x, top, pen - x, start, output.Count - start, inked);
    }

    public static float Measure(string text, IGlyphAtlas atlas, float pixelSize, DigitStyle digits = DigitStyle.AsWritten)
    {
        var sum = 0f;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            sum += Advance(atlas, Digits.Styled(text, index, rune.Value, digits));
            index += rune.Utf16SequenceLength;
        }

        return sum * pixelSize / atlas.BaseSize;
    }

    /// <summary>
    /// The width of the text's first <paramref name="length"/> UTF-16 units as written (a caret's place in it), as
    /// <see cref="Measure(string, IGlyphAtlas, float, DigitStyle)"/> gives for that part on its own, without copying
    /// it: a caret is drawn in every frame its field is focused. A pair of surrogates that the end cuts counts as
    /// the replacement character its first half would be on its own.
    /// </summary>
    public static float MeasureStart(string text, int length, IGlyphAtlas atlas, float pixelSize)
    {
        var sum = 0f;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (index + rune.Utf16SequenceLength > length)
            {
                sum += index < length ? Advance(atlas, Rune.ReplacementChar.Value) : 0f;
                break;
            }

            sum += Advance(atlas, rune.Value);
            index += rune.Utf16SequenceLength;
        }

        return sum * pixelSize / atlas.BaseSize;
    }

    private static float Advance(IGlyphAtlas atlas, int codepoint)
    {
        var cp = atlas.Substitute(codepoint);
        return cp >= 0 && !IsMark(cp) ? atlas.Advance(cp) : 0f;
    }

    private static bool IsMark(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    // A side of zero is no limit: a label laid out at a point rather than in a box.
    private static float Fit(Rect box, float width, float pixelSize)
    {
        var fit = 1f;
        if (box.Width > 0 && width > box.Width)
        {
            fit = box.Width / width;
        }

        if (box.Height > 0 && pixelSize > box.Height)
        {
            fit = Math.Min(fit, box.Height / pixelSize);
        }

        return fit;
    }
}
