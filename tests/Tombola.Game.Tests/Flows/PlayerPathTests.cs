/*
 * Follows a player by taps through name entry, home, lobby, round and result, and checks what each
 * screen shows against what the preference store holds. FrontEnd runs the game and Launch plays
 * the splash to its end; from there a tap starts a scene change and StepInto waits for it to
 * finish. The tests differ in the profile they start from: an empty one, one written to a folder
 * by an earlier run, and one already logged in.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.Text;

namespace Tombola.Game.Tests.Flows;

/// <summary>The paths a player takes through the screens, from a fresh install to a round and back.</summary>
public class PlayerPathTests
{
    [Fact]
    public void A_new_player_names_himself_chooses_a_price_and_a_set_and_plays_that_set_for_that_price()
    {
        var store = new MemoryPreferenceStore();
        var app = new FrontEnd(store).Launch();
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);

        // With no name typed the button shows the error and stays on this screen, which is why the
        // name can still be typed below.
        app.Host.Tap("StartButton");
        Assert.True(app.Find("errorMassage").ActiveSelf);
        app.Host.Type(app.Field(), "سامي");
        app.Host.Tap("StartButton");
        app.StepInto(SceneNames.Home);

        Assert.Equal("100", app.Host.Text("Coins"));
        Assert.Equal(NameDisplayForms.Sami, app.Host.Text("PlayerName"));

        app.Host.Tap("Price25");
        app.StepInto(SceneNames.Loppy);
        var panel = app.Find("setBottnsPanel");
        int chosen;
        // The lobby already holds a set number before any tap.
        chosen = app.Host.World.Instance<GameManager>().mySetNumber;

        Assert.InRange(chosen, 1, 29);
        Assert.False(panel.GetChild(chosen - 1).Get<Button>().Interactable);

        // 41 lies outside the 1 to 29 checked above, so the set found in the round can only come
        // from this tap and not from the lobby's own choice.
        app.Host.Tap(panel.GetChild(41));
        app.Host.Tap("PlayButton");
        app.StepInto(SceneNames.Game);
        // Gives the round's set-up time to fill the cards before their cells are read.
        app.Host.StepSeconds(1.5);

        var world = app.Host.World;
        Assert.Equal(41, world.Instance<GameplayManager>().mySetNumber);
        // Walks the cells card by card and drops the blank ones, as the zeros are dropped from the
        // list below; the comparison therefore covers the order of the numbers as well as their
        // values.
        var cells = world.Instance<OnSet>().Node.Children.SelectMany(card => card.GetChild(0).Children)
            .Select(cell => cell.Get<Label>().Text).Where(t => t.Length > 0);
        var set = world.Instance<SetLists>().lists[41].Where(n => n != 0).Select(n => n.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(set, cells);

        // 100 coins less the price of 25, taken once the round screen has been opened.
        Assert.Equal(75, store.GetInt("playerCoins"));
        Assert.Equal(25, store.GetInt("SetPrice"));
    }

    [Fact]
    public void The_next_run_of_the_app_reads_the_profile_back_from_its_folder_and_goes_straight_home()
    {
        var folder = Directory.CreateTempSubdirectory("tombola-profile-");
        try
        {
            // The first run stops in the lobby, after a name and a price have been chosen but
            // before a round has begun.
            var first = new FrontEnd(new FilePreferenceStore(folder.FullName)).Launch();
            first.TypeName("ليلى");
            first.Host.Tap("StartButton");
            first.StepInto(SceneNames.Home);
            first.Host.Tap("Price50");
            first.StepInto(SceneNames.Loppy);

            // A second store on the same folder shares no memory with the first, so what it
            // returns must have been written to disk already.
            var store = new FilePreferenceStore(folder.FullName);
            var second = new FrontEnd(store).Launch();

            Assert.Equal(SceneNames.Home, second.Host.ActiveScene);
            // Choosing the price of 50 only stores it in SetPrice; the balance stays at 100
            // because no round was opened.
            Assert.Equal("100", second.Host.Text("Coins"));
            Assert.Equal(NameDisplayForms.Layla, second.Host.Text("PlayerName"));
            Assert.Equal(50, store.GetInt("SetPrice"));
            Assert.Equal(1, store.GetInt("isFirstTime"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_result_panel_leads_home_where_the_music_plays_again_and_the_balance_shows_the_price_taken()
    {
        var store = new MemoryPreferenceStore();
        // This flag alone takes the splash to home instead of the name entry. isFirstTime is left
        // unset, so the first-run 100 coins are still granted and the price of 10 leaves 90.
        store.SetInt("imLoggedIn", 1);
        var app = new FrontEnd(store).Launch();
        app.Host.Tap("Price10");
        app.StepInto(SceneNames.Loppy);
        app.Host.Tap("PlayButton");
        app.StepInto(SceneNames.Game);
        // The same object is checked again after the return home, so the music source has to
        // outlive the scene changes.
        var music = app.Host.Get<Tombola.Engine.Audio.SoundSource>(FrontEndSurvivors.MusicNodeName);
        Assert.False(music.IsPlaying);

        app.Host.StepUntil(() => app.Host.FindOrNull("HomeButton") is { ActiveInHierarchy: true }, 200_000);
        app.Host.Tap("HomeButton");
        app.StepInto(SceneNames.Home);

        Assert.True(music.IsPlaying);
        Assert.Equal(90, store.GetInt("playerCoins"));
        Assert.Equal("90", app.Host.Text("Coins"));
    }
}
