using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

/// <summary>
/// A horizontal slider. Setting its value, by the player or from code, notifies the value-change listeners
/// whenever the new value (kept inside the range) differs from the present one.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IFocusable, IDrawnControl
{
    private float value;
    private bool valueBound;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>How far an arrow key moves the knob, as a fraction of the track.</summary>
    public float Step { get; set; } = 0.05f;

    /// <summary>
    /// Room kept at each end of the node for half the knob. The track runs between, so the knob drawn at either end
    /// still lies on the node and takes the pointer over its whole area.
    /// </summary>
    public float KnobInset { get; set; }

    /// <summary>How the knob's position maps to the value; null spreads the value evenly along the track.</summary>
    public ISliderScale? Scale { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var v = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
            if (v.Equals(this.value))
            {
                return;
            }

            this.value = v;
            valueBound = true;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Where the knob stands along the track, 0 to 1: the value as a fraction of the range, or by <see cref="Scale"/>.</summary>
    public float Fraction => Scale is { } scale
        ? Math.Clamp(scale.PositionOf(value), 0f, 1f)
        : MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public bool IsFocused => ReferenceEquals(World.Input.Focused, this);

    /// <summary>Where the knob's centre can go: the node's rectangle less <see cref="KnobInset"/> at each end.</summary>
    public Rect Track
    {
        get
        {
            var r = Node.WorldRect;
            var inset = Math.Clamp(KnobInset, 0f, r.Width / 2);
            return new Rect(r.X + inset, r.Y, r.Width - 2 * inset, r.Height);
        }
    }

    /// <summary>The radius of the knob of a slider <paramref name="height"/> high.</summary>
    public static float KnobRadius(float height) => Math.Clamp(height * 0.45f, 8f, 18f);

    protected internal override void Awake()
    {
        Node.PointerFilter = PointerFilter.Stop;

        // A value bound by the configure action is kept; without one the slider starts at its minimum.
        value = valueBound ? Math.Clamp(value, MinValue, MaxValue) : MinValue;
    }

    public void OnPointerDown(PointerEvent e)
    {
        World.Input.Focus(this);
        SetFromPointer(e);
    }

    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    public bool OnKey(Key key)
    {
        if (Scale is { } scale && key is Key.Left or Key.Down or Key.Right or Key.Up)
        {
            // A step is a step of the knob along the track, whatever the value it comes to.
            var along = Math.Clamp(Fraction + (key is Key.Left or Key.Down ? -Step : Step), 0f, 1f);
            Value = scale.ValueAt(along);
            return true;
        }

        var step = Step * (MaxValue - MinValue);
        switch (key)
        {
            case Key.Left or Key.Down:
                Value -= step;
                return true;
            case Key.Right or Key.Up:
                Value += step;
                return true;
            case Key.Home:
                Value = MinValue;
                return true;
            case Key.End:
                Value = MaxValue;
                return true;
            default:
                return false;
        }
    }

    public void OnText(string text)
    {
    }

    public void OnFocusLost()
    {
    }

    private void SetFromPointer(PointerEvent e)
    {
        var r = Track;
        if (r.Width <= 0)
        {
            return;
        }

        var t = Math.Clamp((e.Position.X - r.X) / r.Width, 0f, 1f);
        Value = Scale is { } scale ? scale.ValueAt(t) : MinValue + t * (MaxValue - MinValue);
    }

    DrawPhases IDrawnControl.Phases => DrawPhases.Ring | DrawPhases.Body;

    void IDrawnControl.Draw(DrawPhases phase, DrawSink sink, Rect screen)
    {
        if (!Enabled)
        {
            return;
        }

        if (phase == DrawPhases.Body)
        {
            SliderLook.Draw(this, sink, screen);
        }
        else if (IsFocused && !FocusRings.FieldRingOn(Node) && Node.GetComponent<Button>() is not { IsFocused: true })
        {
            // One ring per node: a focused button on the same node has drawn it already.
            FocusRings.Keyboard(sink, screen, FocusRings.Radius(PictureLook.PictureOf(Node), screen));
        }
    }
}
