using Tombola.Engine.Audio;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>The two volume groups: sound effects (the cues) and music.</summary>
public static class Mixers
{
    public const string SoundParameter = "SoundVolume";
    public const string MusicParameter = "MusicVolume";

    public static AudioMixer Sound(World world) => world.Audio.Mixer("SoundMixer", SoundParameter);

    public static AudioMixer Music(World world) => world.Audio.Mixer("MusicMixer", MusicParameter);
}
