namespace Tombola.Engine.Audio;

/// <summary>What actually makes the sound: the window's audio device, or a recorder in tests.</summary>
public interface ISoundBackend
{
    /// <summary>Plays <paramref name="clip"/> on <paramref name="source"/> from its start, stopping what it played.</summary>
    void Play(SoundSource source, SoundClip clip, float volumeDb, bool loop);

    void Stop(SoundSource source);

    void SetVolume(SoundSource source, float volumeDb);

    bool IsPlaying(SoundSource source);
}

/// <summary>A backend that plays nothing (no sound card).</summary>
public sealed class SilentSoundBackend : ISoundBackend
{
    public void Play(SoundSource source, SoundClip clip, float volumeDb, bool loop)
    {
    }

    public void Stop(SoundSource source)
    {
    }

    public void SetVolume(SoundSource source, float volumeDb)
    {
    }

    public bool IsPlaying(SoundSource source) => false;
}
