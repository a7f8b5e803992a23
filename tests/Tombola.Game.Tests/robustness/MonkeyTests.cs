using Tombola.Engine.Preferences;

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

    /// <summary>
    /// The same random play on the store the desktop game uses: no save fails, nothing is logged about the files,
    /// and a store opened afresh on the folder reads back every value the game held in memory at the end.
    /// </summary>
    [Fact]
    public void Random_play_on_the_file_store_leaves_on_disk_exactly_what_the_game_held()
    {
        // The files may live in memory where there is such a folder: what is checked does not depend on the disk.
        var folder = Directory.Exists("/dev/shm")
            ? Directory.CreateDirectory(Path.Combine("/dev/shm", "tombola-monkey-" + Guid.NewGuid().ToString("N")))
            : Directory.CreateTempSubdirectory("tombola-monkey-");
        try
        {
            var log = new List<string>();
            var store = new FilePreferenceStore(folder.FullName, log.Add);
            var monkey = new Monkey(4, 4f, store);

            monkey.Run(frames: 6_000, sceneEvery: 1_000);

            Assert.Empty(monkey.Host.World.Errors);
            Assert.Empty(log);
            Assert.True(store.IsPersistent && !store.IsFailing);
            Assert.True(monkey.RoundsStarted > 0 && monkey.Texts > 200, $"rounds {monkey.RoundsStarted}, texts {monkey.Texts}");
            var reread = new FilePreferenceStore(folder.FullName, log.Add);
            Assert.Equal(store.Values.OrderBy(v => v.Key, StringComparer.Ordinal), reread.Values.OrderBy(v => v.Key, StringComparer.Ordinal));
            Assert.Contains("playerCoins", reread.Values.Keys);
            Assert.Empty(log);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
