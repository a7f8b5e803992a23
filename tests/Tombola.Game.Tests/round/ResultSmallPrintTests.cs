using System.Globalization;
using System.Xml.Linq;
using Tombola.Engine.Controls;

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

    [Fact]
    public void The_small_print_shows_the_round_seed_beside_the_version()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        var text = f.Round.fenishPanel.Find("RoundSeed")!.Get<Label>().Text;

        Assert.Contains(f.Round.RoundSeed.ToString(CultureInfo.InvariantCulture), text, StringComparison.Ordinal);
        Assert.Contains(DeclaredVersion(), text, StringComparison.Ordinal);
        Assert.Contains("ﺭﺍﺪﺻﻹﺍ", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(4242, "4242")]
    [InlineData(0, "0")]
    public void A_round_played_from_a_given_seed_shows_that_seed(int seed, string shown)
    {
        var f = new RoundControl.ControlledRound(seed: seed, poots: false);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        var text = f.Round.fenishPanel.Find("RoundSeed")!.Get<Label>().Text;
        // The seed stands as a word of its own (the version's digits sit between dots).
        Assert.Matches($@"(^|\s){shown}(\s|:|$)", text);
    }
}
