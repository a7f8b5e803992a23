namespace Tombola.Desktop.Rendering;

/// <summary>The pictures a <c>Picture.Sprite</c> names: assets/images/{name}.png.</summary>
public interface ISpriteLibrary
{
    /// <summary>The loaded image of that name, or null when there is none (the picture then draws its shape).</summary>
    object? Find(string name);
}
