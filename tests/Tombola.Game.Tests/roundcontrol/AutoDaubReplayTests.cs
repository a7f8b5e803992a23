/*
 * Records a round that only auto-daub plays, then watches it again, expecting the same outcome and
 * a hidden sign.
 */
using Tombola.Engine.Preferences;
using Tombola.Game.Simulation;
using Tombola.Game.Tests.History;

namespace Tombola.Game.Tests.RoundControl;

public class AutoDaubReplayTests
{
    [Fact]
    public void A_round_played_with_auto_daub_plays_again_to_the_same_calls_and_gifts_with_auto_daub_still_on()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("AutoDaub", 1);
        var game = new RecordedGame(seed: 6, preferences: store);
        var round = game.PlayRound(PlayerMode.Absent, set: 7);

        var check = game.Watch(round);

        // Without a gift won by the player's cards, a match would say nothing about auto-daub.
        Assert.Contains(round.Gifts, g => g.ByPlayer);
        Assert.True(check.Matched);
        Assert.False(game.Host.Find("AutoDaubSign").ActiveSelf);
    }
}
