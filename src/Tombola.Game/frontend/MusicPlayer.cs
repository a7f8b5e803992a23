using Tombola.Engine.Audio;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The background music of the screens around the round. It lives on a node that survives scene loads, stops
/// while the round's own sounds play, and starts again on the next screen.
/// </summary>
public sealed class MusicPlayer : Component
{
    public SoundSource? Music;

    protected override void Awake()
    {
        World.Register(this);
        World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start() => Follow(World.Scenes.ActiveScene);

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene) => Follow(scene);

    private void Follow(string? scene)
    {
        if (Music is null || Music.IsDestroyed)
        {
            return;
        }

        if (scene == SceneNames.Game)
        {
            Music.Stop();
        }
        else if (!Music.IsPlaying)
        {
            Music.Play();
        }
    }
}
