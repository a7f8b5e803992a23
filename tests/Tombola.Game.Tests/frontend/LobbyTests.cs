/*
 * Checks the screen where a set is chosen, opened through a seeded FrontEnd. A default set is
 * drawn on arrival, pressing one of a hundred buttons replaces it, and the button of the current
 * set is the disabled one. Sets count from 1 while panel children count from 0, so set n sits at
 * child n - 1 throughout. The tests act through input or game code, then compare the number held
 * by GameManager with the buttons that refuse presses.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class LobbyTests
{
    private static FrontEnd Lobby(int seed = 1)
    {
        var app = new FrontEnd(seed: seed).Open(SceneNames.Loppy);
        return app;
    }

    private static Node Panel(FrontEnd app) => app.Find("setBottnsPanel");

    private static int Chosen(FrontEnd app)
    {
        return app.Host.World.Instance<GameManager>().mySetNumber;
    }

    /// <summary>
    /// Gives zero-based child positions, not set numbers: with set 7 chosen the result is [6].
    /// Comparing the whole array also proves that no other button is disabled.
    /// </summary>
    private static int[] Disabled(FrontEnd app) =>
        [.. Panel(app).Children.Select((b, i) => (b, i)).Where(x => !x.b.Get<Button>().Interactable).Select(x => x.i)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_visit_starts_on_a_set_from_1_to_29_whose_button_is_the_one_disabled(int seed)
    {
        var app = Lobby(seed);

        var chosen = Chosen(app);
        Assert.InRange(chosen, 1, 29);
        Assert.Equal([chosen - 1], Disabled(app));
    }

    [Fact]
    public void The_panel_holds_a_button_for_each_of_the_hundred_sets_in_order()
    {
        var app = Lobby();

        var labels = Panel(app).Children.Select(b => b.GetChild(0).Get<Label>().Text);
        Assert.Equal(Enumerable.Range(1, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), labels);
        Assert.All(Panel(app).Children, b => Assert.NotNull(b.GetComponent<onSetNumBu>()));
    }

    [Fact]
    public void A_set_button_takes_the_choice_as_the_pointer_goes_down_and_gives_back_the_previous_one()
    {
        var app = Lobby();
        var before = Chosen(app);
        // The target must differ from the default, whose button is disabled: a default of 7 gives
        // 8, any other gives 7.
        var target = before == 7 ? 8 : 7;

        // Only the press is queued, with no release, so one step shows that the choice does not
        // wait for a completed tap.
        app.World.Input.QueuePointerDown(Panel(app).GetChild(target - 1).WorldRect.Center);
        app.Host.Step();

        Assert.Equal(target, Chosen(app));
        Assert.Equal([target - 1], Disabled(app));
        Assert.Equal(target.ToString(System.Globalization.CultureInfo.InvariantCulture), app.Host.Text("ChosenBall/Number"));
    }

    [Fact]
    public void Pressing_the_chosen_set_changes_nothing()
    {
        var app = Lobby();
        var before = Chosen(app);

        app.Host.Tap(Panel(app).GetChild(before - 1));

        Assert.Equal(before, Chosen(app));
        Assert.Equal([before - 1], Disabled(app));
    }

    [Fact]
    public void Leaving_and_coming_back_draws_a_new_default_rather_than_keeping_the_choice()
    {
        var app = Lobby();
        // Child 63 is set 64, outside the default range of 1 to 29, so the last assertion cannot
        // pass if the old choice survives.
        app.Host.Tap(Panel(app).GetChild(63));
        Assert.Equal(64, Chosen(app));

        app.Host.Tap("BackButton");
        app.StepInto(SceneNames.Home);
        app.Open(SceneNames.Loppy);

        Assert.InRange(Chosen(app), 1, 29);
    }

    [Fact]
    public void A_default_beyond_the_buttons_leaves_every_button_enabled()
    {
        var app = Lobby();

        // Set 150 has no button among the hundred, so there is none to disable, and the button of
        // the drawn default must become enabled again.
        app.Host.RunGameCode(() => app.Host.World.Instance<loppyManager>().SetChosinSet(150));
        Assert.Equal(150, Chosen(app));

        Assert.Empty(Disabled(app));
    }

    [Fact]
    public void A_scene_holding_a_second_holder_loses_it_and_the_choice_stays_with_the_first()
    {
        var app = Lobby();
        var chosen = Chosen(app);
        GameManager first;
        first = app.Host.World.Instance<GameManager>();

        // The value 99 lies outside the default range, so it would show up in the chosen number if
        // the second holder replaced the first.
        app.World.Scenes.Register("WithHolder", w => new Node(w, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = 99));
        app.Open("WithHolder");

        Assert.Same(first, app.Host.World.Instance<GameManager>());

        Assert.Equal(chosen, Chosen(app));
        Assert.Single(app.World.Scenes.AllNodes(), n => n.GetComponent<GameManager>() is not null);
    }

    [Fact]
    public void The_back_button_returns_home_and_the_play_button_opens_the_round()
    {
        var app = Lobby();
        app.Host.Tap("PlayButton");
        app.Host.Step();
        Assert.Equal(SceneNames.Game, app.Host.ActiveScene);

        app.Open(SceneNames.Loppy);
        app.Host.Tap("BackButton");
        app.Host.Step();
        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
    }
}
