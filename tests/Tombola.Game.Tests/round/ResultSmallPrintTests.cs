using System.Xml.Linq;
using Tombola.Engine.Controls;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

/// <summary>The result panel's small print carries what a replay needs: the round's seed and the game's version.</summary>
public class ResultSmallPrintTests
{
    /// <summary>The version as the repository declares it, read from the build's own file, not from the game.</summary>
    private static string DeclaredVersion()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var props = Path.Combine(dir.FullName, "Directory.Build.props");
            if (File.Exists(props))
            {
                return XDocument.Load(props).Descendants("Version").Single().Value;
            }
        }

        throw new InvalidOperationException("Directory.Build.props was not found above the test's folder.");
    }

    [Fact]
    public void The_game_reports_the_version_the_build_declares_without_a_commit_suffix()
    {
        Assert.Equal(DeclaredVersion(), GameVersion.Text);
    }

    /// <summary>
    /// "مفتاح الجولة: 82، الإصدار 1.0.0" as drawn: the round's key (its seed) in the player's digits, the version in
    /// Western digits in either style, an Arabic comma between them (a dot would read as the Arabic-Indic zero).
    /// </summary>
    [Theory]
    [InlineData(82, DigitStyle.ArabicIndic, "\u060C\u0668\u0662 :")]
    [InlineData(82, DigitStyle.Western, "\u060C82 :")]
    [InlineData(4242, DigitStyle.ArabicIndic, "\u060C\u0664\u0662\u0664\u0662 :")]
    [InlineData(0, DigitStyle.Western, "\u060C0 :")]
    public void The_small_print_names_the_rounds_key_and_the_version_in_Western_digits(int seed, DigitStyle style, string key)
    {
        var f = new RoundFixture(gameSeed: true, seed: seed, poots: false);
        DigitStylePreference.Choose(f.Host.World, style);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        var label = f.Round.fenishPanel.Find("RoundSeed")!.Get<Label>();
        var drawn = DisplayDigits.For(f.Host.World).Shown(label);

        Assert.Equal(
            DeclaredVersion() + " \uFEAD\uFE8D\uFEAA\uFEBB\uFEF9\uFE8D " + key + "\uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3",
            drawn);
    }
}
