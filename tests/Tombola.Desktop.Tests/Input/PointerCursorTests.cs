/*
 * Opens the game's real scenes in a HeadlessHost, moves the pointer onto a named node and checks
 * the shape PointerCursor.For picks for whatever the input then reports as hovered. Open prepares
 * the preferences before it builds the host and steps once after loading the scene; Over can then
 * be called repeatedly on the same host.
 */
using Raylib_cs;
using Tombola.Desktop.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;

namespace Tombola.Desktop.Tests.Input;

/// <summary>The pointer's shape over the game's own screens, for what the pointer finds under it.</summary>
public class PointerCursorTests
{
    /// <summary>
    /// The balance of 30 matters to the home screen test, which needs a price, 50, that it cannot
    /// pay.
    /// </summary>
    private static HeadlessHost Open(string scene)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetInt("playerCoins", 30);
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions()), new HeadlessOptions { Preferences = store });
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    private static MouseCursor Over(HeadlessHost host, string node)
    {
        // The move is only queued; Hovered reflects it after the step, and read earlier it would
        // still answer for the previous place.
        host.World.Input.QueuePointerMove(host.Find(node).WorldRect.Center);
        host.Step();
        return PointerCursor.For(host.World.Input.Hovered);
    }

    [Theory]
    [InlineData("Set2", MouseCursor.PointingHand)]
    [InlineData("Set2/Text", MouseCursor.PointingHand)] // the caption lets the press through to its button
    [InlineData("BackButton", MouseCursor.PointingHand)]
    [InlineData("PlayButton", MouseCursor.PointingHand)]
    [InlineData("ChooseSet", MouseCursor.Default)] // the screen's title
    [InlineData("YourSet", MouseCursor.Default)]
    public void In_the_lobby_a_hand_shows_over_what_a_click_acts_on_and_the_arrow_elsewhere(string node, MouseCursor shape)
    {
        var host = Open(SceneNames.Loppy);
        // Set 1 is chosen because the chosen set cannot be pressed and would show the arrow; this
        // leaves Set2 open to a click.
        host.RunGameCode(() => host.World.Instance<loppyManager>().SetChosinSet(1));

        Assert.Equal(shape, Over(host, node));
    }

    [Fact]
    public void Over_the_chosen_set_which_cannot_be_pressed_the_arrow_shows()
    {
        var host = Open(SceneNames.Loppy);
        host.RunGameCode(() => host.World.Instance<loppyManager>().SetChosinSet(7));

        Assert.Equal(MouseCursor.Default, Over(host, "Set7"));
        // Set8 is the control: it shows that the arrow over Set7 comes from its being chosen, not
        // from set buttons in general.
        Assert.Equal(MouseCursor.PointingHand, Over(host, "Set8"));
    }

    [Fact]
    public void On_the_home_screen_the_settings_name_field_shows_a_text_bar_and_a_price_the_balance_cannot_pay_a_hand()
    {
        var host = Open(SceneNames.Home);
        Assert.Equal(MouseCursor.PointingHand, Over(host, "Price50")); // pressing it says what is missing
        Assert.Equal(MouseCursor.Default, Over(host, "ChoosePrice"));

        // The name field and DoneButton are checked only after this tap has opened the settings
        // panel, which also covers ChoosePrice.
        host.Tap("SettingsButton");
        Assert.Equal(MouseCursor.IBeam, Over(host, "PlayerName_Field"));
        Assert.Equal(MouseCursor.PointingHand, Over(host, "DoneButton"));
        Assert.Equal(MouseCursor.Default, Over(host, "ChoosePrice")); // under the open panel: its backdrop only stops the click
    }
}
