using Tombola.Engine.Timing;

namespace Tombola.Engine.Audio;

/// <summary>One clip that was started on a source.</summary>
public sealed record PlayedSound(string Clip, string Source, double Time, bool Loop);

/// <summary>A backend for tests: records what played and when, and what is playing now at which volume.</summary>
public sealed class RecordingSoundBackend : ISoundBackend
{
    private readonly List<PlayedSound> played = [];
    private readonly Dictionary<SoundSource, (SoundClip Clip, float VolumeDb)> playing = [];

    public GameClock? Clock { get; set; }

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>The clip playing on a source now, or null.</summary>
    public string? NowPlaying(SoundSource source) => playing.TryGetValue(source, out var p) ? p.Clip.Name : null;

    public float? VolumeOf(SoundSource source) => playing.TryGetValue(source, out var p) ? p.VolumeDb : null;

    public void Play(SoundSource source, SoundClip clip, float volumeDb, bool loop)
    {
        playing[source] = (clip, volumeDb);
        played.Add(new PlayedSound(clip.Name, source.Node.Name, Clock?.Time ?? 0, loop));
    }

    public void Stop(SoundSource source) => playing.Remove(source);

    public void SetVolume(SoundSource source, float volumeDb)
    {
        if (playing.TryGetValue(source, out var p))
        {
            playing[source] = (p.Clip, volumeDb);
        }
    }

    public bool IsPlaying(SoundSource source) => playing.ContainsKey(source);
}
