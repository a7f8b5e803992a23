using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The round's screen. The set is built before the round controller, so the set registers itself first and the
/// controller finds it at its start.
/// </summary>
public static class GameScene
{
    // The refusal stays until the screen goes back home.
    private const double RefusalShown = GameplayManager.RefusalSeconds + 1;

    public static void Build(World world)
    {
        EnsureSurvivors(world);
        Ui.Backdrop(world);
        var changes = new RoundChanges();
        var topBar = TopBar.Build(world);
        var set = CardsLayout.Build(world);
        var ring = CellFocus.BuildRing(world);
        var wheels = WheelsPanel.Build(world);
        var giftsMenu = GiftsMenu.Build(world);
        var (banners, board) = BannerPanel.Build(world, changes);
        PlayerWinNotice.Build(world, changes);
        var poots = new Node(world, "Poots");
        var result = ResultPanel.Build(world);
        var autoDaubSign = RoundControls(world, topBar.Bar, topBar.Leave, set, ring, result.Panel, wheels.Wheels.Parent!);
        RoundScreenLooks.Build(world, new RoundScreen(changes, wheels.Wheels, set, giftsMenu, board));
        RoundScreenButtons.LeaveKeysToTheRound(board.Button);

        set.Get<OnSet>().giftsMenu = giftsMenu;
        var refused = Toasts.Build(world, "RoundRefused", new Rect(240, 330, 800, 90), "", Palette.Pink, RefusalShown);
        var controller = new Node(world, "GameplayManager");
        controller.AddComponent<GameplayManager>(g =>
        {
            g.wheelsList = wheels.Wheels;
            g.loading = wheels.Loading;
            g.pootList = poots;
            g.poot = PootNode.Template;
            g.luckyPlayerPrif = BannerPanel.Template;
            g.luckyPlayerPanel = banners;
            g.PlayerName = topBar.PlayerName;
            g.Coins = topBar.Coins;
            g.fenishPanel = result.Panel;
            g.giftsPanel = result.GiftsPanel;
            g.giftNameText = ResultPanel.GiftLabelTemplate;
            g.Changes = changes;
            g.RefusalMessage = refused;
        });
        controller.AddComponent<RoundSpeed>();
        controller.AddComponent<AutoDauber>(a => a.Sign = autoDaubSign);
        controller.AddComponent<RoundBook>();
        ReplayScene.Attach(world, result.Panel);
    }

    /// <summary>Pause, help, mute, the Leave confirmation and the keyboard's ring on the cards; returns the auto-daub sign.</summary>
    private static Node RoundControls(World world, Node topBar, Engine.Controls.Button leave, Node set, Node ring, Node resultPanel, Node wheelsPanel)
    {
        var buttons = RoundButtons.Build(topBar);
        var node = new Node(world, "RoundControl");
        var cells = node.AddComponent<CellFocus>(c =>
        {
            c.Set = set;
            c.Ring = ring;
        });
        resultPanel.AddComponent<DropsCellFocus>(d => d.Cells = cells);
        var control = node.AddComponent<RoundControl>(c =>
        {
            c.Pause = RoundOverlays.BuildPause(world);
            c.Help = RoundOverlays.BuildHelp(world);
            c.Leave = RoundOverlays.BuildLeaveConfirmation(world);
            c.Cells = cells;
            c.ResultPanel = resultPanel;
        });
        RoundScreenButtons.LeaveKeysToTheRound(buttons.Pause, buttons.Help, buttons.Mute, leave);
        RoundScreenButtons.LeaveSpaceToThePause(control.Pause.Resume, control.Pause.Leave);
        buttons.Pause.Click += control.OpenPause;
        buttons.Help.Click += control.OpenHelp;
        leave.Click += control.OpenLeave;
        buttons.Mute.Click += control.ToggleMute;
        MuteLook.Attach(buttons.Mute, control, wheelsPanel);
        return RoundButtons.BuildAutoDaubSign(topBar);
    }

    /// <summary>
    /// The objects that outlive scenes normally come from the splash screen; a game scene opened on its own (during
    /// development) makes the missing ones, with a set chosen at random since no lobby chose one.
    /// </summary>
    private static void EnsureSurvivors(World world)
    {
        if (world.Registered<GameManager>() is null or { IsDestroyed: true })
        {
            new Node(world, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = world.Random.Range(1, 101));
        }

        FrontEndSurvivors.Ensure(world);
    }
}
