using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>The screens' motions, each a <see cref="Tween"/> on the game clock.</summary>
public static class Motion
{
    /// <summary>A slow up-and-down float, for the decorative balls of the front screens.</summary>
    public static Tween Bob(Node node, float amplitude = 10, double period = 3, double phase = 0)
    {
        var baseY = 0f;
        return node.AddComponent<Tween>(t =>
        {
            t.Seconds = period;
            t.Repeat = TweenRepeat.Loop;
            t.Phase = phase;
            t.Ease = Easing.Wave;
            t.Begin = n => baseY = n.Rect.Y;
            t.Apply = (n, wave) => n.Rect = n.Rect with { Y = baseY + amplitude * (float)wave };
        });
    }

    /// <summary>A gentle breathing of the node's size, for "waiting" indicators.</summary>
    public static Tween Pulse(Node node, double period = 1.2) => node.AddComponent<Tween>(t =>
    {
        t.Seconds = period;
        t.Repeat = TweenRepeat.Loop;
        t.Ease = Easing.Wave;
        t.Apply = (n, wave) => n.VisualScale = 1f + 0.06f * (float)wave;
    });

    /// <summary>
    /// Fills a bar from empty to its full width over <paramref name="seconds"/>, for the splash's wait and the
    /// video's playback. It fills from the right, the way the screen reads.
    /// </summary>
    public static Tween FillFromRight(Node bar, double seconds)
    {
        var fullWidth = bar.Rect.Width;
        var right = bar.Rect.Right;
        bar.Rect = bar.Rect with { X = right, Width = 0 };
        return bar.AddComponent<Tween>(t =>
        {
            t.Seconds = seconds;
            t.Apply = (n, done) =>
            {
                var width = fullWidth * (float)done;
                n.Rect = n.Rect with { X = right - width, Width = width };
            };
        });
    }
}
