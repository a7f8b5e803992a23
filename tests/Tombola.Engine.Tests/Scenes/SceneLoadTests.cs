/*
 * Follows nodes, coroutines and focus across the change from scene "home" to scene "round". The
 * constructor registers both builders, which run only when a test loads them. host.LoadScene
 * brings up the first scene, while World.Scenes.LoadScene only asks for the next, which is swapped
 * in by the following host.Step. Probes and the Tick coroutines write to one journal, which tests
 * clear to look at a single stretch of frames.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    private readonly Journal journal = new();
    private readonly HeadlessHost host;

    public SceneLoadTests()
    {
        host = new HeadlessHost(world =>
        {
            world.Scenes.Register("home", _ =>
            {
                var screen = new Node(world, "homeScreen");
                Add(screen, "home").WhenStarted = p => p.StartCoroutine(Tick("home task"));
                var keeper = new Node(world, "music");
                // This probe gets no journal, so the track shows up only through its "music task"
                // entries.
                new Node("track", keeper).AddComponent<Probe>().StartCoroutine(Tick("music task"));
                // The call names the child, yet its root "music" is what survives, with the track
                // still under it.
                world.Scenes.DontDestroyOnLoad(keeper.GetChild(0));
            });
            world.Scenes.Register("round", _ => Add(new Node(world, "roundScreen"), "round"));
        });
    }

    [Fact]
    public void A_load_asked_for_in_a_frame_takes_effect_at_the_start_of_the_next_one()
    {
        host.LoadScene("home");
        host.Step();
        host.World.Scenes.LoadScene("round");
        // Cleared after the request, so the old scene's OnDisable and OnDestroy count only if they
        // run in the next step.
        journal.Clear();

        host.Step();

        // The old scene is gone before the new one starts, and never updates again.
        Assert.Equal(["home.OnDisable", "home.OnDestroy", "round.Awake", "round.OnEnable", "round.Start", "round.Update"],
            journal.Entries.Where(e => !e.Contains("task", StringComparison.Ordinal)));
        Assert.Equal("round", host.ActiveScene);
    }

    [Fact]
    public void A_load_destroys_the_old_scene_and_its_tasks_and_keeps_the_surviving_nodes_and_theirs()
    {
        host.LoadScene("home");
        host.Step(3);
        var music = host.Find("music");
        var homeScreen = host.Find("homeScreen");

        host.World.Scenes.LoadScene("round");
        host.Step();
        journal.Clear();
        host.Step(3);

        Assert.True(homeScreen.IsDestroyed);
        Assert.Null(host.FindOrNull("homeScreen"));
        Assert.Same(music, host.Find("music"));
        Assert.False(music.GetChild(0).IsDestroyed);
        // Distinct folds three frames into one entry of each kind; "home task" is missing because
        // its coroutine ended with its node.
        Assert.Equal(["round.Update", "music task"], journal.Entries.Distinct());
        Assert.Equal(1, host.World.Scheduler.LiveTaskCount);
        Assert.Equal([music], host.World.Scenes.Survivors);
    }

    [Fact]
    public void A_surviving_control_that_has_the_focus_loses_it_on_a_load()
    {
        host.LoadScene("home");
        // The field sits on the surviving node, so its focus must be ended by the load and not by
        // its destruction.
        var field = host.Find("music").AddComponent<InputField>();
        var ended = 0;
        field.EditEnded += _ => ended++;
        host.World.Input.Focus(field);

        host.World.Scenes.LoadScene("round");
        host.Step();

        Assert.Null(host.World.Input.Focused);
        Assert.Equal(1, ended);
    }

    private Probe Add(Node node, string tag) => node.AddComponent<Probe>(p =>
    {
        p.Tag = tag;
        p.Journal = journal;
    });

    /// <summary>
    /// Never finishes by itself and writes one entry per frame, so its entries stop only when the
    /// scheduler drops the task.
    /// </summary>
    private IEnumerator<Wait?> Tick(string name)
    {
        while (true)
        {
            journal.Add(name);
            yield return Wait.NextFrame;
        }
    }
}
