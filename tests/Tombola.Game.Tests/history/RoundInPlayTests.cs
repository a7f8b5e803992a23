using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;
using Xunit.Abstractions;

namespace Tombola.Game.Tests.History;

/// <summary>
/// A round's record is written when its price is charged, so that a kill at any moment leaves every charge with
/// its round: the next start makes a round found in play into a left one, paying what it had won, once. A round
/// whose record cannot be written is not played.
/// </summary>
public sealed class RoundInPlayTests(ITestOutputHelper output) : IDisposable
{
    // Auto-daub at twice the speed wins the last line at call 21 of this round (set 14, price 10).
    private const int Seed = 1211;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_kill_at_any_moment_of_a_round_leaves_every_charge_with_its_round_and_pays_what_was_won_once()
    {
        output.WriteLine($"seed {Seed}: the disk as a kill leaves it before and after every write of the profile and at every frame");
        var data = Path.Combine(folder, "played");
        Directory.CreateDirectory(data);
        var prefs = new Snapshots(() => ReadBytes(Path.Combine(data, HistoryFile.FileName)));
        var game = new RecordedGame(seed: Seed, history: HistoryFile.Open(data, null, new StandingClock(RecordedGame.Now)), preferences: prefs);
        AutoDaubSetting.Write(game.Host.Preferences, on: true);
        CallSpeed.Write(game.Host.Preferences, CallSpeed.Faster);
        prefs.Taking = true;
        game.StartRound(set: 14, price: 10);
        game.Play(PlayerMode.Absent, () =>
        {
            prefs.Take();
            return game.Round is { IsFinesh: true } r && r.fenishPanel.ActiveInHierarchy;
        });
        prefs.Take();
        Assert.True(game.History.Rounds[^1].Coins > 0);

        var states = prefs.States.DistinctBy(s => (Convert.ToHexString(s.History ?? []), string.Join(";", s.Values.OrderBy(v => v.Key, StringComparer.Ordinal)))).ToList();
        Assert.InRange(states.Count, 8, 200);
        foreach (var (state, i) in states.Select((s, i) => (s, i)))
        {
            var again = Path.Combine(folder, $"state{i}");
            Directory.CreateDirectory(again);
            if (state.History is { } bytes)
            {
                File.WriteAllBytes(Path.Combine(again, HistoryFile.FileName), bytes);
            }

            var restarted = new RecordedGame(seed: Seed, history: HistoryFile.Open(again, null, new StandingClock(RecordedGame.Now)), preferences: new MemoryPreferenceStore(state.Values), coins: null);
            restarted.Host.LoadScene(SceneNames.Home);
            restarted.Host.Step();

            var where = $"seed {Seed}, state {i} of {states.Count}";
            var rounds = restarted.History.Rounds;
            Assert.True(rounds.Count <= 1, where);
            Assert.All(rounds, r => Assert.False(r.InPlay, where));
            // The one round of the game, if recorded, cost its price and paid its gifts; else nothing changed.
            var expected = rounds.Count == 0 ? 100 : 100 - 10 + GiftCoins.Worth(10, rounds[0].PlayerGifts);
            Assert.True(expected == restarted.Balance, $"{where}: the balance is {restarted.Balance}, not {expected}");
            Assert.Equal(expected.ToString(), restarted.Host.Text("Coins"));
        }
    }

    [Fact]
    public void A_round_whose_record_cannot_be_written_is_not_played_and_the_player_is_told()
    {
        Directory.CreateDirectory(folder);
        var game = new RecordedGame(seed: Seed, history: HistoryFile.Open(folder, null, new StandingClock(RecordedGame.Now)));
        // The history's file cannot be written, as on a full disk: its temporary file's name is taken by a folder.
        Directory.CreateDirectory(Path.Combine(folder, HistoryFile.FileName + ".tmp"));

        game.StartRound(set: 14, price: 10);
        game.Host.StepSeconds(2.5);

        Assert.Equal(100, game.Balance);
        Assert.Empty(game.History.Rounds);
        Assert.True(game.Round is null || game.Round.CallCount == 0);
        // Nothing of the round was set up after the refusal: no computer player was made.
        Assert.True(game.Round is null || game.Round.pootList.ChildCount == 0);
        Assert.True(game.Host.Find("RoundRefused").ActiveSelf);
        Assert.Contains(game.Host.LogLines, l => l.Contains("its record could not be written", StringComparison.Ordinal));
        game.Host.StepUntil(() => game.Host.ActiveScene == SceneNames.Home, 600);

        // Once the disk takes it again, the next round is played and recorded as it is charged.
        Directory.Delete(Path.Combine(folder, HistoryFile.FileName + ".tmp"));
        game.StartRound(set: 14, price: 10);
        game.Host.Step(2);
        Assert.Equal(90, game.Balance);
        Assert.True(Assert.Single(HistoryFile.Open(folder, null, new StandingClock(RecordedGame.Now)).Rounds).InPlay);
    }

    private static byte[]? ReadBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>A profile in memory that notes the disk (its values and the history's file) before and after each of its writes, and when asked.</summary>
    private sealed class Snapshots(Func<byte[]?> history) : MemoryPreferenceStore, IPreferenceStore
    {
        public bool Taking { get; set; }

        public List<(IReadOnlyList<KeyValuePair<string, PreferenceValue>> Values, byte[]? History)> States { get; } = [];

        public void Take()
        {
            if (Taking)
            {
                States.Add(([.. Values], history()));
            }
        }

        void IPreferenceStore.SetInt(string key, int value)
        {
            Take();
            SetInt(key, value);
            Take();
        }
    }
}
