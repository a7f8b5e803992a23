using Raylib_cs;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Ends a painted frame: sends what is batched, shows the picture and reads the input that came meanwhile. The
/// window library's own end of frame would do the same but also saves a picture into the working folder whenever
/// F12 is pressed (and starts a recording on Ctrl+F12), overwriting what is there; only --screenshot may write a
/// picture, so the frame is ended here instead. The pause to 60 frames a second is the host's.
/// </summary>
internal static class FrameEnd
{
    public static void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }
}
