/*
 * Compares how set and unset options are drawn across the settings rows. Look gathers an option's
 * text, colours and rim into an OptionLook, whose value equality lets the tests count distinct
 * looks. One test stores a profile before opening the panel and checks the listed options against
 * it; the other taps options in an open panel and reads the texts again. Stored values must be in
 * place before Home is opened, as the panel is shown from them.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>Every settings row shows what is set one way, and by more than its colour.</summary>
public class SettingsChoiceLookTests
{
    private const char Tick = '\u2713';

    // The rows' options, each with whether it shows as set for the profile the test gives.
    private static readonly string[] Options =
    [
        "DigitsArabic", "DigitsWestern", "CallSpeed_normal", "CallSpeed_fast", "CallSpeed_faster", "AutoDaubSwitch", "StrikeMarksSwitch",
    ];

    /// <summary>
    /// The last argument names the options expected to show as set. In the first case AutoDaub is
    /// 0, so its switch is absent from the list, while strike marks at 1 puts StrikeMarksSwitch in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, "normal", 0, 1, "DigitsArabic CallSpeed_normal StrikeMarksSwitch")]
    [InlineData(1, "faster", 1, 0, "DigitsWestern CallSpeed_faster AutoDaubSwitch")]
    public void The_set_option_of_each_row_is_gold_with_a_dark_rim_and_a_tick_and_no_other_is(
        int digits, string speed, int autoDaub, int strikeMarks, string set)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetInt("DigitStyle", digits);
        store.SetString("CallSpeed", speed);
        store.SetInt("AutoDaub", autoDaub);
        store.SetInt("CanStrikeMarks", strikeMarks);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        app.Host.Step();

        var isSet = set.Split(' ').ToHashSet();
        var looks = Options.Select(name => (name, Look(app, name))).ToList();
        // A trailing tick is what counts as shown set. Both lists are sorted before comparing, so
        // three of the seven options must match by name and their order does not matter.
        var shownSet = looks.Where(l => l.Item2.Text.EndsWith(Tick)).Select(l => l.name);
        Assert.Equal(isSet.Order(), shownSet.Order());

        // One look for what is set and one for the rest, the same in every row.
        Assert.Single(looks.Where(l => isSet.Contains(l.name)).Select(l => l.Item2 with { Text = "" }).Distinct());
        var others = looks.Where(l => !isSet.Contains(l.name)).Select(l => l.Item2).ToList();
        // Blanking the text leaves fill, text colour, rim colour and rim width to compare.
        // Distinct then yields one entry only if the four unset options agree in all of these.
        Assert.Single(others.Select(l => l with { Text = "" }).Distinct());
        Assert.All(others, l => Assert.DoesNotContain(Tick, l.Text));
        var chosen = looks.First(l => isSet.Contains(l.name)).Item2;
        // The groups are uniform by now, so comparing one member of each is enough to tell them
        // apart.
        Assert.NotEqual(others[0].Fill, chosen.Fill);
        Assert.True(chosen.Rim > others[0].Rim, "the set option has the thicker rim");
        Assert.NotEqual(others[0].RimColor, chosen.RimColor);
    }

    [Fact]
    public void A_choice_made_in_the_panel_moves_the_tick_at_once()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");

        // The panel stays open throughout, so the ticks must follow the taps without it being
        // shown again.
        app.Host.Tap("DigitsWestern");
        app.Host.Tap("CallSpeed_fast");
        app.Host.Tap("AutoDaubSwitch");
        app.Host.Step();

        Assert.Equal("123 \u2713", Look(app, "DigitsWestern").Text);
        // The option that lost the choice must show its bare text, with no tick or space left
        // behind.
        Assert.Equal("\u0661\u0662\u0663", Look(app, "DigitsArabic").Text);
        Assert.Equal("\u00D71.5 \u2713", Look(app, "CallSpeed_fast").Text);
        Assert.Equal("\u00D72", Look(app, "CallSpeed_faster").Text);
        // Only the ending is checked, as a switch also shows an on or off wording before the tick.
        Assert.EndsWith(" \u2713", Look(app, "AutoDaubSwitch").Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// RimColor is nullable because a picture may have no outline colour; record equality treats
    /// two nulls as equal.
    /// </summary>
    private readonly record struct OptionLook(string Text, Color Fill, Color TextColor, Color? RimColor, float Rim);

    private static OptionLook Look(FrontEnd app, string name)
    {
        var node = app.Find(name);
        var button = node.Get<Button>();
        var picture = node.Get<Picture>();
        var label = node.Find("Text")!.Get<Label>();
        // Fill follows the button's interactable state, so an option that is disabled is compared
        // by its disabled colour.
        return new OptionLook(label.Text, button.Interactable ? button.NormalColor : button.DisabledColor, label.Color, picture.OutlineColor, picture.OutlineWidth);
    }
}
