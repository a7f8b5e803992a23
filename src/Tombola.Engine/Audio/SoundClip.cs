namespace Tombola.Engine.Audio;

/// <summary>A sound clip: a name and the asset file it plays, relative to the assets folder.</summary>
public sealed record SoundClip(string Name, string Path);
