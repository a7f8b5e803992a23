/*
 * Drives the settings panel by its visible text and checks which preference key changes.
 * OpenSettings seeds a store and opens the panel, Shown lists the panel's visible nodes, and
 * Stored reads a key back as text. Buttons are matched by their own label, while a switch is
 * matched by lying at the height of its caption. Both searches demand a single match, so a
 * duplicated or missing text fails before a tap is made.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>
/// The settings pressed as a player presses them: a button found by the words it shows, a switch by the caption of
/// its row. A label bound to the wrong setting, or a row's switch bound to another row's key, fails here.
/// </summary>
public sealed class SettingsByLabelTests
{
    /// <summary>
    /// These constants hold Arabic presentation forms in visual order, last letter first, because
    /// they are compared with Label.Text as it is drawn. The ordinary spelling beside them would
    /// not match.
    /// </summary>
    private const string Normal = "\uFE94\uFEF3\uFEA9\uFE8E\uFECB"; // "عادية"
    private const string AutoDaub = "\uFEF2\uFE8B\uFE8E\uFED8\uFEE0\uFE98\uFEDF\uFE8D \uFE90\uFEC4\uFEB8\uFEDF\uFE8D"; // "الشطب التلقائي"
    private const string StrikeMarks = "\uFE90\uFEC4\uFEB8\uFEE0\uFEDF \uFE93\uFEB0\uFEEB\uFE8E\uFEA0\uFEDF\uFE8D \uFEE1\uFE8E\uFED7\uFEAD\uFEF7\uFE8D \uFEB0\uFEF4\uFEF4\uFEE4\uFE97"; // "تمييز الأرقام الجاهزة للشطب"
    private const string StartVideo = "\uFE94\uFEF4\uFEB4\uFEF4\uFE8B\uFEAE\uFEDF\uFE8D \uFEA2\uFE98\uFED3 \uFEAA\uFEE8\uFECB \uFEEE\uFEF3\uFEAA\uFEF4\uFED3"; // "فيديو عند فتح الرئيسية"
    private const string On = "\uFEDE\uFEF4\uFED0\uFEB8\uFE97"; // "تشغيل"
    private const string Off = "\uFED1\uFE8E\uFED8\uFEF3\uFE87"; // "إيقاف"

    private static FrontEnd OpenSettings(MemoryPreferenceStore store)
    {
        // Known starting values: speed "fast" and digit style 1. The switch keys are left unset,
        // so the switch test starts from their defaults.
        store.SetInt("isFirstTime", 1);
        store.SetString("CallSpeed", "fast");
        store.SetInt("DigitStyle", 1);
        var app = new FrontEnd(store).OpenSettings();
        app.Host.Step();
        return app;
    }

    /// <summary>
    /// Inactive nodes are dropped, so a hidden control with the same text cannot spoil a single
    /// match.
    /// </summary>
    private static IEnumerable<Node> Shown(FrontEnd app) =>
        app.Find("SettingPanel").Descendants().Where(n => n.ActiveInHierarchy);

    /// <summary>
    /// A missing integer key reads as "-1", so an expected "0" passes only if 0 was really written.
    /// </summary>
    private static string Stored(MemoryPreferenceStore store, string key) =>
        key == "CallSpeed" ? store.GetString(key) : store.GetInt(key, -1).ToString(CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(Normal, "CallSpeed", "normal")]
    [InlineData("×1.5", "CallSpeed", "fast")]
    [InlineData("×2", "CallSpeed", "faster")]
    [InlineData("\u0661\u0662\u0663", "DigitStyle", "0")] // "١٢٣": Arabic-Indic digits
    [InlineData("123", "DigitStyle", "1")]
    public void A_button_found_by_what_it_shows_stores_what_it_says(string shows, string key, string stored)
    {
        var store = new MemoryPreferenceStore();
        var app = OpenSettings(store);
        // The chosen option carries a trailing tick, so "123 ✓" is trimmed to "123" before the
        // comparison; without that the current choice would not be found.
        var button = Assert.Single(Shown(app), n => n.GetComponent<Button>() is not null && n.Find("Text")?.GetComponent<Label>() is { } l && l.Text.TrimEnd('\u2713', ' ') == shows);

        app.Host.Tap(button);
        app.Host.Tap("DoneButton");

        Assert.Equal(stored, Stored(store, key));
    }

    [Theory]
    [InlineData(AutoDaub, "AutoDaub", 0, 1)]
    [InlineData(StrikeMarks, "CanStrikeMarks", 1, 0)]
    [InlineData(StartVideo, "StartVideo", 1, 0)]
    public void The_switch_on_a_rows_caption_turns_that_rows_setting_and_says_so(string caption, string key, int before, int after)
    {
        var store = new MemoryPreferenceStore();
        var app = OpenSettings(store);
        var row = Assert.Single(Shown(app), n => n.GetComponent<Label>() is { } l && l.Text == caption).WorldRect;
        // A switch belongs to the row if its centre is less than half the caption's height above
        // or below the caption's centre. For a caption 40 high, that is under 20 either way.
        var onRow = Shown(app).Where(n => n.GetComponent<OnOffSwitch>() is not null && Math.Abs(n.WorldRect.Center.Y - row.Center.Y) < row.Height / 2).ToList();
        var toggle = Assert.Single(onRow);
        // Nothing was stored for this key, so the wording shown here is that of the default: off
        // for AutoDaub, on for the other two.
        Assert.Contains(before == 1 ? On : Off, toggle.Find("Text")!.Get<Label>().Text, StringComparison.Ordinal);

        app.Host.Tap(toggle);

        // The -1 default makes a switch that writes nothing fail, even where the expected value is
        // 0.
        Assert.Equal(after, store.GetInt(key, -1));
        Assert.Contains(after == 1 ? On : Off, toggle.Find("Text")!.Get<Label>().Text, StringComparison.Ordinal);
    }
}
