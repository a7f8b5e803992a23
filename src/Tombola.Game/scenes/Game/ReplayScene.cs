using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Scenes.Record;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// What the game screen adds when it plays a replay: the "إعادة" badge over the round, the director that plays
/// the record again, and the panel that ends it with the comparison.
/// </summary>
internal static class ReplayScene
{
    public static void Attach(World world, Node resultPanel)
    {
        if (Replay.Take(world) is not { } record)
        {
            return;
        }

        var badge = world.Scenes.Find(BadgeName) ?? Badge(world);
        var verdict = VerdictPanel(world, record);
        new Node(world, "ReplayDirector").AddComponent<ReplayDirector>(d =>
        {
            d.Record = record;
            d.Ended = check =>
            {
                // The coins of a replay are not the player's: its panel replaces the result.
                resultPanel.SetActive(false);
                badge.SetActive(false);
                Show(verdict, check);
            };
        });
    }

    /// <summary>
    /// In a replay, the "إعادة" badge in the place of the hint on how to strike (the player does not strike in a
    /// replay). It is made where the hint is made, so that what opens over the round later (the call board, the
    /// banners, the pause, the help, the Leave question) is drawn over it, as over the hint.
    /// </summary>
    public static void BadgeOverHint(World world, Node hint)
    {
        if (Replay.IsPending(world))
        {
            hint.SetActive(false);
            Badge(world);
        }
    }

    private const string BadgeName = "ReplayBadge";

    private static Node Badge(World world)
    {
        var badge = Ui.Panel(world, BadgeName, new Rect(912, 606, 352, 106), Palette.Pink, 0.2f, Palette.Light);
        badge.Get<Picture>().OutlineWidth = 3;
        Ui.Text(badge, "Text", new Rect(16, 6, 320, 54), ArabicText.Caption(Captions.Replay), 40, Palette.Light, bold: true);
        Ui.Text(badge, "Note", new Rect(16, 62, 320, 34), ArabicText.Caption(Captions.NothingCharged), Ui.SmallestText, Palette.Light);
        return badge;
    }

    private static Node VerdictPanel(World world, RoundRecord record)
    {
        var overlay = Ui.Panel(world, "ReplayPanel", new Rect(0, 0, Canvas.Width, Canvas.Height), Palette.Overlay, 0);
        overlay.PointerFilter = PointerFilter.Stop;
        var card = Ui.Panel(overlay, "Card", new Rect(290, 140, 700, 440), Palette.Panel, 0.08f, Palette.Gold);
        card.AddComponent<Animator>(a => a.PlayOnShow = PopClip.Name).AddClip(PopClip.Make(0.4));
        Ui.Text(card, "Title", new Rect(30, 24, 640, 56), ArabicText.Caption(RecordCaptions.ReplayOf(record)), 34, Palette.Ink, bold: true);
        Ui.Text(card, "Verdict", new Rect(30, 110, 640, 70), "", 44, Palette.Green, bold: true);
        Ui.Text(card, "Details", new Rect(30, 196, 640, 44), "", 26, Palette.SoftInk);
        Ui.Text(card, "NothingCharged", new Rect(30, 250, 640, 40), ArabicText.Caption(Captions.NothingCharged), 22, Palette.SoftInk);

        var back = Ui.Button(card, "RecordButton", new Rect(380, 330, 240, 68), ArabicText.Caption(Captions.MyRecord), Palette.Teal, 30);
        Load(back, SceneNames.Record);

        // The replay was opened from the record screen: Escape goes back there, as from the record screen home.
        overlay.AddComponent<EscapeHandler>(e => e.Target = back);
        var home = Ui.Button(card, "HomeButton", new Rect(80, 330, 240, 68), ArabicText.Caption(Captions.Home), Palette.Blue, 30);
        Load(home, SceneNames.Home);
        overlay.SetActive(false);
        return overlay;
    }

    private static void Show(Node panel, ReplayCheck check)
    {
        var verdict = panel.Find("Verdict")!.Get<Label>();
        verdict.Text = ArabicText.Caption(check.Matched ? Captions.Matched : Captions.NotMatched);
        verdict.Color = check.Matched ? Palette.Green : Palette.Pink;
        panel.Find("Details")!.Get<Label>().Text = ArabicText.Caption(RecordCaptions.CheckDetails(check));
        panel.SetActive(true);
    }

    private static void Load(Button button, string scene)
    {
        var loader = button.Node.AddComponent<LoadScene>();
        button.Click += () =>
        {
            if (button.World.Scenes.Has(scene))
            {
                loader.loadScene(scene);
            }
        };
    }
}
