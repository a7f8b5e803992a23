/*
 * Checks which clips the round plays, when one cuts another off, and that each cue leads to a real
 * audio file. The headless host records each clip played and can tell what a source is playing
 * now, so the tests compare names and never listen to anything. Some tests let the round trigger
 * the sounds through calls and taps, others call the soundManager instance registered in the
 * fixture's world directly.
 */
using Tombola.Engine.Audio;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

public class SoundCueTests
{
    [Fact]
    public void Every_call_is_spoken_in_call_order()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 3, 2000);

        var spoken = f.Host.Sound.Played.Where(p => p.Clip.StartsWith("number-")).Select(p => p.Clip);
        Assert.Equal(f.Calls.Select(c => $"number-{c.Number}"), spoken);
    }

    [Fact]
    public void A_banner_at_a_call_cuts_the_number_off_and_the_next_call_cuts_the_banner_off()
    {
        // Set index 0; 1, 22, 40 and 68 struck, so a tap on 82 as it is called wins "fLine" at once.
        var f = new RoundFixture(poots: false).Ready();
        f.Strike(1, 22, 40, 68);
        // Leaves 82 as the only number in the pool, so the next call is certain although draws are
        // random.
        f.Round.setNumbers.RemoveAll(n => n != 82);
        f.Host.StepUntil(() => f.Calls.Count == 1, 1000);
        Assert.Equal(["number-82"], PlayingNow(f));

        // Cell 8 is the last of card 0's first row and holds 82, the one number missing from that
        // line.
        f.Host.Tap(f.Card(0).cardNumList[8].Node);
        Assert.Equal(["fLine"], f.Set.myGifts);
        // The list has a single entry, so the banner's clip has replaced the number's and does not
        // play over it.
        Assert.Equal(["dombly"], PlayingNow(f));

        // The call of 82 emptied the pool, and a draw from an empty pool does nothing, so 50 must
        // be added before the 5 s wait runs out.
        f.Round.setNumbers.Add(50);
        f.Host.StepUntil(() => f.Calls.Count == 2, 1000);
        Assert.Equal(["number-50"], PlayingNow(f));
    }

    /// <summary>What every sound source of the game, music aside, is playing now.</summary>
    private static List<string> PlayingNow(RoundFixture f) =>
    [
        .. f.Host.World.Scenes.AllNodes()
            .Select(n => n.GetComponent<SoundSource>())
            .OfType<SoundSource>()
            .Select(s => f.Host.Sound.NowPlaying(s))
            .OfType<string>()
            .Where(clip => clip != "music"),
    ];

    [Theory]
    [InlineData("dombly", "audio/dombly.ogg")]
    [InlineData("congratulation", "audio/congratulation.ogg")]
    [InlineData("music", "audio/music.ogg")]
    [InlineData("number-1", "audio/numbers/1.ogg")]
    [InlineData("number-7", "audio/numbers/7.ogg")]
    [InlineData("number-90", "audio/numbers/90.ogg")]
    public void Each_cue_is_a_file_of_the_assets_folder(string clip, string path)
    {
        // Names outside the three fixed cues are read as "number-" and a number: "number-7" gives
        // 7, whose file is named without the prefix.
        var cue = clip switch
        {
            "dombly" => SoundCues.Dombly,
            "congratulation" => SoundCues.Congratulation,
            "music" => SoundCues.Music,
            _ => SoundCues.Number(int.Parse(clip["number-".Length..], System.Globalization.CultureInfo.InvariantCulture)),
        };

        Assert.Equal((clip, path), (cue.Name, cue.Path));
        Assert.True(File.Exists(Path.Combine(AssetsRoot(), path)), $"{path} is not under assets/");
    }

    [Fact]
    public void A_sound_player_whose_source_is_gone_plays_nothing()
    {
        var f = new RoundFixture(poots: false);
        var player = f.Host.World.Instance<soundManager>();
        player.audioSource!.Node.Destroy();
        // Counted after the source is destroyed, because other clips may have been played before;
        // only the two requests below can change it.
        var before = f.Host.Sound.Played.Count;

        player.playDomblyClip();
        player.playsoundNumberClip(5);

        Assert.Equal(before, f.Host.Sound.Played.Count);
    }

    private static string AssetsRoot()
    {
        // Climbs from the folder the tests run in towards the root of the drive; Parent is null
        // there, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // Looks for assets/audio and not just assets, so a folder that merely shares the name
            // does not stop the climb.
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "audio")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }

        throw new DirectoryNotFoundException("No assets folder above the tests.");
    }

    [Theory]
    [InlineData(1, "number-1")]
    [InlineData(90, "number-90")]
    public void Number_cues_are_indexed_from_one(int number, string clip)
    {
        var f = new RoundFixture(poots: false);
        f.Host.World.Instance<soundManager>().playsoundNumberClip(number);

        // No call has come yet, so the last clip played is the one just asked for. 1 and 90 are
        // the two ends of the range, where an index shifted by one would show.
        Assert.Equal(clip, f.Host.Sound.Played[^1].Clip);
    }

    [Fact]
    public void A_second_sound_player_removes_itself_and_the_first_stays_across_scene_loads()
    {
        var f = new RoundFixture(poots: false);
        // Read through the class-wide accessor itself, which finds the registration through the current world.
        soundManager Registered() => f.Host.RunGameCode(() => soundManager.instanse);
        var first = Registered();
        var second = SoundPlayerNode.Create(f.Host.World);
        // The newcomer is already destroyed when Create returns, without a frame in between, so
        // two players are never left side by side.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Registered());
        f.Host.LoadScene(SceneNames.Game);
        Assert.Same(first, Registered());
        Assert.False(first.IsDestroyed);
    }
}
