using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// Under "الفائزون", one line per gift taken in the round, kept to its end: the gift's name, who took it and at
/// which call. A line is added when the gift is taken, from the round's own record of the claim.
/// </summary>
internal static class WinnersList
{
    public const float LineHeight = 24;
    public const float Spacing = 3;

    public static Node Build(World world, Rect rect, RoundChanges changes)
    {
        var list = Ui.Node(world, "WinnersList", rect);
        changes.GiftTaken += gift => AddLine(list, gift);
        return list;
    }

    private static void AddLine(Node list, TakenGift gift)
    {
        var width = list.Rect.Width;
        var y = list.ChildCount * (LineHeight + Spacing);
        var line = Ui.Panel(list, $"Winner{list.ChildCount + 1}", new Rect(0, y, width, LineHeight),
            gift.ByPlayer ? Palette.Gold : Palette.Overlay.WithAlpha(0.45f), 0.4f, gift.ByPlayer ? Palette.Orange : null);
        var ink = gift.ByPlayer ? Palette.Ink : Palette.Light.WithAlpha(0.9f);
        var label = GiftKeys.Label(gift.Gift);
        // Read right to left: the gift, then its winner, then the call.
        Ui.Text(line, "Gift", new Rect(width - 104, 0, 96, LineHeight), label, Ui.SmallestText, ink, TextAlign.End, bold: true);
        Ui.Text(line, "Who", new Rect(134, 0, width - 242, LineHeight), WinnerNames.Of(gift), Ui.SmallestText, ink, bold: gift.ByPlayer);
        Ui.Text(line, "Call", new Rect(6, 0, 126, LineHeight), WinnerNames.AtCall(gift.Call), Ui.SmallestText, ink, TextAlign.Start);
    }
}
