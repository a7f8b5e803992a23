/*
 * Each test sets up a host and, in all but the last, enters the world of a second host, so that
 * the current world is the wrong one for the node under test. Work is then done through the first
 * host: moments, a coroutine, a scene build, game code or node placement. The code run records
 * which world it saw, and several tests also check that the entered world is current again
 * afterwards. World.Enter gives back a disposable, held by a using until the test ends.
 */
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Scenes;

/// <summary>
/// Game code finds its class-wide instances through the current world, so code run for a node must see the node's
/// own world as current, even when a test or another host made a different world current.
/// </summary>
public sealed class CurrentWorldTests
{
    /// <summary>
    /// Writes down each moment with "own" or "other", depending on whether the current world is
    /// that of its node at that instant.
    /// </summary>
    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        private void Note(string step) => Seen.Add($"{step}:{(World.Current == Node.World ? "own" : "other")}");

        protected internal override void Awake() => Note("Awake");

        protected internal override void OnEnable() => Note("OnEnable");

        protected internal override void OnDisable() => Note("OnDisable");

        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void A_component_added_hidden_shown_and_destroyed_between_frames_sees_its_own_world_while_another_is_current()
    {
        var own = new HeadlessHost();
        var other = new HeadlessHost();
        using var entered = World.Enter(other.World);

        var node = own.Root("n");
        var witness = node.AddComponent<Witness>();
        node.SetActive(false);
        node.SetActive(true);
        node.Destroy();
        own.Step();

        // Adding gives the first two entries, hiding and showing the next two, and destroying the
        // last two; the step afterwards adds none.
        Assert.Equal(["Awake:own", "OnEnable:own", "OnDisable:own", "OnEnable:own", "OnDisable:own", "OnDestroy:own"], witness.Seen);
        Assert.Same(other.World, World.Current);
    }

    [Fact]
    public void A_task_started_between_frames_takes_its_first_step_in_its_own_world()
    {
        var own = new HeadlessHost();
        var other = new HeadlessHost();
        using var entered = World.Enter(other.World);
        var witness = own.Root("n").AddComponent<Witness>();

        witness.StartCoroutine(Steps(witness));

        // No frame was stepped, so the first step ran inside StartCoroutine. The filter drops the
        // Awake and OnEnable entries that the witness also wrote.
        Assert.Equal(["first:own"], witness.Seen.Where(s => s.StartsWith("first", StringComparison.Ordinal)));
        Assert.Same(other.World, World.Current);

        // An iterator's body does not run when it is called, only when it is first advanced, so
        // the world noted is the one current at that first step.
        static IEnumerator<Wait?> Steps(Witness w)
        {
            w.Seen.Add($"first:{(World.Current == w.World ? "own" : "other")}");
            yield return null;
        }
    }

    [Fact]
    public void A_scene_loaded_at_once_builds_in_its_own_world_and_leaves_the_current_one_as_it_was()
    {
        World? builtIn = null;
        // Registering only stores the builder; it runs at the load below, when the other world has
        // already been entered.
        var own = new HeadlessHost(w => w.Scenes.Register("s", world =>
        {
            builtIn = World.Current;
            _ = new Node(world, "root");
        }));
        var other = new HeadlessHost();
        using var entered = World.Enter(other.World);

        own.LoadScene("s");

        Assert.Same(own.World, builtIn);
        Assert.NotNull(own.FindOrNull("root"));
        Assert.Same(other.World, World.Current);
    }

    [Fact]
    public void Game_code_run_between_frames_sees_its_hosts_world_and_a_fault_in_it_fails_with_the_other_world_still_current()
    {
        var own = new HeadlessHost();
        var other = new HeadlessHost();
        using var entered = World.Enter(other.World);

        var seen = own.RunGameCode(() => World.Current);
        Assert.Same(own.World, seen);
        Assert.Same(other.World, World.Current);

        // The fault is both recorded in the world's errors and thrown to the caller, wrapped, and
        // the entered world must be restored on this way out as well.
        var fault = Assert.Throws<GameCodeException>(() => own.RunGameCode(() => throw new InvalidOperationException("broken")));
        Assert.IsType<InvalidOperationException>(fault.InnerException);
        Assert.Single(own.World.Errors);
        Assert.Same(other.World, World.Current);

        // The fault's line says it came from code run between frames, whichever form ran it.
        Assert.Throws<GameCodeException>(() => own.RunGameCode<int>(() => throw new InvalidOperationException("broken too")));
        Assert.Equal(
            ["Error in game code run between frames: InvalidOperationException: broken", "Error in game code run between frames: InvalidOperationException: broken too"],
            own.World.Errors);
    }

    [Fact]
    public void A_node_placed_by_a_world_is_its_root_and_one_placed_by_a_parent_its_child_whichever_world_is_current()
    {
        var own = new HeadlessHost();
        var other = new HeadlessHost();
        using var entered = World.Enter(other.World);

        // A Place converts implicitly from a world or from a node; the first makes NewNode create
        // a root, the second a child.
        Place root = own.World;
        var top = root.NewNode("top");
        Place under = top;
        var child = under.NewNode("child");

        Assert.Same(own.World, top.World);
        Assert.Null(top.Parent);
        Assert.Same(top, own.FindOrNull("top"));
        Assert.Same(top, child.Parent);
        Assert.Same(own.World, child.World);
        Assert.Null(other.FindOrNull("top"));
    }

    [Fact]
    public void A_place_made_of_neither_a_parent_nor_a_world_makes_no_node_anywhere()
    {
        var own = new HeadlessHost();
        // Here the host's own world is current, so a node wrongly placed in the current world
        // would be found by the last assertion.
        using var entered = World.Enter(own.World);

        // A default Place goes through no conversion, so the null checks there cannot catch it and
        // NewNode has to refuse by itself.
        Assert.Throws<InvalidOperationException>(() => default(Place).NewNode("lost"));
        Assert.Throws<ArgumentNullException>(() => (Place)(Node)null!);
        Assert.Throws<ArgumentNullException>(() => (Place)(World)null!);
        Assert.Null(own.FindOrNull("lost"));
    }
}
