using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>The screens' motions, each a <see cref="Tween"/> on the game clock.</summary>
public static class Motion
{
    /// <summary>
    /// How often the screens' slow floats and breathings move on: they move a pixel or two at a time at this rate
    /// in a 1280x720 window, which the eye does not tell from every frame, and a screen drawn again for them a
    /// third as often costs a third of the processor. All of them move on in the same frames.
    /// </summary>
    public const double AmbientStep = 1.0 / 15;

    /// <summary>
    /// The rate of the local video's own motion: that of a film, 24 frames a second, which a 60 Hz screen shows as
    /// it shows any film. The screen's own floats stand still under the video.
    /// </summary>
    public const double VideoStep = 1.0 / 24;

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
            t.Step = AmbientStep;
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
        t.Step = AmbientStep;
        t.Apply = (n, wave) => n.VisualScale = 1f + 0.06f * (float)wave;
    });

    /// <summary>
    /// Fills a bar from empty to its full width over <paramref name="seconds"/>, for the splash's wait and the
    /// video's playback. It fills from the right, the way the screen reads.
    /// </summary>
    public static Tween FillFromRight(Node bar, double seconds, double step = AmbientStep)
    {
        var fullWidth = bar.Rect.Width;
        var right = bar.Rect.Right;
        bar.Rect = bar.Rect with { X = right, Width = 0 };
        return bar.AddComponent<Tween>(t =>
        {
            t.Seconds = seconds;
            t.Step = step;
            t.Apply = (n, done) =>
            {
                var width = fullWidth * (float)done;
                n.Rect = n.Rect with { X = right - width, Width = width };
            };
        });
    }
}
