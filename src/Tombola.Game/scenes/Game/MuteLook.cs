using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// While the round's sound is off, the mute button greys with a line through its note and a sign under it says
/// so; both come back as the sound does. Told by the round's control, it does nothing between changes.
/// </summary>
internal sealed class MuteLook : Component
{
    public Button Button = null!;
    public Node Line = null!;
    public Node Sign = null!;

    private Color normal;
    private Color hover;

    /// <summary>The sign goes on <paramref name="wheelsPanel"/>, so that the overlays and the result panel cover it with the round.</summary>
    public static MuteLook Attach(Button button, RoundControl control, Node wheelsPanel)
    {
        var size = button.Node.Rect;
        var line = Ui.Panel(button.Node, "MutedLine", new Rect(8, size.Height / 2 - 2, size.Width - 16, 4), Palette.Pink.Lerp(Palette.Ink, 0.2f), 1);
        // Under the mute button, in the corner of the wheels' panel that the big wheel leaves free: one word a line,
        // read from the top, at the smallest size the screen allows.
        var sign = Ui.Panel(wheelsPanel, "SoundOffSign", new Rect(4, 4, 94, 64), Palette.Ink.WithAlpha(0.8f), 0.3f, Palette.Pink);
        var words = Captions.SoundOff.Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            Ui.Text(sign, $"Line{i}", new Rect(2, 2 + i * 30, 90, 30), ArabicText.Caption(words[i]), Ui.SmallestText, Palette.Light, bold: true);
        }

        var look = button.Node.AddComponent<MuteLook>(m =>
        {
            m.Button = button;
            m.Line = line;
            m.Sign = sign;
        });
        control.MuteChanged += look.Show;
        return look;
    }

    protected override void Awake()
    {
        normal = Button.NormalColor;
        hover = Button.HoverColor;
        Show(false);
    }

    private void Show(bool muted)
    {
        Line.SetActive(muted);
        Sign.SetActive(muted);
        Button.NormalColor = muted ? Palette.Grey : normal;
        Button.HoverColor = muted ? Palette.Grey.Lerp(Palette.Light, 0.18f) : hover;
    }
}
