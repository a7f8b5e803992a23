using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Text;

namespace Tombola.Game.Ads;

/// <summary>
/// Plays a local rewarded video: bouncing tombola balls, a pulsing emblem and a countdown. The close
/// button works at any moment; closing before the end only forgoes the earned-reward notification.
/// </summary>
public sealed class RewardedVideoPlayer : Component, IUpdatable
{
    public LocalRewardedAd? ad;

    public double seconds = 5;

    public Label? countdown;

    public Node? coin;

    public List<Node> balls = [];

    private readonly List<float> ballBaseY = [];
    private double elapsed;
    private bool earned;
    private int shownSecond = -1;
    private long shownFrame = -1;

    protected override void Start()
    {
        foreach (var ball in balls)
        {
            ballBaseY.Add(ball.Rect.Y);
        }

        ShowCountdown();
    }

    void IUpdatable.Update()
    {
        elapsed += World.Clock.DeltaTime;
        Move();
        ShowCountdown();
        if (!earned && elapsed + 1e-9 >= seconds)
        {
            earned = true;
            ad?.Earned();
            countdown?.Text = ArabicText.Caption(Captions.VideoWatched);
        }
    }

    // The balls and the emblem move at a video's frame rate, on the game clock's grid of such frames, and stand
    // still with the screens' decoration while nobody sees the window.
    private void Move()
    {
        var frame = (long)Math.Floor(World.Clock.Time / Motion.VideoStep + 1e-6);
        if (frame == shownFrame || World.DecorationStill && shownFrame >= 0)
        {
            return;
        }

        shownFrame = frame;
        for (var i = 0; i < balls.Count; i++)
        {
            var phase = elapsed * 4 + i * 0.9;
            var r = balls[i].Rect;
            balls[i].Rect = r with { Y = ballBaseY[i] - (float)Math.Abs(Math.Sin(phase)) * 70 };
        }

        coin?.VisualScale = 1f + 0.08f * (float)Math.Sin(elapsed * 5);
    }

    public void Close()
    {
        ad?.Closed();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        FloatingBalls.Hold(World, false);
        ad?.Ended();
    }

    private void ShowCountdown()
    {
        // Rounds up, so of 5 seconds the count reads 5 at the start and 1 after 4 have passed; the
        // 1e-9 absorbs rounding in the summed frame times.
        var left = (int)Math.Ceiling(seconds - elapsed - 1e-9);
        if (earned || left == shownSecond || countdown is null)
        {
            return;
        }

        shownSecond = left;
        countdown.Text = ArabicText.Caption(Captions.VideoCountdown(Math.Max(left, 0)));
    }
}
