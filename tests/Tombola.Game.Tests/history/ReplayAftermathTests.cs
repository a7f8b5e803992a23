using Tombola.Engine.Input;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.History;

/// <summary>
/// What comes after a replay: however it ends, the next real round is charged, paid and recorded exactly as it
/// would have been with no replay before it, and the replay itself is in neither the history nor the totals.
/// </summary>
public sealed class ReplayAftermathTests
{
    public static TheoryData<string> Endings => ["left part-way by the Leave button", "left part-way by the window's scene change", "watched to its end, then Escape"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_round_after_a_replay_is_the_round_it_would_have_been_without_it(string ending)
    {
        var alone = new RecordedGame(seed: 33);
        alone.PlayRound(PlayerMode.Auto());
        var expected = alone.PlayRound(PlayerMode.Auto());

        var game = new RecordedGame(seed: 33);
        var first = game.PlayRound(PlayerMode.Auto());
        Assert.Equal(425, game.Balance); // 100, less the price of 25, and 350 won
        Replay.Request(game.Host.World, first);
        game.Host.Step();
        switch (ending)
        {
            case "watched to its end, then Escape":
                game.Play(PlayerMode.Absent, () => game.Director is { Verdict: not null });
                game.Host.Press(Key.Escape);
                game.Host.StepUntil(() => game.Host.ActiveScene == SceneNames.Record, 600);
                break;
            case "left part-way by the Leave button":
                game.Play(PlayerMode.Absent, () => game.Round is { CallCount: 20 });
                game.Host.Tap("LeaveButton");
                game.Host.Tap("ConfirmLeaveButton");
                game.Host.StepUntil(() => game.Host.ActiveScene != SceneNames.Game, 600);
                break;
            default:
                game.Play(PlayerMode.Absent, () => game.Round is { CallCount: 20 });
                game.Host.LoadScene(SceneNames.Home);
                game.Host.Step();
                break;
        }

        Assert.Equal(425, game.Balance);
        Assert.Equal([1], game.History.Rounds.Select(r => r.Number));

        var second = game.PlayRound(PlayerMode.Auto());

        Assert.Equal(Played(expected), Played(second));
        Assert.Equal((400, 100), (second.BalanceBefore, second.Coins)); // charged from the balance the first round left, and paid
        Assert.Equal(500, game.Balance);
        Assert.Equal([1, 2], game.History.Rounds.Select(r => r.Number));
        var totals = game.History.Totals;
        Assert.Equal((2, 2, 50L), (totals.Rounds, totals.RoundsFinished, totals.CoinsSpent));
        Assert.Equal(450, totals.CoinsWon);
    }

    // What was played and paid; the game times are left out, since a clock that has run longer adds its frames
    // up to other last digits.
    private static string Played(RoundRecord r) =>
        $"#{r.Number} seed {r.Seed} set {r.Set} price {r.Price} [{string.Join(" ", r.Numbers)}] "
        + $"{string.Join(", ", r.Gifts.Select(g => $"{g.Gift} {g.Winner} {g.Call}"))} | {string.Join(" ", r.PlayerGifts)} "
        + $"coins {r.Coins} score {r.Score} finished {r.Finished} {r.BalanceBefore} -> {r.BalanceAfter}";
}
