namespace Tombola.Game.Tests.Robustness;

public sealed class MonkeyTests
{
    /// <summary>
    /// Thousands of frames of random taps, drags, keys and text (Arabic, Latin, control characters, emoji, floods
    /// of ten thousand characters) across every scene, at the game's own pace and faster. Any fault in game code
    /// throws out of the frame; the balance and the gifts are checked after every frame.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 4f)]
    [InlineData(3, 25f)]
    public void Random_play_across_every_scene_breaks_nothing_and_keeps_the_balance_and_the_gifts_honest(int seed, float timeScale)
    {
        var monkey = new Monkey(seed, timeScale);

        monkey.Run(frames: 12_000, sceneEvery: 1_500);

        Assert.Empty(monkey.Host.World.Errors);
        Assert.All(monkey.Host.World.Scenes.Names, scene => Assert.True(monkey.FramesIn.GetValueOrDefault(scene) > 0, $"{scene} was never shown"));
        Assert.True(monkey.RoundsStarted > 0 && monkey.Texts > 500 && monkey.Taps > 1_000,
            $"rounds {monkey.RoundsStarted}, texts {monkey.Texts}, taps {monkey.Taps}");
    }
}
