using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>Fills a bar from empty to its full width over a number of seconds, for the splash's wait.</summary>
public sealed class ProgressBarLook : Component
{
    public double Seconds = 3;

    private float fullWidth;
    private double elapsed;

    protected override void Awake()
    {
        fullWidth = Node.Rect.Width;
        Node.Rect = Node.Rect with { Width = 0 };
    }

    protected override void Update()
    {
        elapsed += World.Clock.DeltaTime;
        var t = Seconds > 0 ? (float)Math.Clamp(elapsed / Seconds, 0, 1) : 1f;
        Node.Rect = Node.Rect with { Width = fullWidth * t };
    }
}
