/*
 * Checks on a host with the game installed that a catalogue fills its list when the host steps,
 * and which catalogue the world hands out once a second is made. Each test creates the node first
 * and steps afterwards, because the results it reads are there only after a step.
 */
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Set;

namespace Tombola.Game.Tests.Set;

/// <summary>The live catalogue: its hundred sets by index, and a newer catalogue taking over from an older one.</summary>
public class SetCatalogueTests
{
    private static HeadlessHost Host() => new(w => TombolaGame.Install(w));

    [Fact]
    public void After_start_lists_holds_the_hundred_set_fields_themselves_in_order()
    {
        var host = Host();
        var catalogue = SetCatalogNode.Create(host.World);
        Assert.Empty(catalogue.lists);

        host.Step();

        Assert.Equal(100, catalogue.lists.Count);
        for (var n = 1; n <= 100; n++)
        {
            // Fields count from 1 and the list from 0, so List_1 is lists[0]. Assert.Same asks for
            // the very same object; a copy with equal numbers would fail.
            var field = (List<int>)typeof(SetLists).GetField($"List_{n}")!.GetValue(catalogue)!;
            Assert.Same(field, catalogue.lists[n - 1]);
        }

        // Set index 0 is the first set: cells 0, 8 and 161 hold 1, 82 and 90.
        Assert.Equal((1, 82, 90), (catalogue.lists[0][0], catalogue.lists[0][8], catalogue.lists[0][161]));
        // Further steps must not add the sets again, which would make the count grow past 100.
        host.Step(3);
        Assert.Equal(100, catalogue.lists.Count);
    }

    [Fact]
    public void A_second_catalogue_destroys_the_first_and_takes_its_place_and_none_leaves_the_first_across_scene_loads()
    {
        var host = Host();
        var first = SetCatalogNode.Create(host.World);

        host.Step();
        host.LoadScene(SceneNames.Home);
        host.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, host.World.Instance<SetLists>());

        var second = SetCatalogNode.Create(host.World);

        host.Step();
        Assert.True(first.Node.IsDestroyed);
        Assert.Same(second, host.World.Instance<SetLists>());
        Assert.Equal(100, second.lists.Count);

        // The scene load is repeated so that the replacement is shown to outlive it as the first
        // did.
        host.LoadScene(SceneNames.Home);
        host.Step();
        Assert.False(second.IsDestroyed);
        Assert.Same(second, host.World.Instance<SetLists>());
    }
}
