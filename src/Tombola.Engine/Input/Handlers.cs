using Tombola.Engine.Geometry;

namespace Tombola.Engine.Input;

/// <summary>A pointer event on the virtual canvas.</summary>
public readonly record struct PointerEvent(Vec2 Position);

/// <summary>Receives the press of the pointer on its node.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Receives the release of a press that began on its node, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Receives a press and release that both fall on its node.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Receives pointer moves while a press that began on its node is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Tab,
    Space,
    B,
    P,
    R,
    M,
    H,
    N,
    F1,

    /// <summary>Paste from the clipboard (Ctrl+V).</summary>
    Paste,
}

/// <summary>A key as it reached the game: its first press, or a repeat while it is held down.</summary>
public readonly record struct KeyPress(Key Key, bool IsRepeat);

/// <summary>
/// Receives the keys that no focused control took, while its node is active: the topmost node's handler first,
/// then on down until one returns true.
/// </summary>
public interface IKeyHandler
{
    bool OnKey(KeyPress press);
}

/// <summary>The modifier keys held with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
}

/// <summary>A control that can hold the keyboard focus.</summary>
public interface IFocusable
{
    /// <summary>
    /// Takes a key while focused; returns false when the key is not for it, and the screen's keys (Tab moves the
    /// focus, Escape closes what is open) then have it.
    /// </summary>
    bool OnKey(Key key);

    /// <summary>Whether Tab stops here now (a disabled button does not).</summary>
    bool TakesTabStop => true;

    /// <summary>Takes typed text while focused.</summary>
    void OnText(string text);

    /// <summary>The focus moves away (another press, Enter, Escape, a scene load).</summary>
    void OnFocusLost();
}
