using Raylib_cs;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// The game's icon, in every size the build ships, so the window system picks the one it shows in a title bar, a
/// task bar or a switcher. The pictures are read (<see cref="Load"/>) while the window opens, on the thread that
/// builds the first scene, and handed to the window once it is open (<see cref="Apply"/>). macOS ignores them:
/// there the application bundle's icon is shown.
/// </summary>
internal sealed class WindowIcon : IDisposable
{
    private static readonly int[] Sizes = [64, 128, 256];

    private readonly List<Image> images = [];

    private WindowIcon()
    {
    }

    /// <summary>Reads the icon's pictures; needs no window.</summary>
    public static WindowIcon Load(string assets, Action<string> log)
    {
        var icon = new WindowIcon();
        foreach (var size in Sizes)
        {
            var path = Path.Combine(assets, "icons", $"tombola-{size}.png");
            if (!File.Exists(path))
            {
                continue;
            }

            var image = Raylib.LoadImage(path);
            if (image.Width == 0)
            {
                continue;
            }

            // The window system takes 8-bit RGBA only.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            icon.images.Add(image);
        }

        if (icon.images.Count == 0)
        {
            log("Window: no icon under assets/icons; the window keeps the system's.");
        }

        return icon;
    }

    /// <summary>Gives the open window the pictures read, if there are any.</summary>
    public unsafe void Apply()
    {
        if (images.Count == 0)
        {
            return;
        }

        var array = images.ToArray();
        fixed (Image* first = array)
        {
            Raylib.SetWindowIcons(first, array.Length);
        }
    }

    public void Dispose()
    {
        foreach (var image in images)
        {
            Raylib.UnloadImage(image);
        }

        images.Clear();
    }
}
