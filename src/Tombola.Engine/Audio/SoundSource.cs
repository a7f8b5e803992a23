using Tombola.Engine.Scenes;

namespace Tombola.Engine.Audio;

/// <summary>
/// A sound source: plays one clip at a time (a new clip stops the one playing), at the volume of the mixer it is
/// routed to.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }

    /// <summary>The mixer this source is routed to; null plays at full volume.</summary>
    public AudioMixer? Output { get; set; }

    public bool Loop { get; set; }

    public float VolumeDb => Output?.VolumeDb ?? 0f;

    public bool IsPlaying => !IsDestroyed && World.Audio.Backend.IsPlaying(this);

    /// <summary>Starts the clip from its beginning, stopping whatever this source was playing.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        World.Audio.Track(this);
        World.Audio.Backend.Play(this, Clip, VolumeDb, Loop);
    }

    public void Stop() => World.Audio.Backend.Stop(this);

    protected internal override void OnDestroy()
    {
        World.Audio.Backend.Stop(this);
        World.Audio.Untrack(this);
    }
}
