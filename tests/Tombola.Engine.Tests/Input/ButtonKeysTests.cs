/*
 * Checks how a button shares the keyboard with a screen-wide key handler, and how the focus moves
 * and reports its moves. Buttons and the handler write to one journal, so the order of its entries
 * shows who got each key. A host step follows the building of the controls, before any input is
 * sent.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Input;

/// <summary>
/// A button and the keys of the screen it stands on: one press per key press, a click that need not keep the
/// focus, and a Space that can be left to the screen.
/// </summary>
public sealed class ButtonKeysTests
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_held_on_the_focused_button_presses_it_once(Key key)
    {
        Button("ok", new Rect(0, 0, 100, 50));
        host.Step();
        host.Press(Key.Tab);

        // The hold sends one first press and five repeats, and only the first press clicks.
        host.Hold(key, repeats: 5);
        Assert.Equal(["ok.clicked"], journal.Entries);

        host.Press(key);
        Assert.Equal(["ok.clicked", "ok.clicked"], journal.Entries);
    }

    [Fact]
    public void A_button_that_keeps_no_focus_from_a_click_still_takes_it_from_the_control_that_had_it()
    {
        var other = Button("other", new Rect(200, 0, 100, 50));
        var quiet = Button("quiet", new Rect(0, 0, 100, 50));
        quiet.FocusOnPress = false;
        ScreenKeys();
        host.Step();
        host.Tap(other.Node);
        Assert.Same(other, host.World.Input.Focused);

        // The tap clicks quiet and takes the focus from other, leaving nobody focused, so the
        // Enter that follows goes to the screen handler.
        host.Tap(quiet.Node);
        Assert.Null(host.World.Input.Focused);
        host.Press(Key.Enter);
        Assert.Equal(["other.clicked", "quiet.clicked", "screen Enter"], journal.Entries);

        // Tab still reaches it, and Enter then presses it.
        host.Press(Key.Tab, Key.Tab);
        // The order runs from the right: the first Tab lands on other at x 200, the second on
        // quiet at x 0.
        Assert.Same(quiet, host.World.Input.Focused);
        host.Press(Key.Enter);
        Assert.Equal("quiet.clicked", journal.Entries[^1]);
    }

    [Fact]
    public void Space_left_to_the_screen_goes_on_to_its_keys_while_Enter_still_presses_the_button()
    {
        var button = Button("ok", new Rect(0, 0, 100, 50));
        // The button now declines Space, and a key that the focused control declines is offered to
        // the screen.
        button.PressedBySpace = false;
        ScreenKeys();
        host.Step();
        host.Press(Key.Tab);

        host.Press(Key.Space, Key.Enter);
        Assert.Equal(["screen Space", "ok.clicked"], journal.Entries);
        Assert.Same(button, host.World.Input.Focused);
    }

    [Fact]
    public void The_focus_tells_of_each_move_once_it_has_moved()
    {
        var a = Button("a", new Rect(200, 0, 100, 50));
        var b = Button("b", new Rect(0, 0, 100, 50));
        host.Step();
        var seen = new List<string?>();
        // The handler reads Focused while the event is being raised, so an entry names the new
        // holder, or null when there is none.
        host.World.Input.FocusChanged += () => seen.Add((host.World.Input.Focused as Component)?.Node.Name);

        host.Press(Key.Tab, Key.Tab);
        // Neither focusing b again nor hiding a, which no longer has the focus, is a move, so the
        // list stays at two entries.
        host.World.Input.Focus(b);
        a.Node.SetActive(false);
        Assert.Equal(["a", "b"], seen);

        b.Node.SetActive(false);
        Assert.Equal(["a", "b", null], seen);
    }

    private void ScreenKeys() => host.Root("screen", new Rect(0, 0, 0, 0)).AddComponent<ScreenKeyHandler>(h => h.Journal = journal);

    private Button Button(string name, Rect rect)
    {
        var button = host.Root(name, rect).AddComponent<Button>();
        button.Click += () => journal.Add($"{name}.clicked");
        return button;
    }

    private sealed class ScreenKeyHandler : Component, IKeyHandler
    {
        public Journal Journal { get; set; } = new();

        /// <summary>
        /// Tab is declined so that it can still move the focus; other keys are taken and journaled.
        /// </summary>
        public bool OnKey(KeyPress press)
        {
            if (press.Key == Key.Tab)
            {
                return false;
            }

            Journal.Add($"screen {press.Key}");
            return true;
        }
    }
}
