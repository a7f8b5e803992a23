using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The result panel's way into the next round at the same price on the same set. The balance is checked as the
/// price buttons check it; when it no longer covers the price the panel says so and hands the focus to the way
/// home, and no round starts.
/// </summary>
internal sealed class PlayAgain : Component
{
    public Button Button = null!;
    public Button Home = null!;

    /// <summary>Shown when the balance no longer covers the price.</summary>
    public Node NotEnough = null!;

    private LoadScene loader = null!;

    protected override void Awake()
    {
        loader = Node.AddComponent<LoadScene>();
        NotEnough.SetActive(false);
        Button.Click += Press;
    }

    public void Press()
    {
        if (!World.Scenes.Has(SceneNames.Game))
        {
            return;
        }

        if (!RoundStart.BalanceCoversPrice(World))
        {
            NotEnough.SetActive(true);
            Button.Interactable = false;
            World.Input.Focus(Home);
            return;
        }

        RoundStart.Begin(loader);
    }
}
