using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>Carried by every button that changes screen; the scene's name is bound with the button.</summary>
public sealed class LoadScene : Component
{
    public void loadScene(string sceneName) => World.Scenes.LoadScene(sceneName);
}
