namespace Tombola.Engine.Input;

/// <summary>The system clipboard, as the window offers it; a world without one pastes nothing.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? GetText();
}
