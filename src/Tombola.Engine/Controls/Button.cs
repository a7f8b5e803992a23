using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

/// <summary>
/// A button: notifies on pointer-down and on click while it is interactable. Its node takes the pointer, so a
/// button that is not interactable still blocks what lies beneath it. A press gives it the keyboard focus, and
/// Enter or Space on the focused button presses it as a click does, once per press: a key held down does not
/// press it again and again.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerClickHandler, IFocusable, IDrawnControl
{
    public bool Interactable { get; set; } = true;

    /// <summary>Fill of the button's picture in its four looks; the window picks one by state.</summary>
    public Color NormalColor { get; set; } = Color.Hex("#2E86DE");
    public Color HoverColor { get; set; } = Color.Hex("#4A9BEA");
    public Color PressedColor { get; set; } = Color.Hex("#1F6FBF");
    public Color DisabledColor { get; set; } = Color.Hex("#9AA5B1");

    public event Action? PointerDown;

    public event Action? Click;

    /// <summary>The look the button has now.</summary>
    public Color CurrentColor =>
        !Interactable ? DisabledColor
        : World.Input.Pressed == Node ? PressedColor
        : World.Input.Hovered == Node ? HoverColor
        : NormalColor;

    public bool IsFocused => ReferenceEquals(World.Input.Focused, this);

    /// <summary>
    /// Whether a press of the pointer gives this button the keyboard focus. A screen whose keys have a place of
    /// their own (the round's cells) turns it off, so that a button clicked there does not keep Enter for itself;
    /// Tab still reaches the button.
    /// </summary>
    public bool FocusOnPress { get; set; } = true;

    /// <summary>
    /// Whether Space presses the focused button. A screen on which Space is a key of its own (the round's pause)
    /// turns it off, and Space then goes on to the screen's keys; Enter still presses the button.
    /// </summary>
    public bool PressedBySpace { get; set; } = true;

    bool IFocusable.TakesTabStop => Interactable;

    protected internal override void Awake() => Node.PointerFilter = PointerFilter.Stop;

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            if (FocusOnPress)
            {
                World.Input.Focus(this);
            }

            PointerDown?.Invoke();
        }
    }

    public bool OnKey(Key key)
    {
        if (key is not (Key.Enter or Key.Space) || (key == Key.Space && !PressedBySpace))
        {
            return false;
        }

        if (Interactable && !World.Input.KeyIsRepeat)
        {
            World.Input.Activate(Node);
        }

        return true;
    }

    public void OnText(string text)
    {
    }

    public void OnFocusLost()
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            Click?.Invoke();
        }
    }

    DrawPhases IDrawnControl.Phases => DrawPhases.Ring | DrawPhases.Sinks;

    // A pressed button sinks with everything on it, its caption included.
    float IDrawnControl.Drop(DrawSink sink) => Interactable && ReferenceEquals(sink.Pressed, Node) ? ControlLook.PressDepth : 0f;

    void IDrawnControl.Draw(DrawPhases phase, DrawSink sink, Rect screen)
    {
        if (IsFocused && !FocusRings.FieldRingOn(Node))
        {
            FocusRings.Keyboard(sink, screen, FocusRings.Radius(PictureLook.PictureOf(Node), screen));
        }
    }
}
