using Raylib_cs;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Checks on a picture the real window saved.</summary>
internal static class SavedPicture
{
    /// <summary>
    /// Asserts the picture at <paramref name="path"/> is a whole 1280x720 frame with something drawn on it: at least
    /// sixteen colours on a 16-pixel grid, which a blank or cleared window never has.
    /// </summary>
    public static void AssertDrawn(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var colours = new HashSet<Color>();
            for (var y = 0; y < image.Height; y += 16)
            {
                for (var x = 0; x < image.Width; x += 16)
                {
                    colours.Add(Raylib.GetImageColor(image, x, y));
                }
            }

            Assert.True(colours.Count >= 16, $"The picture has only {colours.Count} colours: nothing much was drawn.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
