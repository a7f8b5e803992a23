using Raylib_cs;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// Gives the window the game's icon, in every size the build ships, so the window system picks the one it shows
/// in a title bar, a task bar or a switcher. macOS ignores it: there the application bundle's icon is shown.
/// </summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [64, 128, 256];

    public static unsafe void Set(string assets, Action<string> log)
    {
        var images = new List<Image>();
        try
        {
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
                images.Add(image);
            }

            if (images.Count == 0)
            {
                log("Window: no icon under assets/icons; the window keeps the system's.");
                return;
            }

            var array = images.ToArray();
            fixed (Image* first = array)
            {
                Raylib.SetWindowIcons(first, array.Length);
            }
        }
        finally
        {
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
