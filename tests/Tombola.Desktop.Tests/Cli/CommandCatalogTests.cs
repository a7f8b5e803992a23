using Tombola.Desktop.Commands;

namespace Tombola.Desktop.Tests.Cli;

public class CommandCatalogTests
{
    [Theory]
    [InlineData("ShapeCommand", "shape")]
    [InlineData("SetsCommand", "sets")]
    [InlineData("SetListCommand", "set-list")]
    public void ACommandIsNamedAfterItsClass(string type, string name) => Assert.Equal(name, CommandCatalog.CommandName(type));

    [Fact]
    public void EveryCommandClassIsFoundByItsName()
    {
        var classes = typeof(CommandCatalog).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(CommandCatalog).Namespace && t.Name.EndsWith("Command", StringComparison.Ordinal)
                && t.IsAbstract && t.IsSealed)
            .Select(t => CommandCatalog.CommandName(t.Name));

        Assert.All(classes, name => Assert.NotNull(CommandCatalog.Find(name)));
        Assert.Null(CommandCatalog.Find("no-such-command"));
    }
}
