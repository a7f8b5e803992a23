using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

/// <summary>
/// A button: notifies on pointer-down and on click while it is interactable. Its node takes the pointer, so a
/// button that is not interactable still blocks what lies beneath it.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerClickHandler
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

    protected internal override void Awake() => Node.PointerFilter = PointerFilter.Stop;

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            PointerDown?.Invoke();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            Click?.Invoke();
        }
    }
}
