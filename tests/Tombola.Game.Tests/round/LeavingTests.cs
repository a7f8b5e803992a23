using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

public class LeavingTests
{
    [Fact]
    public void The_leave_button_ends_the_round_and_every_task_of_it()
    {
        var f = new RoundFixture(gameSeed: true);
        f.Host.StepUntil(() => f.Calls.Count == 1, 1000);
        var spoken = f.Host.Sound.Played.Count(p => p.Clip.StartsWith("number-"));
        var wheels = f.Round.wheelsList;

        f.Host.Tap("LeaveButton");
        f.Host.Tap("ConfirmLeaveButton");
        f.Host.Step(2);
        Assert.Equal(SceneNames.Home, f.Host.ActiveScene);

        // The next call was due about seven seconds on; nothing of the round may run after it is left.
        f.Host.StepSeconds(30);
        Assert.Single(f.Calls);
        Assert.Equal(spoken, f.Host.Sound.Played.Count(p => p.Clip.StartsWith("number-")));
        Assert.Equal(0, f.RoundEnds);
        Assert.True(wheels.IsDestroyed);
        Assert.Equal(75, f.Host.Preferences.GetInt("playerCoins"));
    }
}
