using Raylib_cs;
using Tombola.Engine.Input;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// Tells the game when its window is left (it lost the system's focus or was minimised) and when it is back, as
/// the engine's window events; the game never asks the window itself. A window that has never had the focus (a
/// virtual screen with no window manager) was never left, so it tells nothing until the focus first comes.
/// </summary>
internal sealed class WindowAttention
{
    private bool everFocused;
    private bool left;

    public void Poll(InputSystem input)
    {
        var focused = Raylib.IsWindowFocused();
        var minimised = Raylib.IsWindowMinimized();
        everFocused |= focused && !minimised;
        var now = everFocused && (!focused || minimised);
        if (now != left)
        {
            left = now;
            input.QueueWindowLeft(now);
        }
    }
}
