using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Game;

/// <summary>A struck cell's daub: the number, and over it a translucent round stamp with a firm rim.</summary>
internal static class CellDaub
{
    public static (Node Daub, Label Number) Build(Node cell)
    {
        var size = cell.Rect;
        var daub = Ui.Node(cell, "Daub", new Rect(0, 0, size.Width, size.Height));
        var number = Ui.Text(daub, "Number", new Rect(0, 0, size.Width, size.Height), "", 26, Palette.Ink, bold: true);
        var d = Math.Min(size.Width, size.Height) - 4;
        var mark = Ui.Node(daub, "Mark", new Rect((size.Width - d) / 2, (size.Height - d) / 2, d, d));
        mark.AddComponent<Picture>(p =>
        {
            p.Shape = Shape.Circle;
            p.Color = Palette.Pink.WithAlpha(0.45f);
            p.OutlineColor = Palette.Pink.Lerp(Palette.Ink, 0.25f);
            p.OutlineWidth = 3;
        });
        return (daub, number);
    }
}
