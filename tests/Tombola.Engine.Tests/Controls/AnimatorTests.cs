using Tombola.Engine.Controls;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Controls;

/// <summary>
/// An animator is updated only while a clip plays, so it must pick up every trigger, however it comes, and play
/// each clip through from its start, with its events once each, as often as it is fired.
/// </summary>
public sealed class AnimatorTests
{
    private readonly HeadlessHost host = new();
    private readonly List<float> applied = [];
    private readonly List<string> events = [];

    [Fact]
    public void A_clip_plays_over_its_length_with_its_events_once_and_the_same_again_when_fired_after_its_end()
    {
        var animator = Make();

        var first = PlayThrough(() => animator.SetTrigger("pop"));
        Assert.Equal(0f, first[0]);
        Assert.Equal(1f, first[^1]);
        Assert.Equal(first.Order(), first);
        Assert.InRange(first.Count, 31, 32); // progress 0 at the trigger, then one frame each for 0.5 s
        Assert.Equal(["half@15", "end"], events);
        Assert.Null(animator.Playing);
        Assert.Equal(1f, animator.Node.VisualScale);

        host.Step(5);
        var again = PlayThrough(() => animator.SetTrigger("pop"));

        Assert.Equal(first, again);
        Assert.Equal(["half@15", "end"], events);
    }

    [Fact]
    public void A_trigger_fired_by_a_task_plays_from_the_next_frame_and_one_fired_mid_clip_plays_it_from_its_start()
    {
        var animator = Make();
        var reference = PlayThrough(() => animator.SetTrigger("pop"));

        var fromTask = PlayThrough(() => animator.StartCoroutine(FireAfter(animator, 0.05)));
        Assert.Equal(reference, fromTask);

        applied.Clear();
        animator.SetTrigger("pop");
        host.Step(10);
        var restarted = PlayThrough(() => animator.SetTrigger("pop"));

        Assert.Equal(reference, restarted);
        Assert.Equal(["half@15", "end"], events);
    }

    [Fact]
    public void A_clip_played_on_show_plays_again_each_time_the_node_is_shown()
    {
        var animator = Make(playOnShow: true);
        var reference = PlayThrough(() => { });
        Assert.Equal(["half@15", "end"], events);

        animator.Node.SetActive(false);
        host.Step(5);
        var shownAgain = PlayThrough(() => animator.Node.SetActive(true));

        Assert.Equal(reference, shownAgain);
        Assert.Equal(["half@15", "end"], events);
    }

    [Fact]
    public void A_trigger_without_a_clip_is_recorded_and_plays_nothing()
    {
        var animator = Make();
        animator.SetTrigger("shake");
        host.Step(10);

        Assert.Equal(["shake"], animator.FiredTriggers);
        Assert.Empty(applied);
        Assert.Null(animator.Playing);
    }

    // What the clip applied from the moment it was played, for a second after it.
    private List<float> PlayThrough(Action play)
    {
        applied.Clear();
        events.Clear();
        play();
        host.Step(60);
        var from = applied.LastIndexOf(0f);
        return from < 0 ? [] : applied[from..];
    }

    private static IEnumerator<Wait?> FireAfter(Animator animator, double seconds)
    {
        yield return Wait.Seconds(seconds);
        animator.SetTrigger("pop");
    }

    private Animator Make(bool playOnShow = false)
    {
        var clip = new AnimationClip("pop", 0.5) { Apply = (_, t) => applied.Add(t) };
        // The event's frame counted from the clip's start: progress 0 is applied when it is played.
        clip.Events.Add((0.5, _ => events.Add("end")));
        clip.Events.Add((0.25, _ => events.Add($"half@{applied.Count - 1 - applied.LastIndexOf(0f)}")));
        return host.Root("wheel").AddComponent<Animator>(a =>
        {
            a.AddClip(clip);
            a.PlayOnShow = playOnShow ? "pop" : null;
        });
    }
}
