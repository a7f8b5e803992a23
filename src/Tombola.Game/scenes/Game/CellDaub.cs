using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Game;

/// <summary>A struck cell's daub: a translucent round stamp with the number on it and a firm rim over both.</summary>
internal static class CellDaub
{
    public static (Node Daub, Label Number) Build(Node cell)
    {
        var size = cell.Rect;
        var daub = Ui.Node(cell, "Daub", new Rect(0, 0, size.Width, size.Height));
        var d = Math.Min(size.Width, size.Height) - 4;
        var disc = new Rect((size.Width - d) / 2, (size.Height - d) / 2, d, d);
        // The stamp's ink under the number, its rim over it: the number stays crisp and still reads as struck.
        Ui.Node(daub, "Ink", disc).AddComponent<Picture>(p =>
        {
            p.Shape = Shape.Circle;
            p.Color = Palette.Pink.WithAlpha(0.4f);
        });
        var number = Ui.Text(daub, "Number", new Rect(0, 0, size.Width, size.Height), "", 26, Palette.Ink, bold: true);
        Ui.Node(daub, "Rim", disc).AddComponent<Picture>(p =>
        {
            p.Shape = Shape.Circle;
            p.Color = Palette.Pink.WithAlpha(0);
            p.OutlineColor = Palette.Pink.Lerp(Palette.Ink, 0.25f);
            p.OutlineWidth = 3;
        });
        return (daub, number);
    }
}
