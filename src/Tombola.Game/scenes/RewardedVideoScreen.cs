using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// Builds the full-screen local video as the topmost root of the current scene. Its backdrop takes every press,
/// so nothing beneath can be clicked while it plays; as it closes, the keyboard focus goes back where it was.
/// </summary>
public static class RewardedVideoScreen
{
    public const string NodeName = "RewardedVideo";

    public static RewardedVideoPlayer Open(World world, LocalRewardedAd ad, double seconds)
    {
        FloatingBalls.Hold(world, true);
        var root = Ui.Node(world, NodeName, new Rect(0, 0, Canvas.Width, Canvas.Height));
        root.PointerFilter = PointerFilter.Stop;
        root.AddComponent<Overlay>();
        root.AddComponent<Picture>(p => p.Color = Palette.Overlay.WithAlpha(0.92f));

        var stage = Ui.Panel(root, "Stage", new Rect(140, 50, 1000, 620), Palette.Teal, 0.06f, Palette.Gold);
        stage.Get<Picture>().BottomColor = Palette.Blue;
        stage.Get<Picture>().OutlineWidth = 6;

        var tag = Ui.Panel(stage, "Tag", new Rect(620, 24, 276, 56), Palette.Ink.WithAlpha(0.55f), 0.5f);
        Ui.Text(tag, "Text", new Rect(0, 0, 276, 56), ArabicText.Caption(Captions.VideoTag), 26, Palette.Light, bold: true);

        var pill = Ui.Panel(stage, "CountdownPill", new Rect(24, 24, 330, 56), Palette.Ink.WithAlpha(0.55f), 0.5f);
        var countdown = Ui.Text(pill, "Countdown", new Rect(0, 0, 330, 56), "", 26, Palette.Gold, bold: true);

        var shout = Ui.Text(stage, "Shout", new Rect(40, 100, 920, 90), ArabicText.Caption(Captions.VideoShout), 54, Palette.Light, bold: true);
        shout.Shadow = Palette.Ink.WithAlpha(0.5f);

        var balls = new List<Node>();
        int[] numbers = [7, 23, 45, 68, 90];
        for (var i = 0; i < numbers.Length; i++)
        {
            var ball = Ui.Panel(stage, $"Ball{i + 1}", new Rect(90 + i * 180, 330, 110, 110), Palette.Cards[i], 0.5f, Palette.Light);
            ball.Get<Picture>().Shape = Shape.Circle;
            ball.Get<Picture>().OutlineWidth = 5;
            Ui.Text(ball, "Text", new Rect(0, 0, 110, 110), numbers[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 46, Palette.Light, bold: true);
            balls.Add(ball);
        }

        // The video itself promises nothing: the bonus, when a press asked for one, is the home screen's to show.
        // Big enough for the number on its ball to read on the smallest window.
        var coin = Ui.Node(stage, "Coin", new Rect(421, 434, 158, 158));
        coin.AddComponent<Picture>(p => p.Sprite = "logo");
        LogoNumber.Add(coin);

        var track = Ui.Panel(stage, "PlaybackTrack", new Rect(40, 596, 920, 10), Palette.Ink.WithAlpha(0.35f), 0.5f);
        var played = Ui.Panel(track, "Played", new Rect(0, 0, 920, 10), Palette.Gold, 0.5f);
        Motion.FillFromRight(played, seconds, Motion.VideoStep);

        var close = Ui.Button(stage, "Close", new Rect(936, -22, 80, 80), "×", Palette.Pink, 48);
        close.Node.Get<Picture>().Shape = Shape.Circle;
        close.Node.Get<Picture>().OutlineColor = Palette.Light;
        close.Node.Get<Picture>().OutlineWidth = 4;

        var player = root.AddComponent<RewardedVideoPlayer>(p =>
        {
            p.Ad = ad;
            p.Duration = seconds;
            p.Countdown = countdown;
            p.Emblem = coin;
            p.Balls = balls;
        });
        close.Click += player.Close;
        root.AddComponent<EscapeHandler>(e => e.Target = close);
        return player;
    }
}
