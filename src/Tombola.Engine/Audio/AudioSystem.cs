using Tombola.Engine.Timing;

namespace Tombola.Engine.Audio;

/// <summary>The sound model: the backend, the mixers by name, and the sources that play through them.</summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, AudioMixer> mixers = new(StringComparer.Ordinal);
    private readonly HashSet<SoundSource> sources = [];

    internal AudioSystem(ISoundBackend backend, GameClock clock)
    {
        Backend = backend;
        if (backend is RecordingSoundBackend recorder)
        {
            recorder.Clock ??= clock;
        }
    }

    /// <summary>What plays the sounds: the sound card's backend, a silent one, or a recorder in tests.</summary>
    public ISoundBackend Backend { get; }

    /// <summary>The mixer of that name, made on first use with the given volume parameter.</summary>
    public AudioMixer Mixer(string name, string volumeParameter)
    {
        if (!mixers.TryGetValue(name, out var mixer))
        {
            mixer = new AudioMixer(name, volumeParameter);
            mixer.Changed += OnMixerChanged;
            mixers[name] = mixer;
        }

        return mixer;
    }

    internal void Track(SoundSource source) => sources.Add(source);

    internal void Untrack(SoundSource source) => sources.Remove(source);

    private void OnMixerChanged(AudioMixer mixer)
    {
        foreach (var source in sources)
        {
            if (source.Output == mixer && !source.IsDestroyed)
            {
                Backend.SetVolume(source, mixer.VolumeDb);
            }
        }
    }
}
