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

    /// <summary>How many pixels of two saved pictures of one size differ by more than a step of rounding in a channel.</summary>
    public static int Differing(string a, string b)
    {
        var (first, second) = (Raylib.LoadImage(a), Raylib.LoadImage(b));
        try
        {
            Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
            var differing = 0;
            for (var y = 0; y < first.Height; y++)
            {
                for (var x = 0; x < first.Width; x++)
                {
                    var (p, q) = (Raylib.GetImageColor(first, x, y), Raylib.GetImageColor(second, x, y));
                    differing += Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Abs(p.B - q.B)) > 2 ? 1 : 0;
                }
            }

            return differing;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
