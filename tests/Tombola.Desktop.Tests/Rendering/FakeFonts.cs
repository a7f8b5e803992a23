using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>
/// Fonts without a window: every glyph is 10 pixels wide at a base size of 10, except that "X" is missing (it draws
/// as the box), the zero-width joiner is invisible and the fatha has no width of its own. Sizes above 36 pixels get
/// a second atlas, as the real library does.
/// </summary>
internal sealed class FakeFonts : IFontLibrary
{
    public const int Missing = 'X';

    public FakeAtlas Small { get; } = new();

    public FakeAtlas Large { get; } = new();

    public IGlyphAtlas Pick(bool bold, float pixelSize) => pixelSize <= 36 ? Small : Large;

    internal sealed class FakeAtlas : IGlyphAtlas
    {
        public int BaseSize => 10;

        public int Substitute(int codepoint) => codepoint switch
        {
            Missing => CodepointSet.Box,
            0x200D => -1,
            _ => codepoint,
        };

        public float Advance(int codepoint) => codepoint == 0x064E ? 0 : 10;

        // Letters fill their cell; the fatha floats above the letter before it.
        public Rect Ink(int codepoint) => codepoint == 0x064E ? new Rect(-7, -3, 5, 3) : new Rect(1, 0, 8, 10);
    }
}
