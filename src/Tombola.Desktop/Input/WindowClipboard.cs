using Raylib_cs;
using Tombola.Engine.Input;

namespace Tombola.Desktop.Input;

/// <summary>The system clipboard through the window; it holds no text before the window is open.</summary>
public sealed class WindowClipboard : IClipboard
{
    public string? GetText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() : null;
}
