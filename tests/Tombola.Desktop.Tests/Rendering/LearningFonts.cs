using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Geometry;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>
/// Fonts whose atlases know no glyph until text asks for it, as the window's atlases take glyphs in: a code point
/// not yet required draws as the box. Every glyph is 10 pixels wide at a base size of 10; above 36 pixels a
/// second atlas.
/// </summary>
internal sealed class LearningFonts : IFontLibrary
{
    public LearningAtlas Small { get; } = new();

    public LearningAtlas Large { get; } = new();

    public IGlyphAtlas Pick(bool bold, float pixelSize) => pixelSize <= 36 ? Small : Large;

    internal sealed class LearningAtlas : IGlyphAtlas
    {
        public HashSet<int> Known { get; } = [CodepointSet.Box];

        public int BaseSize => 10;

        public void Require(string text, DigitStyle digits)
        {
            var index = 0;
            foreach (var rune in text.EnumerateRunes())
            {
                Known.Add(Digits.Styled(text, index, rune.Value, digits));
                index += rune.Utf16SequenceLength;
            }
        }

        public int Substitute(int codepoint) => Known.Contains(codepoint) ? codepoint : CodepointSet.Box;

        public float Advance(int codepoint) => 10;

        public Rect Ink(int codepoint) => new(1, 0, 8, 10);
    }
}
