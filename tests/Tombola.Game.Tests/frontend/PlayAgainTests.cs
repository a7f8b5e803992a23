using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Frontend;

public class PlayAgainTests
{
    private static FrontEnd InLobby(int coins, int price = 25)
    {
        var store = FrontEnd.ReturningPlayer(coins);
        store.SetString("playerName", "Sami");
        store.SetInt("imLoggedIn", 1);
        store.SetInt("SetPrice", price);
        return new FrontEnd(store).Open(SceneNames.Loppy);
    }

    /// <summary>Ends the round on the screen at once, with the gifts given, and runs until its panel shows.</summary>
    private static GameplayManager EndRound(FrontEnd app, params string[] gifts)
    {
        var round = app.World.Instance<GameplayManager>();
        app.Host.StepSeconds(1.2);
        app.Host.RunGameCode(() =>
        {
            Game.Set.OnSet.instanse.myGifts.AddRange(gifts);
            round.StartCoroutine(round.gameIsFinesh());
        });
        app.Host.StepUntil(() => round.fenishPanel.ActiveSelf, 60);
        return round;
    }

    private static void Choose(FrontEnd app, int set)
    {
        app.World.Input.QueuePointerDown(app.Find("setBottnsPanel").GetChild(set - 1).WorldRect.Center);
        app.Host.Step();
    }

    [Fact]
    public void Play_again_starts_a_new_round_on_the_same_set_at_the_same_price_until_the_balance_no_longer_covers_it_and_the_lobby_marks_the_set()
    {
        var app = InLobby(coins: 60);
        Choose(app, 7);
        app.Host.Tap("PlayButton");
        app.StepInto(SceneNames.Game);
        Assert.Equal(35, app.Preferences.GetInt("playerCoins"));
        var first = EndRound(app);

        app.Host.Tap("PlayAgainButton");
        app.StepInto(SceneNames.Game);
        var second = app.World.Instance<GameplayManager>();
        Assert.NotSame(first, second);
        Assert.Equal(6, second.mySetNumber);
        Assert.Equal(25, app.Preferences.GetInt("SetPrice"));
        Assert.Equal(10, app.Preferences.GetInt("playerCoins"));
        Assert.Equal("10", second.Coins.Text);

        // 10 coins do not pay 25: the panel says so, nothing is charged, the focus waits on the way home.
        EndRound(app);
        Assert.False(app.Find("NotEnoughToPlayAgain").ActiveSelf);
        app.Host.Tap("PlayAgainButton");
        app.Host.Step(30);
        Assert.Same(second, app.World.Instance<GameplayManager>());
        Assert.True(app.Find("NotEnoughToPlayAgain").ActiveInHierarchy);
        // The home screen's words for the same refusal.
        Assert.Equal("\u0631\u0635\u064A\u062F\u0643 \u0644\u0627 \u064A\u0643\u0641\u064A \u0644\u0647\u0630\u0627 \u0627\u0644\u0633\u0639\u0631", Captions.NotEnoughCoins);
        Assert.Equal(ArabicText.Caption(Captions.NotEnoughCoins), app.Host.Text("NotEnoughToPlayAgain"));
        Assert.Equal(10, app.Preferences.GetInt("playerCoins"));
        Assert.Same(app.Host.Get<Button>("HomeButton"), app.World.Input.Focused);

        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Home);

        // The lobby still starts from a fresh default, and the choice was never stored.
        app.Host.Tap("Price10");
        app.StepInto(SceneNames.Loppy);
        Assert.InRange(app.World.Instance<GameManager>().mySetNumber, 1, 29);

        // Set 7, played last in this run, carries a mark, and its picture says so when looked at.
        var board = app.Find("setBottnsPanel");
        Assert.Equal([7], Enumerable.Range(1, 100).Where(n => board.GetChild(n - 1).Find("LastPlayed") is not null));
        app.World.Input.QueuePointerMove(board.GetChild(6).WorldRect.Center);
        app.Host.Step();
        // "أرقام المجموعة 7، آخر مجموعة لعبتها"
        Assert.Equal("\u0623\u0631\u0642\u0627\u0645 \u0627\u0644\u0645\u062C\u0645\u0648\u0639\u0629 7\u060C \u0622\u062E\u0631 \u0645\u062C\u0645\u0648\u0639\u0629 \u0644\u0639\u0628\u062A\u0647\u0627",
            Captions.SetNumbers(7, playedLast: true));
        Assert.Equal(ArabicText.Caption(Captions.SetNumbers(7, playedLast: true)), app.Host.Text("PreviewCaption"));
        Assert.DoesNotContain(((MemoryPreferenceStore)app.Preferences).Values.Keys, k => k.Contains("Set", StringComparison.Ordinal) && k != "SetPrice");
    }

    [Fact]
    public void The_button_says_play_again()
    {
        // "العب مرة أخرى"
        Assert.Equal("\u0627\u0644\u0639\u0628 \u0645\u0631\u0629 \u0623\u062E\u0631\u0649", Captions.PlayAgain);
    }

    [Theory]
    [InlineData(50, 0, true)] // 25 left after the first round: exactly the price
    [InlineData(49, 0, false)]
    [InlineData(30, 250, true)] // the winnings of the first round pay for the next
    public void Play_again_checks_the_balance_after_the_round_was_paid(int coins, int wonWith, bool plays)
    {
        var app = InLobby(coins, price: 25);
        app.Host.Tap("PlayButton");
        app.StepInto(SceneNames.Game);
        var first = EndRound(app, wonWith > 0 ? ["allCard"] : []);
        var before = app.Preferences.GetInt("playerCoins");
        Assert.Equal(coins - 25 + wonWith, before);

        app.Host.Tap("PlayAgainButton");
        app.Host.Step(30);

        Assert.Equal(plays, !ReferenceEquals(first, app.World.Instance<GameplayManager>()));
        Assert.Equal(plays ? before - 25 : before, app.Preferences.GetInt("playerCoins"));
    }
}
