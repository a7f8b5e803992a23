using Tombola.Engine.Audio;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The settings panel: a window over a dimmed screen with the sound and music sliders and the name field.
/// Showing it fills its controls from the store. Its name field's mirror must have started before the field is
/// first filled, or the name would show unshaped, so the panel stays up for its first start and only then is
/// hidden and given its <see cref="SettingPanel"/>.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string NodeName = "SettingPanel";

    public static Node Build(World world)
    {
        var root = Ui.Node(world, NodeName, new Rect(0, 0, Canvas.Width, Canvas.Height));
        root.PointerFilter = PointerFilter.Stop;
        root.AddComponent<Picture>(p => p.Color = Palette.Overlay);

        // Two columns: the profile (volumes, digits, name) on the right, as the panel reads, and how the round plays
        // and the home screen's start video on the left.
        var window = Ui.Panel(root, "Window", new Rect(90, 60, 1100, 596), Palette.Panel, 0.08f, Palette.Gold);
        window.Get<Picture>().OutlineWidth = 5;
        window.Get<Picture>().BottomColor = Palette.PanelShade;
        var header = Ui.Panel(window, "Header", new Rect(0, 0, 1100, 96), Palette.Blue, 0.3f);
        header.Get<Picture>().BottomColor = Palette.Blue.Lerp(Palette.Ink, 0.25f);
        Ui.Text(header, "Title", new Rect(0, 0, 1100, 96), ArabicText.Caption(Captions.Settings), 48, Palette.Light, bold: true);
        var main = Ui.Node(window, "Profile", new Rect(500, 0, 600, 596));
        var play = Ui.Node(window, "PlaySettings", new Rect(30, 106, 470, 380));

        var sound = VolumeRow(main, "Sound", 106, Captions.Sounds, Palette.Teal);
        var music = VolumeRow(main, "Music", 184, Captions.Music, Palette.Pink);
        DigitStyleRow.Build(main, 262);
        Ui.Text(main, "NameCaption", new Rect(400, 346, 170, 76), ArabicText.Caption(Captions.Name), 32, Palette.Ink, TextAlign.End, bold: true);
        var field = NameField.Build(main, "PlayerName_Field", new Rect(40, 346, 350, 76), new Rect(340, 516, 600, 66), 32);

        SwitchRows.StrikeMarks(main, 434);
        RoundSettingsRows.Build(play, 0);
        SwitchRows.StartVideo(play, 2 * RoundSettingsRows.RowHeight);
        SwitchRows.AutoPause(play, 3 * RoundSettingsRows.RowHeight);
        var done = Ui.Button(window, "DoneButton", new Rect(440, 508, 220, 64), ArabicText.Caption(Captions.Done), Palette.Green, 34);

        // Over the panel, where the home screen shows its messages, so it shows whether the panel stays open or closes.
        var emptyName = Toasts.Build(world, "emptyNameMessage", new Rect(340, 516, 600, 66), ArabicText.Caption(Captions.NameMissing), Palette.Pink);

        done.Click += () => root.SetActive(false);
        field.Submit = done;
        root.AddComponent<EscapeHandler>(e => e.Target = done);
        root.AddComponent<StartHidden>(h => h.Then = () =>
        {
            root.AddComponent<Overlay>();
            var panel = root.AddComponent<SettingPanel>(p =>
            {
                p.soundMixer = Mixers.Sound(world);
                p.musicMixer = Mixers.Music(world);
                p.soundSlider = sound;
                p.musicSlider = music;
                p.PlayerName_Field = field;
                p.EmptyNameMessage = emptyName;
            });
            sound.ValueChanged += panel.soundVolume;
            music.ValueChanged += panel.musicVolume;
            field.EditEnded += _ => panel.onEndEditPlayerName();
        });
        return root;
    }

    /// <summary>A caption on the right and a slider in the mixers' decibels on the left, its knob moving with loudness.</summary>
    private static Slider VolumeRow(Node window, string name, float y, string caption, Color accent)
    {
        Ui.Text(window, $"{name}Caption", new Rect(400, y, 170, 76), ArabicText.Caption(caption), 32, Palette.Ink, TextAlign.End, bold: true);
        var track = Ui.Panel(window, $"{name}Track", new Rect(40, y + 10, 350, 56), accent.WithAlpha(0.16f), 0.5f, accent);
        var slider = Ui.Slider(track, $"{name}Slider", new Rect(20, 8, 310, 40), AudioMixer.SilentDb, 0f);
        slider.Step = 0.05f;
        slider.Scale = VolumeScale.Instance;
        return slider;
    }
}
