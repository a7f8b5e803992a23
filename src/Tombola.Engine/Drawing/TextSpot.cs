namespace Tombola.Engine.Drawing;

/// <summary>Where a point in a label's drawn text stands this frame, in window pixels.</summary>
/// <param name="X">The left edge of the character at the point (the text's start when it has no glyphs).</param>
/// <param name="Top">The top of the text's line.</param>
/// <param name="PixelSize">The text's size as drawn.</param>
/// <param name="HasGlyphs">Whether the text drew any glyph.</param>
public readonly record struct TextSpot(float X, float Top, float PixelSize, bool HasGlyphs);
