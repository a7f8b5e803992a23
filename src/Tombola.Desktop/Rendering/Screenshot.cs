using Raylib_cs;

namespace Tombola.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing and before the frame is shown; returns false (and logs) when the file cannot be written.</summary>
    public static bool Save(string file, Action<string> log)
    {
        var path = Path.GetFullPath(file);
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"Screenshot: cannot make the folder of {path} ({ex.Message}).");
            return false;
        }

        // What is still queued must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        log(saved ? $"Screenshot: saved {path} ({image.Width}x{image.Height})." : $"Screenshot: could not write {path}.");
        return saved;
    }
}
