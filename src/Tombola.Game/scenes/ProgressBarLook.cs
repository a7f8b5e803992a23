using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>
/// Fills a bar from empty to its full width over a number of seconds, for the splash's wait and the video's
/// playback. It fills from the right, the way the screen reads.
/// </summary>
public sealed class ProgressBarLook : Component, IUpdatable
{
    public double Seconds = 3;

    private float fullWidth;
    private float right;
    private double elapsed;

    protected override void Awake()
    {
        fullWidth = Node.Rect.Width;
        right = Node.Rect.Right;
        Node.Rect = Node.Rect with { X = right, Width = 0 };
    }

    void IUpdatable.Update()
    {
        elapsed += World.Clock.DeltaTime;
        var t = Seconds > 0 ? (float)Math.Clamp(elapsed / Seconds, 0, 1) : 1f;
        var width = fullWidth * t;
        Node.Rect = Node.Rect with { X = right - width, Width = width };
    }
}
