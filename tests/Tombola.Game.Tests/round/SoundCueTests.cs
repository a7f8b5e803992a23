using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.Round;

public class SoundCueTests
{
    [Fact]
    public void Every_call_is_spoken_and_a_new_cue_cuts_off_the_one_playing()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 2, 1000);

        var spoken = f.Host.Sound.Played.Where(p => p.Clip.StartsWith("number-")).Select(p => p.Clip);
        Assert.Equal(f.Calls.Select(c => $"number-{c.Number}"), spoken);
        using (f.Host.Enter())
        {
            soundManager.instanse.playDomblyClip();
            Assert.Equal("dombly", f.Host.Sound.NowPlaying(soundManager.instanse.audioSource!));
        }
    }

    [Theory]
    [InlineData(1, "number-1")]
    [InlineData(90, "number-90")]
    public void Number_cues_are_indexed_from_one(int number, string clip)
    {
        var f = new RoundFixture(poots: false);
        using (f.Host.Enter())
        {
            soundManager.instanse.playsoundNumberClip(number);
        }

        Assert.Equal(clip, f.Host.Sound.Played[^1].Clip);
    }

    [Fact]
    public void A_second_sound_player_removes_itself_and_the_first_stays_across_scene_loads()
    {
        var f = new RoundFixture(poots: false);
        using (f.Host.Enter())
        {
            var first = soundManager.instanse;
            var second = SoundPlayerNode.Create(f.Host.World);
            Assert.True(second.IsDestroyed);
            Assert.Same(first, soundManager.instanse);
            f.Host.LoadScene(SceneNames.Game);
            Assert.Same(first, soundManager.instanse);
            Assert.False(first.IsDestroyed);
        }
    }
}
