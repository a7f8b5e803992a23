using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Scenes;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>
/// While the round stands still its cards cannot be studied: each overlay that stops it is drawn, as the window
/// draws it, as one opaque fill over the whole screen, and nothing of the round is drawn over that fill.
/// </summary>
public sealed class PauseCoverTests
{
    // The overlay's question card and its soft shadow.
    private static readonly Rect PauseCard = new(390 - 40, 190 - 40, 500 + 80, 320 + 80);
    private static readonly Rect HelpCard = new(40 - 40, 0, 1200 + 80, 720);

    public static TheoryData<Key, string> Overlays => new()
    {
        { Key.P, "pause" },
        { Key.Escape, "pause" },
        { Key.H, "help" },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void The_overlay_covers_the_whole_screen_opaquely_and_only_its_card_is_drawn_over_it(Key key, string overlay)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetInt("playerCoins", 100);
        store.SetInt("SetPrice", 10);
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { Seed = 7 }), new HeadlessOptions { Seed = 7, Preferences = store });
        host.LoadScene(SceneNames.Game);
        host.StepSeconds(12); // two calls on the wheels, the cards laid out
        host.Press(key);
        host.Step();

        var commands = new SceneDrawer(new FakeFonts(), new NoSprites()).Build(host.World, CanvasTransform.Identity).InDrawingOrder().ToList();

        var cover = commands.FindLastIndex(c => c is { Kind: CommandKind.Shape, Paint: ShapePaint.Fill } && c.Area == new Rect(0, 0, 1280, 720));
        Assert.True(cover >= 0, "no fill covers the whole screen");
        Assert.Equal((1f, 1f), (commands[cover].Color.A, commands[cover].BottomColor.A));
        var card = overlay == "pause" ? PauseCard : HelpCard;
        var over = commands.Skip(cover + 1).ToList();
        Assert.NotEmpty(over);
        Assert.All(over, c => Assert.True(Inside(c.Bounds, card), $"{c.Kind} at {c.Bounds} is drawn over the cover, outside the overlay's card"));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
