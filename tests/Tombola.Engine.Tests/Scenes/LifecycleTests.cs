/*
 * Checks when a component's moments run, and in which order, as nodes are shown, hidden, moved and
 * destroyed. Add puts a Probe on a node, and the probe writes "tag.Moment" entries into the shared
 * journal. Tests act between frames or from a probe's WhenStarted and WhenUpdated hooks, advance
 * frames with host.Step, and compare the journal. Clearing it midway drops the entries of the
 * set-up.
 */
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    [Fact]
    public void Awake_runs_on_add_after_the_configure_action_then_OnEnable_before_any_frame()
    {
        var node = host.Root("n");

        node.AddComponent<Probe>(p =>
        {
            journal.Add("configure");
            p.Tag = "a";
            p.Journal = journal;
        });

        // "a.Awake" carries the tag that the configure action bound, so it ran after it.
        Assert.Equal(["configure", "a.Awake", "a.OnEnable"], journal.Entries);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_in_the_order_the_components_were_created()
    {
        var round = host.Root("round");
        var set = host.Root("set");

        // The set's component is created first although its node came second.
        Add(set, "set");
        Add(round, "round");
        journal.Clear();

        // In the first frame both Starts run before either Update; the second frame has only
        // Updates, which shows that Start is not repeated.
        host.Step(2);

        Assert.Equal(
            ["set.Start", "round.Start", "set.Update", "round.Update", "set.Update", "round.Update"],
            journal.Entries);
    }

    [Fact]
    public void OnEnable_runs_each_time_the_node_becomes_shown_also_through_its_parent()
    {
        var parent = host.Root("parent");
        var child = parent.Child("child");
        Add(child, "c");

        parent.SetActive(false);
        parent.SetActive(true);
        child.SetActive(false);
        // The child is already hidden by its own flag, so hiding the parent adds no second
        // OnDisable.
        parent.SetActive(false);

        // Shown again only when both are active.
        child.SetActive(true);
        parent.SetActive(true);

        Assert.Equal(
            ["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.OnDisable", "c.OnEnable"],
            journal.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_created_hidden_starts_only_once_shown(bool hiddenThroughParent)
    {
        var parent = host.Root("parent");
        var node = parent.Child("n");
        // Hiding the node itself or only its parent must give the same journal.
        var hidden = hiddenThroughParent ? parent : node;
        hidden.SetActive(false);
        Add(node, "h");

        host.Step(3);
        // Awake does not wait for the node to be shown; OnEnable, Start and Update do, however
        // many frames pass.
        Assert.Equal(["h.Awake"], journal.Entries);

        hidden.SetActive(true);
        host.Step();

        Assert.Equal(["h.Awake", "h.OnEnable", "h.Start", "h.Update"], journal.Entries);
    }

    // Frames only look for components to start after a node was shown or a component added; a node shown from a
    // start, or moved under a shown parent, must still have its components started in the next frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_component_shown_by_a_start_or_a_move_starts_in_the_next_frame(bool byMove)
    {
        var hiddenParent = host.Root("hidden");
        hiddenParent.SetActive(false);
        var node = hiddenParent.Child("n");
        Add(node, "h");
        var shown = host.Root("shown");
        // The hook is set after Add returns, which is in time because Start waits for the next
        // step.
        Add(shown, "a").WhenStarted = p =>
        {
            if (byMove)
            {
                node.SetParent(p.Node);
            }
            else
            {
                hiddenParent.SetActive(true);
            }
        };
        host.Step();
        // The node became shown while this frame was starting components, so its own Start is left
        // to the following frame.
        Assert.DoesNotContain("h.Start", journal.Entries);

        host.Step();

        Assert.Contains("h.Start", journal.Entries);
    }

    [Fact]
    public void A_component_created_during_an_update_starts_in_the_next_frame_before_its_own_update()
    {
        var node = host.Root("n");
        var spawned = false;
        Add(node, "a").WhenUpdated = p =>
        {
            // Update runs each frame; without this flag the second frame would add another "late"
            // component.
            if (!spawned)
            {
                spawned = true;
                Add(p.Node, "late");
            }
        };
        host.Step();
        journal.Clear();

        host.Step();

        // Starts come before all Updates of the frame, so "late" starts ahead of the older "a" but
        // updates after it.
        Assert.Equal(["late.Start", "a.Update", "late.Update"], journal.Entries);
    }

    [Fact]
    public void Destroy_disables_and_destroys_the_whole_subtree_and_nothing_runs_afterwards()
    {
        var parent = host.Root("parent");
        var child = parent.Child("child");
        Add(parent, "p");
        Add(child, "c");
        host.Step();
        journal.Clear();

        parent.Destroy();
        host.Step(2);

        // The child's component is disabled and destroyed before the parent's, and the two further
        // frames add nothing.
        Assert.Equal(["c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], journal.Entries);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.FindOrNull("parent"));
    }

    /// <summary>
    /// Binds the tag and journal in the configure action, which runs before Awake, so that even the
    /// Awake entry is recorded. The probe is returned so that a test can set its hooks.
    /// </summary>
    private Probe Add(Node node, string tag) => node.AddComponent<Probe>(p =>
    {
        p.Tag = tag;
        p.Journal = journal;
    });
}
