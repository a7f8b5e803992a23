using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.History;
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

    // A replay puts its badge where the hint is, and the overlays cover it as they cover the round.
    public static TheoryData<Key, string, bool> Overlays => new()
    {
        { Key.P, "pause", false },
        { Key.Escape, "pause", false },
        { Key.H, "help", false },
        { Key.P, "pause", true },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void The_overlay_covers_the_whole_screen_opaquely_and_only_its_card_is_drawn_over_it(Key key, string overlay, bool replay)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetInt("playerCoins", 100);
        store.SetInt("SetPrice", 10);
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { Seed = 7 }), new HeadlessOptions { Seed = 7, Preferences = store });
        if (replay)
        {
            Assert.True(Replay.Request(host.World, Recorded(seed: 7)), "the replay was refused");
        }
        else
        {
            host.LoadScene(SceneNames.Game);
        }

        host.Step();
        Assert.Equal(replay, host.World.Scenes.Find("ReplayBadge")?.ActiveInHierarchy ?? false);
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

    private static RoundRecord Recorded(int seed) =>
        new(1, DateTimeOffset.UnixEpoch, seed, 1, 10, [.. Enumerable.Range(1, 40)], [], [], 0, 0, true, 300, 100, 1);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
