using Tombola.Engine.Scenes;

namespace Tombola.Game.Ads;

/// <summary>
/// A press of the video button that still waits for its bonus. It is the world's, not the home screen's: a video
/// that was still loading, or was waiting for a panel to close, when the player left the screen pays nothing,
/// and the press stays owed, so the next video that would pay a press pays it.
/// </summary>
internal sealed class VideoPress
{
    public bool Pending { get; set; }

    public static VideoPress Of(World world)
    {
        if (world.Service<VideoPress>() is { } press)
        {
            return press;
        }

        press = new VideoPress();
        world.AddService(press);
        return press;
    }
}
