using Tombola.Engine.Controls;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes.Game;

/// <summary>Binds a button of the game screen to the scene button that loads the home screen.</summary>
internal static class HomeButton
{
    public static void Bind(Button button)
    {
        var loader = button.Node.AddComponent<LoadScene>();
        button.Click += () =>
        {
            if (button.World.Scenes.Has(SceneNames.Home))
            {
                loader.loadScene(SceneNames.Home);
            }
        };
    }
}
