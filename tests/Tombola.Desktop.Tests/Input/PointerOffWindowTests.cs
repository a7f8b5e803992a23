/*
 * Covers what happens to hover when the pointer leaves the window, in two halves that meet at
 * InputBridge.OffWindow. The first test checks that InputBridge.PointerOf gives that position
 * unless the pointer is inside or the button is held. The second queues the same position in a
 * headless game and checks that the lit control goes dark.
 */
using System.Numerics;
using Tombola.Desktop.Input;
using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;

namespace Tombola.Desktop.Tests.Input;

/// <summary>A pointer that leaves the window leaves nothing lit behind it.</summary>
public class PointerOffWindowTests
{
    // A window of 800x450 pixels with the canvas letterboxed 20 pixels down.
    private static readonly CanvasTransform Canvas = new(800 / 1280f, 0, 20);

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)] // a drag goes on outside the window
    [InlineData(false, false, false)]
    public void The_pointer_is_where_the_window_saw_it_last_only_while_inside_it_or_holding_the_button(bool inWindow, bool held, bool followed)
    {
        // The canvas is drawn at 800 / 1280 = 0.625 of its size, so (400 - 0) / 0.625 = 640 and
        // (245 - 20) / 0.625 = 360.
        var p = InputBridge.PointerOf(new Vector2(400, 245), inWindow, held, Canvas);

        Assert.Equal(followed ? new Vec2(640, 360) : InputBridge.OffWindow, p);
    }

    [Theory]
    [InlineData(SceneNames.Loppy, "Set43")]
    [InlineData(SceneNames.Loppy, "PlayButton")]
    [InlineData(SceneNames.Home, "SettingsButton")]
    public void A_control_lit_by_the_pointer_is_no_longer_once_the_pointer_has_left_the_window(string scene, string node)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions()), new HeadlessOptions { Preferences = store });
        host.LoadScene(scene);
        host.Step();
        // A queued move takes effect in the next step, so each move is followed by one.
        host.World.Input.QueuePointerMove(host.Find(node).WorldRect.Center);
        host.Step();
        // Without this check the test would pass for a control that never lit up.
        Assert.NotNull(host.World.Input.Hovered);

        host.World.Input.QueuePointerMove(InputBridge.OffWindow);
        host.Step();

        Assert.Null(host.World.Input.Hovered);
    }
}
