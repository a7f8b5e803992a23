using Tombola.Engine.Audio;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes;

/// <summary>
/// The objects that outlive every scene: the sound player, the set catalogue, the holder of the chosen set and the
/// background music. The splash screen makes them; a front-end screen opened on its own makes the missing ones.
/// </summary>
public static class FrontEndSurvivors
{
    public const string MusicNodeName = "MusicPlayer";

    public static soundManager Ensure(World world)
    {
        var sound = world.Registered<soundManager>() is { IsDestroyed: false } existing ? existing : SoundPlayerNode.Create(world);
        if (world.Registered<SetLists>() is null or { IsDestroyed: true })
        {
            SetCatalogNode.Create(world);
        }

        if (world.Registered<GameManager>() is null or { IsDestroyed: true })
        {
            new Node(world, "GameManager").AddComponent<GameManager>();
        }

        if (world.Registered<MusicPlayer>() is null or { IsDestroyed: true })
        {
            CreateMusic(world);
        }

        return sound;
    }

    /// <summary>The music's node: the stored volumes go into the mixers first, then the loop starts.</summary>
    private static void CreateMusic(World world)
    {
        var node = new Node(world, MusicNodeName);
        world.Scenes.DontDestroyOnLoad(node);
        node.AddComponent<StoredVolumes>();
        var source = node.AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundCues.Music;
            s.Loop = true;
            s.Output = Mixers.Music(world);
        });
        node.AddComponent<MusicPlayer>(m => m.Music = source);
    }
}
