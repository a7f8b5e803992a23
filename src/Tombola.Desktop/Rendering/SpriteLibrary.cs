using Raylib_cs;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// A loaded image: the texture a sprite command binds. The picture is read when it is first asked for and made a
/// texture by the library's next <see cref="SpriteLibrary.Refresh"/>, before the frame that shows it is painted.
/// </summary>
public sealed class SpriteTexture
{
    private Image pending;

    internal SpriteTexture(Image image) => pending = image;

    /// <summary>The texture; its id is 0 until it is made, or when the driver would not make it.</summary>
    public Texture2D Texture { get; private set; }

    internal bool Pending => pending.Width > 0;

    /// <summary>Makes the texture from the picture read and lets the picture go; false when the driver refused.</summary>
    internal bool Upload()
    {
        var texture = Raylib.LoadTextureFromImage(pending);
        Raylib.UnloadImage(pending);
        pending = default;
        if (texture.Id == 0)
        {
            return false;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Texture = texture;
        return true;
    }

    internal void Unload()
    {
        if (Pending)
        {
            Raylib.UnloadImage(pending);
            pending = default;
        }

        if (Texture.Id != 0)
        {
            Raylib.UnloadTexture(Texture);
            Texture = default;
        }
    }
}

/// <summary>
/// Loads assets/images/{name}.png on first use and keeps it (in the GPU only); a missing image is logged once.
/// Reading an image needs no window, so a scene can be drawn into a draw list before the window opens; the
/// textures are made by <see cref="Refresh"/>, which the painting of each frame calls first.
/// </summary>
public sealed class SpriteLibrary : ISpriteLibrary, IDisposable
{
    private readonly string folder;
    private readonly Action<string> log;
    private readonly Dictionary<string, SpriteTexture?> loaded = new(StringComparer.Ordinal);
    private readonly List<(string Name, SpriteTexture Sprite)> fresh = [];

    public SpriteLibrary(string assetsFolder, Action<string> log)
    {
        folder = Path.Combine(assetsFolder, "images");
        this.log = log;
    }

    public object? Find(string name)
    {
        if (loaded.TryGetValue(name, out var known))
        {
            return known;
        }

        SpriteTexture? sprite = null;
        var path = Path.Combine(folder, name + ".png");
        if (name.IndexOfAny(['/', '\\']) < 0 && File.Exists(path))
        {
            var image = Raylib.LoadImage(path);
            if (image.Width > 0 && image.Height > 0)
            {
                // The smaller copies are made on the CPU and uploaded with the picture: a small image takes well
                // under a millisecond so, where the driver's own mipmap generation can stall the first frame.
                Raylib.ImageMipmaps(ref image);
                sprite = new SpriteTexture(image);
                fresh.Add((name, sprite));
            }
            else
            {
                Raylib.UnloadImage(image);
            }
        }

        if (sprite is null)
        {
            log($"Images: no usable images/{name}.png; the picture draws its shape instead.");
        }

        loaded[name] = sprite;
        return sprite;
    }

    /// <summary>Makes the textures of the images read since the last call; called before a frame is painted.</summary>
    public void Refresh()
    {
        foreach (var (name, sprite) in fresh)
        {
            if (!sprite.Upload())
            {
                log($"Images: images/{name}.png could not be made a texture; the picture is left out.");
            }
        }

        fresh.Clear();
    }

    public void Dispose()
    {
        foreach (var sprite in loaded.Values)
        {
            sprite?.Unload();
        }

        loaded.Clear();
        fresh.Clear();
    }
}
