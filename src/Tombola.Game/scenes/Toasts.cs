/*
 * Builds a tappable bubble and returns its node inactive, so the caller shows it by activating it.
 * Activation plays the clip named in PlayOnShow, and both ways of closing, the tap and the clip's
 * last event, end in the same Hint.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>
/// A message bubble that starts hidden. Once shown it pops in and hides itself through <see cref="Hint.DeActiv"/>
/// at the end of its animation, or at once when tapped.
/// </summary>
public static class Toasts
{
    public const double ShowSeconds = 2.5;

    public static Node Build(Place at, string name, Rect rect, string displayText, Color color, double seconds = ShowSeconds)
    {
        var node = Ui.Panel(at, name, rect, color, 0.45f, Palette.Light);
        node.Get<Picture>().OutlineWidth = 3;
        Ui.Text(node, "Text", new Rect(16, 0, rect.Width - 32, rect.Height), displayText, 30, Palette.Light, bold: true);
        var hint = node.AddComponent<Hint>();
        var button = node.AddComponent<Button>(b =>
        {
            b.NormalColor = color;
            b.HoverColor = color;
            b.PressedColor = color.Lerp(Palette.Ink, 0.15f);
            b.DisabledColor = color;
        });
        button.Click += hint.DeActiv;
        var show = new AnimationClip("show", seconds)
        {
            Apply = (n, t) =>
            {
                // Here t is the fraction of the clip played, so multiplying by its length makes
                // the pop last 0.25 seconds whatever the duration: up to t = 0.1 at 2.5 seconds.
                var grow = Math.Min(1f, t * (float)seconds / 0.25f);
                n.VisualScale = 0.85f + 0.15f * (1 - (1 - grow) * (1 - grow));
                // The fade takes the last 15 percent of the clip, 0.375 of 2.5 seconds; t = 0.925
                // gives half alpha.
                n.VisualAlpha = t > 0.85f ? (1 - t) / 0.15f : 1f;
            },
        };
        show.Events.Add((seconds, n => n.Get<Hint>().DeActiv()));
        node.AddComponent<Animator>(a =>
        {
            a.AddClip(show);
            a.PlayOnShow = show.Name;
        });
        node.SetActive(false);
        return node;
    }
}
