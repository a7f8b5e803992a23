/*
 * Pins down how DataFolder chooses the game's data folder and makes it. Resolve is tried against a
 * given path, an environment variable, the XDG folder and the platform's defaults, while Prepare
 * works on real temporary folders. The environment comes from the helper at the end, so the
 * machine's own variables and home cannot sway a result.
 */
using Tombola.Engine.Hosting;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Hosting;

public sealed class DataFolderTests
{
    private static readonly ProductNames Product = new("tombola");

    /// <summary>
    /// Empty and blank count as unset, so the third row falls through to /xdg plus the product
    /// name. A given path or variable is used without that name added. A relative XDG path is
    /// passed over, and off Linux even an absolute one is.
    /// </summary>
    [Theory]
    [InlineData("/given", "/from-variable", "/xdg", true, "/given")]
    [InlineData(null, "/from-variable", "/xdg", true, "/from-variable")]
    [InlineData("", "  ", "/xdg", true, "/xdg/tombola")]
    [InlineData(null, null, null, true, "/home/sami/.local/share/tombola")]
    [InlineData(null, null, "relative/xdg", true, "/home/sami/.local/share/tombola")]
    [InlineData(null, null, "/xdg", false, "/appdata/tombola")]
    public void The_first_place_that_is_set_wins(string? given, string? variable, string? xdg, bool linux, string expected)
    {
        var environment = Environment(linux, ("TOMBOLA_DATA_DIR", variable), ("XDG_DATA_HOME", xdg));

        Assert.Equal(expected, DataFolder.Resolve(given, Product, environment));
    }

    [Fact]
    public void A_relative_path_given_is_taken_from_the_working_folder() =>
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", Product, Environment(true)));

    [Fact]
    public void Without_any_home_the_temporary_folder_is_used() =>
        Assert.Equal("/tmp/tombola", DataFolder.Resolve(null, Product, Environment(true) with { Home = "", ApplicationData = "" }));

    [Fact]
    public void Prepare_makes_the_folder()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "a", "b");

        var folder = DataFolder.Prepare(wanted, Product, Environment(true));

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void Prepare_logs_a_folder_that_cannot_be_made_and_still_returns_it()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("blocker"), "");
        // The parent is a regular file, so making the folder must fail.
        var wanted = Path.Combine(temp.File("blocker"), "tombola");
        var log = new List<string>();

        var folder = DataFolder.Prepare(wanted, Product, Environment(true), log.Add);

        Assert.Equal(wanted, folder);
        Assert.Single(log);
    }

    /// <summary>
    /// A name not listed yields the default tuple, whose null Value reads as an unset variable.
    /// </summary>
    private static DataFolderEnvironment Environment(bool linux, params (string Name, string? Value)[] variables) =>
        new(
            name => variables.FirstOrDefault(v => v.Name == name).Value,
            linux,
            "/home/sami",
            "/appdata",
            "/tmp");
}
