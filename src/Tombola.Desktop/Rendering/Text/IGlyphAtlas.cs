using Tombola.Engine.Geometry;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Rendering.Text;

/// <summary>One font face rasterised at one size: what text layout needs to know of it.</summary>
public interface IGlyphAtlas
{
    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    int BaseSize { get; }

    /// <summary>
    /// Makes sure the glyphs of <paramref name="text"/>, its digits drawn in <paramref name="digits"/>, are known, for
    /// an atlas that takes them in as needed.
    /// </summary>
    void Require(string text, DigitStyle digits)
    {
    }

    /// <summary>
    /// The code point to draw for <paramref name="codepoint"/>: itself when the face has it, a box when it does not
    /// (so a missing glyph is seen, never skipped), or -1 for an invisible formatting character.
    /// </summary>
    int Substitute(int codepoint);

    /// <summary>How far the pen moves after a code point that <see cref="Substitute"/> returned, at the base size.</summary>
    float Advance(int codepoint);

    /// <summary>Where the glyph's ink lies, from the pen at the top of the line, at the base size.</summary>
    Rect Ink(int codepoint);
}

/// <summary>The game's faces (regular and bold), each at a few sizes.</summary>
public interface IFontLibrary
{
    /// <summary>The atlas that draws text of <paramref name="pixelSize"/> sharpest.</summary>
    IGlyphAtlas Pick(bool bold, float pixelSize);
}
