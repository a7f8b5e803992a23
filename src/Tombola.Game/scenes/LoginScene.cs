/*
 * Builds the name entry screen and connects its field, button and messages to one intro component,
 * which handles the end of editing and the start of the game. The card and its controls come first
 * because intro is given the field and the error message, and the handlers are attached only once
 * it exists.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>The first-run name entry: a welcome card with the name field and the start button.</summary>
public static class LoginScene
{
    public static void Build(World world)
    {
        FrontEndSurvivors.Ensure(world);
        Ui.Backdrop(world);
        Balls.Scatter(world, 0.25f);

        var title = Ui.Text(world, "Title", new Rect(340, 6, 600, 76), ArabicText.Caption(Captions.Title), 60, Palette.Gold, bold: true);
        title.Shadow = Palette.Ink.WithAlpha(0.6f);

        var card = Ui.Panel(world, "Card", new Rect(330, 150, 620, 430), Palette.Panel, 0.1f, Palette.Gold);
        card.Get<Picture>().OutlineWidth = 5;
        card.Get<Picture>().BottomColor = Palette.PanelShade;
        // Centred on the card's top edge: 265 + 90 / 2 = 310 is half of the card's 620, and y -45
        // puts half the ball above it.
        var badge = Balls.Ball(card, "Badge", 265, -45, 90, 1, Palette.Teal);
        Looks.Motion.Pulse(badge, 2.0);
        Ui.Text(card, "Welcome", new Rect(40, 72, 540, 70), ArabicText.Caption(Captions.Welcome), 52, Palette.Ink, bold: true);
        Ui.Text(card, "AskName", new Rect(40, 142, 540, 50), ArabicText.Caption(Captions.AskName), 30, Palette.SoftInk);

        var field = NameField.Build(card, "PlayerName_Field", new Rect(70, 210, 480, 84), new Rect(370, 600, 540, 72), 36);
        var start = Ui.Button(card, "StartButton", new Rect(170, 322, 280, 84), ArabicText.Caption(Captions.Start), Palette.Green, 40);

        // Uses the same rectangle as the field's own message about refused characters, 20 units
        // below the card.
        var error = Toasts.Build(world, "errorMassage", new Rect(370, 600, 540, 72), ArabicText.Caption(Captions.NameMissing), Palette.Pink);

        var entry = new Node(world, "Intro").AddComponent<intro>(i =>
        {
            i.PlayerName_Field = field;
            i.errorMassage = error;
        });
        field.EditEnded += _ => entry.onEndEditPlayerName();
        start.Click += entry.StartGame;
        // The field's Submit and the Enter handler both point at the start button, so the keyboard
        // leads to the same StartGame as a click.
        field.Submit = start;
        entry.Node.AddComponent<EnterHandler>(e => e.Target = start);

        // The screen asks for one thing: what is typed goes into the name, with no click or Tab first.
        world.Input.TextTarget = field;
        RecoveryNotice.Show(world);
    }
}
