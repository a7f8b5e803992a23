using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The player's own win says so once more, larger than a banner, across the top bar: off the cards he is still
/// playing, the wheels and the winners. It lives as long as the banner; wins that come together stack in it.
/// </summary>
internal static class PlayerWinNotice
{
    // Over the price, the auto-daub sign and the name; the balance and the round's buttons stay in sight.
    private static readonly Rect Area = new(284, 2, 736, 70);

    public static Node Build(World world, RoundChanges changes)
    {
        var area = Ui.Node(world, "PlayerWinNotices", Area);
        area.AddComponent<FittingStack>(s =>
        {
            s.ItemHeight = Area.Height;
            s.Spacing = 4;
        });
        changes.GiftTaken += gift =>
        {
            if (gift.ByPlayer)
            {
                Show(area, gift.Gift);
            }
        };
        return area;
    }

    private static void Show(Node area, string gift)
    {
        var notice = Ui.Panel(area, "PlayerWin", new Rect(0, 0, Area.Width, Area.Height), Palette.Gold, 0.45f, Palette.Orange);
        notice.Get<Picture>().OutlineWidth = 4;
        Ui.Text(notice, "Text", new Rect(16, 0, Area.Width - 32, Area.Height), WinnerNames.Banner(FixedTexts.You, gift), 40, Palette.Ink, bold: true);
        notice.AddComponent<Animator>(a => a.PlayOnShow = PopClip.Name).AddClip(PopClip.Make(0.3));
        area.Get<FittingStack>().Arrange();
        notice.Destroy(WinnerBanner.Lifetime);
    }
}
