using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// A settings switch kept in the profile: when on, the knob on the right and "تشغيل" with the chosen look of every
/// settings row (<see cref="ChoiceLook"/>); when off, the knob on the left and "إيقاف", pale. It reads its setting
/// every time the panel shows, as the panel's other controls do.
/// </summary>
internal sealed class OnOffSwitch : Component
{
    public Button Button = null!;
    public Label Caption = null!;
    public Node Knob = null!;
    public Func<IPreferenceStore, bool> Read = _ => false;
    public Action<IPreferenceStore, bool> Write = (_, _) => { };

    public bool IsOn { get; private set; }

    /// <summary>Adds a switch button named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static OnOffSwitch Build(Node parent, string name, Rect rect, Func<IPreferenceStore, bool> read, Action<IPreferenceStore, bool> write)
    {
        var button = Ui.Button(parent, name, rect, "", ChoiceLook.OtherFill, 24);
        var knob = Ui.Panel(button.Node, "Knob", new Rect(6, 6, 40, 40), Palette.Light, 0.5f, Palette.Grey);
        knob.Get<Picture>().Shape = Shape.Circle;
        var toggle = button.Node.AddComponent<OnOffSwitch>(s =>
        {
            s.Button = button;
            s.Caption = button.Node.Find("Text")!.Get<Label>();
            s.Knob = knob;
            s.Read = read;
            s.Write = write;
        });
        button.Click += toggle.Flip;
        return toggle;
    }

    public void Flip()
    {
        Show(!IsOn);
        Write(World.Preferences, IsOn);
    }

    protected override void OnEnable() => Show(Read(World.Preferences));

    private void Show(bool on)
    {
        IsOn = on;
        var width = Node.Rect.Width;
        Knob.Rect = Knob.Rect with { X = on ? width - Knob.Rect.Width - 6 : 6 };
        Caption.Node.Rect = on ? new Rect(0, 0, width - 52, Node.Rect.Height) : new Rect(52, 0, width - 52, Node.Rect.Height);
        ChoiceLook.Show(Button, ArabicText.Caption(on ? Captions.On : Captions.Off), on);
    }
}
