/*
 * Checks the rule that ties a command class to the word typed for it: "Command" is dropped and the
 * rest is lower-cased with hyphens, so SetListCommand gives "set-list".
 */
using Tombola.Desktop.Cli;
using Tombola.Desktop.Commands;

namespace Tombola.Desktop.Tests.Cli;

public class CommandCatalogTests
{
    [Theory]
    [InlineData("ShapeCommand", "shape")]
    [InlineData("SetsCommand", "sets")]
    [InlineData("SetListCommand", "set-list")]
    [InlineData("RunCommand", "run")]
    public void A_command_is_named_after_its_class(string type, string name) => Assert.Equal(name, CommandCatalog.CommandName(type));

    [Fact]
    public void Every_command_class_is_found_by_its_name()
    {
        // A static class is both abstract and sealed in its metadata, which is how this filter
        // picks the command classes.
        var classes = typeof(CommandCatalog).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(CommandCatalog).Namespace && t.Name.EndsWith("Command", StringComparison.Ordinal)
                && t.IsAbstract && t.IsSealed)
            .Select(t => CommandCatalog.CommandName(t.Name));

        Assert.All(classes, name => Assert.Equal(name, CommandCatalog.Find(name)?.Invoke(Terminal.Null).Name));
        Assert.Null(CommandCatalog.Find("no-such-command"));
    }
}
