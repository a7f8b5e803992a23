using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The round's screen. The set is built before the round controller, so the set registers itself first and the
/// controller finds it at its start.
/// </summary>
public static class GameScene
{
    public static void Build(World world)
    {
        EnsureSurvivors(world);
        Ui.Backdrop();
        var changes = new RoundChanges();
        var topBar = TopBar.Build();
        var set = CardsLayout.Build();
        var wheels = WheelsPanel.Build();
        var giftsMenu = GiftsMenu.Build();
        var banners = BannerPanel.Build(changes);
        RoundScreenLooks.Build(world, new RoundScreen(changes, wheels.Wheels, set));
        var poots = new Node("Poots");
        var result = ResultPanel.Build();

        set.Get<OnSet>().giftsMenu = giftsMenu;
        var controller = new Node("GameplayManager");
        controller.AddComponent<GameplayManager>(g =>
        {
            g.wheelsList = wheels.Wheels;
            g.loading = wheels.Loading;
            g.pootList = poots;
            g.poot = PootTemplate.Template;
            g.luckyPlayerPrif = BannerPanel.Template;
            g.luckyPlayerPanel = banners;
            g.PlayerName = topBar.PlayerName;
            g.Coins = topBar.Coins;
            g.fenishPanel = result.Panel;
            g.giftsPanel = result.GiftsPanel;
            g.giftNameText = ResultPanel.GiftLabelTemplate;
            g.Changes = changes;
        });
    }

    /// <summary>
    /// The objects that outlive scenes normally come from the splash screen; a game scene opened on its own (during
    /// development) makes the missing ones, with a set chosen at random since no lobby chose one.
    /// </summary>
    private static void EnsureSurvivors(World world)
    {
        if (world.Registered<GameManager>() is null or { IsDestroyed: true })
        {
            new Node("GameManager").AddComponent<GameManager>(m => m.mySetNumber = world.Random.Range(1, 101));
        }

        FrontEndSurvivors.Ensure(world);
    }
}
