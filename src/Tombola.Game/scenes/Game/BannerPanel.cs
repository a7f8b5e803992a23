using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>The right column under the wheels: the count of calls and the winner banners as they come.</summary>
internal static class BannerPanel
{
    private const float BannerWidth = 352;
    private const float BannerHeight = 50;
    private const float Spacing = 8;

    public static Node Build()
    {
        var counter = Ui.Text(null, "CallCount", new Rect(912, 346, 352, 32), "", 20, Palette.Light.WithAlpha(0.85f), TextAlign.End);
        counter.Node.AddComponent<CallCountLook>(c => c.Label = counter);
        Ui.Text(null, "WinnersCaption", new Rect(912, 380, 352, 30), GameSceneTexts.Winners, 22, Palette.Gold, TextAlign.End, bold: true);
        var panel = Ui.Node(null, "LuckyPlayerPanel", new Rect(912, 414, BannerWidth, 182));
        panel.AddComponent<StackLayout>(s => s.Spacing = Spacing);

        var hint = Ui.Panel(null, "Hint", new Rect(912, 606, 352, 106), Palette.Overlay.WithAlpha(0.35f), 0.2f);
        Ui.Text(hint, "Line1", new Rect(16, 14, 320, 38), GameSceneTexts.TapHint1, 22, Palette.Light.WithAlpha(0.85f));
        Ui.Text(hint, "Line2", new Rect(16, 54, 320, 38), GameSceneTexts.TapHint2, 22, Palette.Light.WithAlpha(0.85f));
        return panel;
    }

    /// <summary>One winner banner.</summary>
    public static Template Template { get; } = new("LuckyPlayer", parent =>
    {
        var y = parent is null ? 0 : StackLayout.NextY(parent, BannerHeight, Spacing);
        var banner = Ui.Panel(parent, "LuckyPlayer", new Rect(0, y, BannerWidth, BannerHeight), Palette.Gold, 0.4f, Palette.Orange);
        var text = Ui.Text(banner, "Text", new Rect(12, 0, BannerWidth - 24, BannerHeight), "", 22, Palette.Ink, bold: true);
        banner.AddComponent<onLuckyPlayerPanel>(b => b.playerState = text);
        banner.AddComponent<Animator>(a => a.PlayOnShow = "popup").AddClip(AnimationClip.Popup(0.3));
        return banner;
    });
}

/// <summary>How many numbers have been called so far.</summary>
internal sealed class CallCountLook : Component
{
    public Label Label = null!;
    private int shown = -1;

    protected override void Update()
    {
        var count = World.Registered<GameplayManager>()?.CallCount ?? 0;
        if (count != shown)
        {
            shown = count;
            Label.Text = GameSceneTexts.CallsOf(count);
        }
    }
}
