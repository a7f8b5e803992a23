using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Ads;

/// <summary>
/// Holds back a video that has finished loading while something lies over the screen (a question, the
/// settings, another video), so one overlay shows at a time: the video opens, and pays what it pays, once the
/// last overlay has closed. A video held back when the screen goes is dropped with it.
/// </summary>
public sealed class VideoGate : Component
{
    private Action? held;

    /// <summary>Runs <paramref name="show"/> now if nothing lies over the screen, else once the last overlay has closed.</summary>
    public void WhenClear(Action show)
    {
        if (Overlay.AnyOpen(World))
        {
            held = show;
            return;
        }

        held = null;
        show();
    }

    protected override void Awake() => Overlay.OnClosed(World, OverlayClosed);

    protected override void OnDestroy() => Overlay.OffClosed(World, OverlayClosed);

    // Later in the frame, not inside the closing: whatever closed the overlay finishes first.
    private void OverlayClosed()
    {
        if (held is not null && !Overlay.AnyOpen(World))
        {
            Invoke(Release, 0);
        }
    }

    private void Release()
    {
        if (held is { } show && !Overlay.AnyOpen(World))
        {
            held = null;
            show();
        }
    }
}
