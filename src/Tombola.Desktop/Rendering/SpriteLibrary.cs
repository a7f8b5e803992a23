using Raylib_cs;

namespace Tombola.Desktop.Rendering;

/// <summary>A loaded image: the texture a sprite command binds.</summary>
public sealed class SpriteTexture(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;
}

/// <summary>Loads assets/images/{name}.png on first use and keeps it (in the GPU only); a missing image is logged once.</summary>
public sealed class SpriteLibrary : ISpriteLibrary, IDisposable
{
    private readonly string folder;
    private readonly Action<string> log;
    private readonly Dictionary<string, SpriteTexture?> loaded = new(StringComparer.Ordinal);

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
                var texture = Raylib.LoadTextureFromImage(image);
                if (texture.Id != 0)
                {
                    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                    sprite = new SpriteTexture(texture);
                }
            }

            Raylib.UnloadImage(image);
        }

        if (sprite is null)
        {
            log($"Images: no usable images/{name}.png; the picture draws its shape instead.");
        }

        loaded[name] = sprite;
        return sprite;
    }

    public void Dispose()
    {
        foreach (var sprite in loaded.Values)
        {
            if (sprite is not null)
            {
                Raylib.UnloadTexture(sprite.Texture);
            }
        }

        loaded.Clear();
    }
}
