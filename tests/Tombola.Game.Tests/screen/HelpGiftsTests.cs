using Tombola.Engine.Controls;
using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Game;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Screen;

/// <summary>The help explains each gift: its label, what it asks for in words, and a picture of its pattern.</summary>
public class HelpGiftsTests
{
    /// <summary>Keeps the colours of the shapes a control draws.</summary>
    private sealed class ShapeRecorder : DrawSink
    {
        public List<Color> Fills { get; } = [];

        public override void Shape(DrawForm form, DrawPaint paint, Rect area, float radius, Color color, Color bottom, float width = 0) =>
            Fills.Add(color);

        public override bool Sprite(string name, Rect area, Color tint) => false;

        public override void Text(Label label, Rect area)
        {
        }

        public override bool TryFindText(Label label, int index, out TextSpot spot)
        {
            spot = default;
            return false;
        }
    }

    private static (int Cards, int Cells, int Lit) Drawn(Node picture)
    {
        var sink = new ShapeRecorder();
        ((IDrawnControl)picture.Get<GiftPatternPicture>()).Draw(DrawPhases.Back, sink, new Rect(0, 0, 124, 54));
        var cards = sink.Fills.Count(c => c == Palette.Blue);
        return (cards, sink.Fills.Count - cards, sink.Fills.Count(c => c == Palette.Gold));
    }

    [Theory]
    [InlineData("fLine", 1, 5)] // the five numbers of a card's first line
    [InlineData("mLine", 1, 5)]
    [InlineData("lLine", 1, 5)]
    [InlineData("card", 1, 4)] // a card's four corners
    [InlineData("allCard", 1, 15)] // the whole card
    [InlineData("corners", 6, 4)] // the set's four outer corners
    [InlineData("sHLine", 6, 10)] // one line across the two cards of a row
    public void Each_gift_has_its_label_its_words_and_a_picture_of_its_pattern(string gift, int cards, int lit)
    {
        var f = new RoundFixture(poots: false);
        var i = GiftKeys.All.ToList().IndexOf(gift);
        var help = f.Host.Find("HelpOverlay");

        Assert.Equal(FixedTexts.GiftLabels[i], help.Find($"Card/GiftName{i}")!.Get<Label>().Text);
        Assert.NotEmpty(help.Find($"Card/GiftPattern{i}")!.Get<Label>().Text);
        Assert.Equal((cards, 15 * cards, lit), Drawn(help.Find($"Card/GiftPicture{i}")!));
    }

    public static TheoryData<int, string> Words => new()
    {
        // "أرقام الزوايا الأربع في بطاقة واحدة": what "بطاقة" asks for
        { 3, "\uFE93\uFEAA\uFEA3\uFE8D\uFEED \uFE94\uFED7\uFE8E\uFEC4\uFE91 \uFEF2\uFED3 \uFECA\uFE91\uFEAD\uFEF7\uFE8D \uFE8E\uFEF3\uFE8D\uFEED\uFEB0\uFEDF\uFE8D \uFEE1\uFE8E\uFED7\uFEAD\uFE83" },
        // "كل أرقام بطاقة واحدة، خمسة عشر رقمًا": what "متراكم" asks for
        { 5, "\uFE8E\uFEE4\u064B\uFED7\uFEAD \uFEAE\uFEB8\uFECB \uFE94\uFEB4\uFEE4\uFEA7 \u060C\uFE93\uFEAA\uFEA3\uFE8D\uFEED \uFE94\uFED7\uFE8E\uFEC4\uFE91 \uFEE1\uFE8E\uFED7\uFEAD\uFE83 \uFEDE\uFEDB" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void The_short_labels_are_said_in_words(int gift, string shown)
    {
        var f = new RoundFixture(poots: false);
        Assert.Equal(shown, f.Host.Find("HelpOverlay").Find($"Card/GiftPattern{gift}")!.Get<Label>().Text);
    }
}
