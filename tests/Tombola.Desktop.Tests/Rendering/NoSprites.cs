using Tombola.Desktop.Rendering;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>No images at all: every picture draws its shape.</summary>
internal sealed class NoSprites : ISpriteLibrary
{
    public object? Find(string name) => null;
}
