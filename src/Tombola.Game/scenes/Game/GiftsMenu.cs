using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The seven gifts along the bottom, each with its picture, how close it is, its name and what it pays.</summary>
internal static class GiftsMenu
{
    public static Node Build(World world)
    {
        var menu = Ui.Node(world, "GiftsMenu", new Rect(16, 606, 880, 106));
        const float width = (880 - 6 * 8) / 7f;
        for (var i = 0; i < GiftKeys.All.Count; i++)
        {
            // Gifts read right to left, the first gift at the right end.
            var x = (GiftKeys.All.Count - 1 - i) * (width + 8);
            var item = Ui.Panel(menu, GiftKeys.All[i], new Rect(x, 0, width, 106), Palette.Panel, 0.2f);
            // The icon stays the first child: taking a gift out of play changes the first child's picture.
            var icon = new Node("Icon", item) { Rect = new Rect(width - 38, 8, 32, 32) };
            var picture = icon.AddComponent<Picture>(p =>
            {
                p.Sprite = "gift";
                p.Shape = Shape.RoundedRectangle;
                p.Roundness = 0.3f;
                p.Color = Palette.Light;
            });
            // Clear of the thick rim that one to go and a won gift get.
            var toGo = Ui.Text(item, "ToGo", new Rect(6, 8, width - 46, 36), "", Ui.SmallestText, Palette.SoftInk, bold: true);
            Ui.Text(item, "Label", new Rect(4, 46, width - 8, 30), FixedTexts.GiftLabels[i], 22, Palette.Ink, bold: true);
            var value = Ui.Text(item, "Value", new Rect(4, 76, width - 8, 26), "", Ui.SmallestText, Palette.Orange, bold: true);
            item.AddComponent<GiftBarItem>(l =>
            {
                l.Icon = picture;
                l.Background = item.Get<Picture>();
                l.ToGo = toGo;
                l.Value = value;
            });
        }

        return menu;
    }
}
