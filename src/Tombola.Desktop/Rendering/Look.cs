using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>The window's own colours around the scenes (the controls' touches are in the engine's ControlLook).</summary>
public static class Look
{
    /// <summary>Behind the canvas, in the bars left over by the window's shape.</summary>
    public static readonly Color Bars = Color.Hex("#0E0820");

    /// <summary>The canvas where a scene draws nothing.</summary>
    public static readonly Color Canvas = Color.Hex("#2B1B5A");
}
