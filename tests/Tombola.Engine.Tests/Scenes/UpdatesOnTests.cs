using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Scenes;

/// <summary>
/// A component may turn its updates off while it has nothing to do. Turned back on, it must run in its old place in
/// the order of updates, once a frame, and in the same frame only if its place is still to come.
/// </summary>
public sealed class UpdatesOnTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> ran = [];

    [Fact]
    public void A_component_turned_back_on_runs_in_its_old_place_once_a_frame()
    {
        var (_, b, _) = Three();
        b.On = false;
        host.Step(3);
        Assert.Equal(["a", "c", "a", "c", "a", "c"], ran);

        ran.Clear();
        b.On = true;
        host.Step(2);

        Assert.Equal(["a", "b", "c", "a", "b", "c"], ran);
    }

    [Fact]
    public void Off_and_on_again_within_one_frame_still_runs_once_a_frame()
    {
        var (a, b, _) = Three();
        // While b still sits in the list (it leaves only at the end of a frame), and again after it has left.
        a.During = () =>
        {
            b.On = false;
            b.On = true;
        };
        host.Step(2);
        b.On = false;
        host.Step(1);
        b.On = true;
        b.On = false;
        b.On = true;
        ran.Clear();
        host.Step(1);

        Assert.Equal(["a", "b", "c"], ran);
    }

    [Theory]
    [InlineData("c", new[] { "a", "c", "a", "b", "c" })] // b's place is past when c runs: b waits a frame
    [InlineData("a", new[] { "a", "b", "c", "a", "b", "c" })] // a turns it on before b's place comes
    public void A_component_turned_on_during_the_updates_runs_this_frame_only_if_its_place_is_still_to_come(
        string waker, string[] expected)
    {
        var (a, b, c) = Three();
        b.On = false;
        host.Step(1);
        ran.Clear();

        var wakerProbe = waker == "a" ? a : c;
        var once = true;
        wakerProbe.During = () =>
        {
            if (once)
            {
                once = false;
                b.On = true;
            }
        };
        host.Step(2);

        Assert.Equal(expected, ran);
    }

    [Fact]
    public void A_component_turned_off_during_the_updates_by_one_before_it_does_not_run_that_frame()
    {
        var (a, b, _) = Three();
        host.Step(1);
        ran.Clear();
        a.During = () => b.On = false;

        host.Step(1);

        Assert.Equal(["a", "c"], ran);
    }

    [Fact]
    public void A_component_destroyed_while_off_never_runs_again_when_turned_on()
    {
        var (_, b, _) = Three();
        b.On = false;
        host.Step(1);
        b.Node.Destroy();
        host.Step(1);
        b.On = true;
        ran.Clear();

        host.Step(2);

        Assert.Equal(["a", "c", "a", "c"], ran);
    }

    // A component whose node is hidden, or that is disabled, is left out of the updates as well; it must come back
    // in its place as one turned back on does.
    [Theory]
    [InlineData("turned off")]
    [InlineData("hidden")]
    [InlineData("under a hidden node")]
    [InlineData("disabled")]
    public void A_component_back_after_it_was_left_out_runs_in_its_old_place_once_a_frame(string how)
    {
        var (_, b, _) = Three();
        LeaveOut(b, how, true);
        host.Step(3);
        Assert.Equal(["a", "c", "a", "c", "a", "c"], ran);

        ran.Clear();
        LeaveOut(b, how, false);
        LeaveOut(b, how, true);
        LeaveOut(b, how, false);
        host.Step(2);

        Assert.Equal(["a", "b", "c", "a", "b", "c"], ran);
    }

    [Theory]
    [InlineData("hidden", "c", new[] { "a", "c", "a", "b", "c" })]
    [InlineData("hidden", "a", new[] { "a", "b", "c", "a", "b", "c" })]
    [InlineData("under a hidden node", "c", new[] { "a", "c", "a", "b", "c" })]
    [InlineData("under a hidden node", "a", new[] { "a", "b", "c", "a", "b", "c" })]
    [InlineData("disabled", "c", new[] { "a", "c", "a", "b", "c" })]
    [InlineData("disabled", "a", new[] { "a", "b", "c", "a", "b", "c" })]
    public void A_component_brought_back_during_the_updates_runs_this_frame_only_if_its_place_is_still_to_come(
        string how, string bringer, string[] expected)
    {
        var (a, b, c) = Three();
        host.Step(1);
        LeaveOut(b, how, true);
        host.Step(1);
        ran.Clear();

        var once = true;
        (bringer == "a" ? a : c).During = () =>
        {
            if (once)
            {
                once = false;
                LeaveOut(b, how, false);
            }
        };
        host.Step(2);

        Assert.Equal(expected, ran);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    public void A_component_left_out_during_the_updates_by_one_before_it_does_not_run_that_frame(string how)
    {
        var (a, b, _) = Three();
        host.Step(1);
        ran.Clear();
        a.During = () => LeaveOut(b, how, true);

        host.Step(1);

        Assert.Equal(["a", "c"], ran);
    }

    private static void LeaveOut(Switchable s, string how, bool leave)
    {
        switch (how)
        {
            case "turned off":
                s.On = !leave;
                break;
            case "hidden":
                s.Node.SetActive(!leave);
                break;
            case "under a hidden node":
                s.Node.Parent!.SetActive(!leave);
                break;
            default:
                s.Enabled = !leave;
                break;
        }
    }

    // b stands under a node of its own, which the tests may hide.
    private (Switchable A, Switchable B, Switchable C) Three()
    {
        var a = host.Root("a").AddComponent<Switchable>(s => (s.Name, s.Ran) = ("a", ran));
        var b = new Node("b", host.Root("holder")).AddComponent<Switchable>(s => (s.Name, s.Ran) = ("b", ran));
        var c = host.Root("c").AddComponent<Switchable>(s => (s.Name, s.Ran) = ("c", ran));
        return (a, b, c);
    }

    private sealed class Switchable : Component, IUpdatable
    {
        public string Name = "";
        public List<string> Ran = [];
        public Action? During;

        public bool On
        {
            set => UpdatesOn = value;
        }

        void IUpdatable.Update()
        {
            Ran.Add(Name);
            During?.Invoke();
        }
    }
}
