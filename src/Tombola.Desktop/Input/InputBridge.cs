using System.Text;
using Raylib_cs;
using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using EngineKey = Tombola.Engine.Input.Key;

namespace Tombola.Desktop.Input;

/// <summary>
/// Hands what Raylib saw since the last frame to the game's input queue: the pointer (a touch arrives as the
/// mouse) and the wheel in canvas units, every press and release of the button (<see cref="ButtonEvents"/>), typed characters as whole code points, and the keys the controls react to, repeats
/// included, with Shift; Ctrl+V (or Shift+Insert) is the paste key. It also gives the pointer its shape
/// (<see cref="PointerCursor"/>). F11 and Alt+Enter are the window's own and
/// never reach the game.
/// </summary>
public sealed class InputBridge
{
    private static readonly (KeyboardKey Raylib, EngineKey Game)[] Keys =
    [
        (KeyboardKey.Backspace, EngineKey.Backspace),
        (KeyboardKey.Delete, EngineKey.Delete),
        (KeyboardKey.Enter, EngineKey.Enter),
        (KeyboardKey.KpEnter, EngineKey.Enter),
        (KeyboardKey.Escape, EngineKey.Escape),
        (KeyboardKey.Left, EngineKey.Left),
        (KeyboardKey.Right, EngineKey.Right),
        (KeyboardKey.Up, EngineKey.Up),
        (KeyboardKey.Down, EngineKey.Down),
        (KeyboardKey.Home, EngineKey.Home),
        (KeyboardKey.End, EngineKey.End),
        (KeyboardKey.PageUp, EngineKey.PageUp),
        (KeyboardKey.PageDown, EngineKey.PageDown),
        (KeyboardKey.Tab, EngineKey.Tab),
        (KeyboardKey.Space, EngineKey.Space),
        (KeyboardKey.B, EngineKey.B),
        (KeyboardKey.P, EngineKey.P),
        (KeyboardKey.R, EngineKey.R),
        (KeyboardKey.M, EngineKey.M),
        (KeyboardKey.H, EngineKey.H),
        (KeyboardKey.N, EngineKey.N),
        (KeyboardKey.F1, EngineKey.F1),
    ];

    private readonly StringBuilder typed = new();
    private readonly PointerCursor cursor = new();
    private readonly HeldModifier shift = new();
    private readonly HeldModifier control = new();
    private readonly List<(bool Down, System.Numerics.Vector2 At)> buttons = [];
    private readonly Action<string> log;
    private Vec2 lastPointer = new(float.NaN, float.NaN);

    public InputBridge(Action<string> log) => this.log = log;

    /// <summary>True when the player asked for full screen (or back) this frame.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <summary>True when anything came in this frame, so the frame must be drawn anew.</summary>
    public bool Active { get; private set; }

    /// <summary>Where a pointer that has left the window stands: over nothing on any screen.</summary>
    internal static readonly Vec2 OffWindow = new(-100_000f, -100_000f);

    /// <summary>
    /// The pointer in canvas units. One that has left the window is off it, so what it lit goes back to its own
    /// look instead of staying lit at the last place the window saw; with the button held it is followed still,
    /// as a drag goes on outside the window.
    /// </summary>
    internal static Vec2 PointerOf(System.Numerics.Vector2 mouse, bool inWindow, bool held, CanvasTransform canvas) =>
        inWindow || held ? canvas.ToCanvas(new Vec2(mouse.X, mouse.Y)) : OffWindow;

    public void Poll(InputSystem input, CanvasTransform canvas)
    {
        // The shape for what the last frame found under the pointer.
        cursor.Show(input);
        Active = false;
        FullScreenToggled = false;
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        shift.StartFrame(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        control.StartFrame(Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));

        var mouse = Raylib.GetMousePosition();
        var p = PointerOf(mouse, Raylib.IsCursorOnScreen(), Raylib.IsMouseButtonDown(MouseButton.Left), canvas);
        if (p != lastPointer)
        {
            lastPointer = p;
            input.QueuePointerMove(p);
            Active = true;
        }

        if (ButtonEvents.Installed || ButtonEvents.TryInstall(log))
        {
            // Each press and release as it came, so a click within one frame clicks too.
            buttons.Clear();
            ButtonEvents.Take(buttons);
            foreach (var (down, at) in buttons)
            {
                var where = canvas.ToCanvas(new Vec2(at.X, at.Y));
                if (down)
                {
                    input.QueuePointerDown(where);
                }
                else
                {
                    input.QueuePointerUp(where);
                }

                Active = true;
            }

            if (buttons.Count > 0)
            {
                // The pointer may have gone on after the last of them.
                input.QueuePointerMove(p);
            }
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                input.QueuePointerDown(p);
                Active = true;
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                input.QueuePointerUp(p);
                Active = true;
            }
        }

        // The wheel's turn since the last frame, in notches (fractions from a touchpad), positive away from the player.
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.QueueScroll(p, wheel);
            Active = true;
        }

        // Everything typed in one frame goes in as one piece, so that an emoji made of several code points
        // reaches the field whole.
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c))
            {
                typed.Append(new Rune(c).ToString());
            }
        }

        if (typed.Length > 0)
        {
            input.QueueText(typed.ToString());
            Active = true;
        }

        // Presses come from Raylib's queue, which keeps a key pressed and let go within one frame; held keys
        // repeat through the repeat flag.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)k;

            // Alt may already be up again when Alt+Enter was quick; its press earlier in the queue still counts.
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;

            // So may Shift of a quick Shift+Tab, and Ctrl of a quick Ctrl+V (HeldModifier also keeps one that went
            // down in the frame before).
            if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift)
            {
                shift.Pressed();
            }

            if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl)
            {
                control.Pressed();
            }

            var modifiers = shift.Held ? KeyModifiers.Shift : KeyModifiers.None;
            if (key == KeyboardKey.F11 || alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter)
            {
                FullScreenToggled = !FullScreenToggled;
            }
            else if (control.Held && key == KeyboardKey.V || shift.Held && key == KeyboardKey.Insert)
            {
                input.QueueKey(EngineKey.Paste);
            }
            else if (GameKey(key) is { } game)
            {
                input.QueueKey(game, modifiers: modifiers);
            }

            Active = true;
        }

        foreach (var (key, game) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(key) && !(alt && game == EngineKey.Enter))
            {
                input.QueueKey(game, repeat: true, shift.Held ? KeyModifiers.Shift : KeyModifiers.None);
                Active = true;
            }
        }
    }

    private static EngineKey? GameKey(KeyboardKey key)
    {
        foreach (var (raylib, game) in Keys)
        {
            if (raylib == key)
            {
                return game;
            }
        }

        return null;
    }
}
