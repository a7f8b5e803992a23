using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The right column under the wheels: the count of calls, the round's winners and, under the winners' last line, the
/// winner banners as they come. The banners take the space from below the list to the foot of the column, over the
/// tap hint, so they never hide a winner, a wheel or a card; however many come at once they stay inside it.
/// </summary>
internal static class BannerPanel
{
    private const float BannerWidth = 352;
    private const float BannerHeight = 50;
    private const float Spacing = 6;
    private static readonly Rect Winners = new(912, 412, BannerWidth, 7 * (WinnersList.LineHeight + WinnersList.Spacing));

    /// <summary>Builds the column; drawn in this order: the hint, the board over it, the banners over both.</summary>
    public static (Node Banners, CallBoardLook Board) Build(World world, RoundChanges changes)
    {
        var counter = Ui.Text(world, "CallCount", new Rect(1040, 346, 224, 32), "", Ui.SmallestText, Palette.Light.WithAlpha(0.85f), TextAlign.End);
        counter.Node.AddComponent<CallCountLook>(c =>
        {
            c.Label = counter;
            c.Changes = changes;
        });
        Ui.Text(world, "WinnersCaption", new Rect(912, 380, 352, 30), ArabicText.Caption(Captions.Winners), 22, Palette.Gold, TextAlign.End, bold: true);
        var winners = WinnersList.Build(world, Winners, changes);
        var hint = Ui.Panel(world, "Hint", new Rect(912, 606, 352, 106), Palette.Overlay.WithAlpha(0.35f), 0.2f);
        Ui.Text(hint, "Line1", new Rect(16, 14, 320, 38), ArabicText.Caption(Captions.TapHint1), 22, Palette.Light.WithAlpha(0.85f));
        Ui.Text(hint, "Line2", new Rect(16, 54, 320, 38), ArabicText.Caption(Captions.TapHint2), 22, Palette.Light.WithAlpha(0.85f));
        ReplayScene.BadgeOverHint(world, hint);

        var board = CallBoard.Build(world, changes);
        var panel = Ui.Node(world, "LuckyPlayerPanel", BannersUnder(winners, hint));
        var stack = panel.AddComponent<FittingStack>(s =>
        {
            s.ItemHeight = BannerHeight;
            s.Spacing = Spacing;
        });

        // The list has its new line by now (it heard of the gift first); the banners already shown move down with it.
        changes.GiftTaken += _ =>
        {
            panel.Rect = BannersUnder(winners, hint);
            stack.Arrange();
        };
        return (panel, board);
    }

    /// <summary>
    /// The banners' space: from under the list's last line to the foot of the column. The tap hint is the one thing
    /// they may cover; where it has given its place to something else (a replay's badge), they stop above that.
    /// </summary>
    private static Rect BannersUnder(Node winners, Node hint)
    {
        var top = Winners.Y + winners.ChildCount * (WinnersList.LineHeight + WinnersList.Spacing);
        var foot = hint.ActiveSelf ? hint.Rect.Bottom : hint.Rect.Y;
        return new Rect(Winners.X, top, BannerWidth, foot - top);
    }

    /// <summary>One winner banner.</summary>
    public static Template Template { get; } = new("LuckyPlayer", at =>
    {
        var banner = Ui.Panel(at, "LuckyPlayer", new Rect(0, 0, BannerWidth, BannerHeight), Palette.Gold, 0.4f, Palette.Orange);
        var text = Ui.Text(banner, "Text", new Rect(12, 0, BannerWidth - 24, BannerHeight), "", 22, Palette.Ink, bold: true);
        banner.AddComponent<onLuckyPlayerPanel>(b => b.playerState = text);
        banner.AddComponent<Animator>(a => a.PlayOnShow = PopClip.Name).AddClip(PopClip.Make(0.3));
        // In its place from its first frame: a banner made after the frame's updates is drawn before the next.
        at.Parent?.GetComponent<FittingStack>()?.Arrange();
        return banner;
    });
}

/// <summary>How many numbers have been called so far, rewritten at each call.</summary>
internal sealed class CallCountLook : Component
{
    public Label Label = null!;
    public RoundChanges Changes = null!;

    // Shaped once for the whole run, 0 to 90: a call is no moment to warm the shaper up.
    private static readonly string?[] Texts = new string?[91];

    protected override void Awake()
    {
        Label.Text = TextFor(0);
        Changes.WheelWritten += wheel =>
        {
            if (wheel == 0 && World.Registered<GameplayManager>() is { } round)
            {
                Label.Text = TextFor(round.CallCount);
            }
        };
    }

    private static string TextFor(int count) =>
        count is >= 0 and <= 90 ? Texts[count] ??= ArabicText.Caption(Captions.CallsOf(count)) : ArabicText.Caption(Captions.CallsOf(count));
}
