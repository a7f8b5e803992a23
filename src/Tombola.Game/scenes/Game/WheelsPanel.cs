using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The five wheels, the newest call big on top and the four before it in a row beneath, from the right.</summary>
internal static class WheelsPanel
{
    public static (Node Wheels, Node Loading) Build(World world)
    {
        var panel = Ui.Panel(world, "WheelsPanel", new Rect(912, 76, 352, 262), Palette.Overlay.WithAlpha(0.4f), 0.12f);
        var wheels = Ui.Node(panel, "Wheels", new Rect(0, 0, 352, 262));
        BuildWheel(wheels, 0, new Rect(101, 10, 150, 150), 76, Palette.Gold);
        // The row reads from the right, as the screen does: the call just before the newest first.
        for (var i = 1; i < 5; i++)
        {
            BuildWheel(wheels, i, new Rect(14 + (4 - i) * 84, 176, 72, 72), 32, Palette.Cards[i]);
        }

        var loading = Ui.Panel(panel, "Loading", new Rect(0, 0, 352, 262), Palette.Overlay.WithAlpha(0.85f), 0.12f);
        loading.PointerFilter = PointerFilter.Stop;
        var text = Ui.Text(loading, "Text", new Rect(16, 34, 320, 80), ArabicText.Caption(Captions.GetReady), 30, Palette.Gold, bold: true);
        Motion.Pulse(text.Node);
        BuildFingerprint(loading);
        return (wheels, loading);
    }

    // The round's fingerprint under the get-ready line: its caption, then the code, Latin and left to right in
    // either digit style, big enough to copy down at the smallest window.
    private static void BuildFingerprint(Node loading)
    {
        var row = Ui.Node(loading, "Fingerprint", new Rect(16, 128, 320, 112));
        Ui.Text(row, "FingerprintCaption", new Rect(0, 0, 320, 36), ArabicText.Caption(Captions.RoundFingerprint), 24, Palette.Light, bold: true);
        var code = Ui.Text(row, "FingerprintCode", new Rect(0, 40, 320, 56), "", 34, Palette.Gold, bold: true);
        code.KeepsDigits = true;
        loading.AddComponent<RoundCodeLook>(l =>
        {
            l.Code = code;
            l.Row = row;
        });
    }

    private static void BuildWheel(Node wheels, int i, Rect rect, float fontSize, Color color)
    {
        var wheel = Ui.Node(wheels, $"Wheel{i}", rect);
        wheel.AddComponent<Picture>(p =>
        {
            p.Shape = Shape.Circle;
            p.Color = color;
            p.OutlineColor = Palette.Light;
            p.OutlineWidth = i == 0 ? 6 : 3;
        });
        var inner = Ui.Panel(wheel, "Face", rect with { X = rect.Width * 0.14f, Y = rect.Height * 0.14f, Width = rect.Width * 0.72f, Height = rect.Height * 0.72f }, Palette.Light, 0.5f);
        inner.Get<Picture>().Shape = Shape.Circle;
        var number = Ui.Text(wheel, "Number", new Rect(0, 0, rect.Width, rect.Height), "", fontSize, Palette.Ink, bold: true);
        WheelCountdown.Build(wheel, rect.Width);
        // The number the wheel showed before stands for a second on a dark tag across the wheel's foot, in white
        // and big enough to read on the smallest window.
        var big = rect.Width > 100;
        var tagSize = big ? new Vec2(64, 30) : new Vec2(46, 26);
        var tag = Ui.Panel(wheel, "OldTag", new Rect((rect.Width - tagSize.X) / 2, rect.Height * (big ? 0.82f : 0.8f), tagSize.X, tagSize.Y), Palette.Ink, 0.5f, Palette.Light);
        var badge = tag.Get<Picture>();
        badge.OutlineWidth = 1.5f;
        badge.Enabled = false;
        var old = Ui.Text(tag, "Old", new Rect(0, 0, tagSize.X, tagSize.Y), "", big ? 24 : Ui.SmallestText, Palette.Light, bold: true);
        wheel.AddComponent<Animator>().AddClip(PopClip.Make());
        var onWheel = wheel.AddComponent<OnWheel>(w =>
        {
            w.numberText = number;
            w.oldNumber = old;
        });
        wheel.AddComponent<OldNumberLook>(l =>
        {
            l.Wheel = onWheel;
            l.Tag = badge;
        });
    }
}
