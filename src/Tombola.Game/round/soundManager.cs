using Tombola.Engine.Audio;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Round;

/// <summary>
/// The one sound player of the whole run: the spoken numbers, the dombly cue and the congratulation cue, all
/// through one source, so a new cue cuts off the one playing. The first one created stays for the rest of the
/// run; any later one removes its own node.
/// </summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class soundManager : Component
#pragma warning restore IDE1006
{
    public static soundManager instanse
    {
        get => World.Current.Instance<soundManager>();
        set => World.Current.Register(value);
    }

    /// <summary>Entry n − 1 is the call of number n.</summary>
    public SoundClip[] soundNumberClips = [];

    public SoundClip? domblyClip;

    public SoundClip? CongratulatinClip;

    public SoundSource? audioSource;

    protected override void Awake()
    {
        if (World.Registered<soundManager>() is { IsDestroyed: false } existing && existing != this)
        {
            Node.Destroy();
            return;
        }

        instanse = this;
        World.Scenes.DontDestroyOnLoad(Node);
    }

    public void playsoundNumberClip(int clipItim) => Play(soundNumberClips[clipItim - 1]);

    public void playDomblyClip() => Play(domblyClip);

    // Kept: the design's cue for a button or an animation to play; no screen of this game plays it.
    public void playCongratulatinClip() => Play(CongratulatinClip);

    private void Play(SoundClip? clip)
    {
        if (audioSource is null || audioSource.IsDestroyed)
        {
            return;
        }

        audioSource.Clip = clip;
        audioSource.Play();
    }
}
