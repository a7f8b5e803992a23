using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// Plays a local rewarded video: bouncing tombola balls, a pulsing emblem and a countdown. The close
/// button works at any moment; closing before the end only forgoes the earned-reward notification.
/// </summary>
public sealed class RewardedVideoPlayer : Component, IUpdatable
{
    /// <summary>The video being shown, told when it is earned, closed and ended.</summary>
    public LocalRewardedAd? Ad;

    /// <summary>How long the video plays, in seconds, before it counts as watched.</summary>
    public double Duration = 5;

    public Label? Countdown;

    /// <summary>The emblem that pulses in the middle of the video.</summary>
    public Node? Emblem;

    public List<Node> Balls = [];

    private readonly List<float> ballBaseY = [];
    private double elapsed;
    private bool earned;
    private int shownSecond = -1;
    private long shownFrame = -1;

    protected override void Start()
    {
        foreach (var ball in Balls)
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
        if (!earned && elapsed + 1e-9 >= Duration)
        {
            earned = true;
            Ad?.Earned();
            Countdown?.Text = ArabicText.Caption(Captions.VideoWatched);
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
        for (var i = 0; i < Balls.Count; i++)
        {
            var phase = elapsed * 4 + i * 0.9;
            var r = Balls[i].Rect;
            Balls[i].Rect = r with { Y = ballBaseY[i] - (float)Math.Abs(Math.Sin(phase)) * 70 };
        }

        Emblem?.VisualScale = 1f + 0.08f * (float)Math.Sin(elapsed * 5);
    }

    public void Close()
    {
        Ad?.Closed();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        FloatingBalls.Hold(World, false);
        Ad?.Ended();
    }

    private void ShowCountdown()
    {
        var left = (int)Math.Ceiling(Duration - elapsed - 1e-9);
        if (earned || left == shownSecond || Countdown is null)
        {
            return;
        }

        shownSecond = left;
        Countdown.Text = ArabicText.Caption(Captions.VideoCountdown(Math.Max(left, 0)));
    }
}
