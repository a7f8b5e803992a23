using Tombola.Engine.Audio;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes;

/// <summary>Builds the sound player's node: one source routed to the sound mixer, and every cue bound.</summary>
public static class SoundPlayerNode
{
    public static soundManager Create(World world)
    {
        var node = new Node(world, "SoundManager");
        var source = node.AddComponent<SoundSource>(s => s.Output = Mixers.Sound(world));
        return node.AddComponent<soundManager>(m =>
        {
            m.soundNumberClips = [.. Enumerable.Range(1, 90).Select(SoundCues.Number)];
            m.domblyClip = SoundCues.Dombly;
            m.CongratulatinClip = SoundCues.Congratulation;
            m.audioSource = source;
        });
    }
}
