using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class SetPreviewTests
{
    private static string[] FirstLine(FrontEnd app, int card) =>
        [.. Enumerable.Range(0, 9).Select(p => app.Host.Text($"SetPreview/Card{card}/Cell{p}")).Where(t => t.Length > 0)];

    private static void PointAt(FrontEnd app, Vec2 p)
    {
        app.World.Input.QueuePointerMove(p);
        app.Host.Step();
    }

    private static Vec2 SetButton(FrontEnd app, int set) => app.Find("setBottnsPanel").GetChild(set - 1).WorldRect.Center;

    [Fact]
    public void The_set_under_the_pointer_else_the_focused_one_else_the_chosen_one_shows_its_cards_and_nothing_is_chosen_by_it()
    {
        var app = new FrontEnd().Open(SceneNames.Loppy);
        app.Host.Step();
        var chosen = app.World.Instance<GameManager>().mySetNumber;
        var preview = app.Find("ChosenCard").Get<SetPreview>();
        Assert.Equal(chosen, preview.Shown);

        // Set 1's first card opens with 1, 22, 40, 68 and 82, its second card's first line ends with 70, and each of
        // the six cards has twelve blanks beside its fifteen numbers.
        PointAt(app, SetButton(app, 1));
        Assert.Equal(1, preview.Shown);
        Assert.Equal(["1", "22", "40", "68", "82"], FirstLine(app, 1));
        Assert.Equal("70", FirstLine(app, 2)[^1]);
        Assert.Equal(6 * 12, Enumerable.Range(1, 6).SelectMany(k => Enumerable.Range(0, 27).Select(p => app.Host.Text($"SetPreview/Card{k}/Cell{p}"))).Count(t => t.Length == 0));

        // The focus shows its set once the pointer is off the board; the pointer wins while it is on one.
        const int focused = 45; // never the chosen set, which is drawn from 1 to 29
        app.World.Input.Focus(app.Find("setBottnsPanel").GetChild(focused - 1).Get<Button>());
        app.Host.Step();
        Assert.Equal(1, preview.Shown);
        PointAt(app, new Vec2(640, 20));
        Assert.Equal(focused, preview.Shown);
        app.Host.Press(Key.Left);
        Assert.Equal(focused + 1, preview.Shown);

        app.World.Input.Focus(null);
        app.Host.Step();
        Assert.Equal(chosen, preview.Shown);
        Assert.Equal(chosen, app.World.Instance<GameManager>().mySetNumber);
        Assert.False(app.Preferences.HasKey("MySetNumber"));
    }
}
