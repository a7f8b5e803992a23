/*
 * Holds the screens to a right-to-left reading order by comparing the world rectangles of named
 * nodes. Each test opens a scene or a round through FrontEnd and reads positions with At. X grows
 * to the right and Y grows downward, so being first in reading order means a larger X and a
 * smaller Y. The splash and video tests also advance the host's clock, since what they check
 * depends on elapsed time.
 */
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class RightToLeftLayoutTests
{
    private static Rect At(FrontEnd app, string name) => app.Find(name).WorldRect;

    [Fact]
    public void The_lobby_reads_from_the_top_right()
    {
        var app = new FrontEnd().Open(SceneNames.Loppy);

        // Sets run ten to a row from right to left: 1 to 10 share a Y with falling X, and 11
        // starts the next row directly under 1.
        Assert.Equal(At(app, "Set1").Y, At(app, "Set10").Y);
        Assert.True(At(app, "Set1").X > At(app, "Set2").X);
        Assert.True(At(app, "Set2").X > At(app, "Set10").X);
        Assert.Equal(At(app, "Set1").X, At(app, "Set11").X);
        Assert.True(At(app, "Set11").Y > At(app, "Set1").Y);
        // Set 1 touches the right edge of the whole grid, so no other set reaches further right.
        Assert.Equal(At(app, "Set1").Right, Enumerable.Range(1, 100).Max(n => At(app, $"Set{n}").Right));
        Assert.True(At(app, "Board").X > At(app, "ChosenCard").Right); // the board is read first
    }

    [Theory]
    [InlineData(SceneNames.Loppy)]
    [InlineData(SceneNames.Record)]
    public void The_way_back_sits_at_the_top_right(string scene)
    {
        var app = new FrontEnd().Open(scene);

        var back = At(app, "BackButton");
        // The button must lie wholly in the right half and wholly within the top quarter of the
        // canvas.
        Assert.True(back.X > Canvas.Width / 2 && back.Bottom < Canvas.Height / 4, back.ToString());
    }

    [Fact]
    public void Card_one_stands_at_the_top_right_of_the_round_screen()
    {
        var app = new FrontEnd().OpenRound();

        Assert.Equal(At(app, "Card1").Y, At(app, "Card2").Y);
        Assert.True(At(app, "Card1").X > At(app, "Card2").Right);
        // Cards fill two columns, right one first: 1, 3 and 5 share the right column, and 2 stands
        // left of 1.
        Assert.Equal(At(app, "Card1").X, At(app, "Card3").X);
        Assert.True(At(app, "Card3").Y > At(app, "Card1").Bottom);
        Assert.Equal(At(app, "Card5").X, At(app, "Card1").X);
        Assert.True(At(app, "Card2/Cells/Cell0").X < At(app, "Card2/Cells/Cell8").X); // the cells keep their columns
    }

    [Fact]
    public void The_splash_bar_fills_from_the_right()
    {
        var app = new FrontEnd().Open(SceneNames.Splash);
        var track = At(app, "ProgressTrack");
        var widths = new List<float>();

        for (var i = 0; i < 4; i++)
        {
            var fill = At(app, "ProgressFill");
            // The right edge stays fixed to the track while only the width changes, sampled at 0,
            // 0.5, 1 and 1.5 seconds.
            Assert.Equal(track.Right, fill.Right, 3);
            widths.Add(fill.Width);
            app.Host.StepSeconds(0.5);
        }

        // Equality with the sorted list allows equal neighbours, so the next check is needed to
        // prove that the bar grew at all.
        Assert.Equal(widths.Order(), widths);
        Assert.True(widths[^1] > widths[0]);
    }

    [Fact]
    public void The_videos_close_button_leaves_its_tag_clear()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store, localVideos: true).Open(SceneNames.Home);
        app.Host.StepSeconds(1.6);

        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        var tag = At(app, "Tag");
        var close = At(app, "Close");
        // Either clearance is enough: Close starts at or beyond the tag's right edge, or ends at
        // or above its top.
        Assert.True(close.X >= tag.Right || close.Bottom <= tag.Y, $"{close} overlaps {tag}");
    }
}
