/*
 * Checks that a slider keeps its value in range, announces real changes only, and answers to
 * pointer and keys. The constructor makes a slider from -80 to 0 on a node 100 wide and records
 * its notices in heard, which tests compare in order. Pointer events are queued on the world's
 * input and take effect when the host steps.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Controls;

public sealed class SliderTests
{
    private readonly HeadlessHost host = new();
    private readonly List<float> heard = [];
    private readonly Slider slider;

    public SliderTests()
    {
        slider = host.Root("volume", new Rect(0, 0, 100, 20)).AddComponent<Slider>(s =>
        {
            s.MinValue = -80;
            s.MaxValue = 0;
        });
        // Listening starts after the configure action, so heard holds nothing from the setup.
        slider.ValueChanged += heard.Add;
    }

    [Fact]
    public void Starts_at_its_minimum_without_a_notice() => Assert.Equal((-80f, 0), (slider.Value, heard.Count));

    [Fact]
    public void A_value_bound_by_the_configure_action_is_kept()
    {
        var bound = host.Root("music").AddComponent<Slider>(s =>
        {
            s.MinValue = 0;
            s.MaxValue = 10;
            s.Value = 7;
        });

        Assert.Equal(7f, bound.Value);
    }

    [Fact]
    public void A_value_set_from_code_is_kept_in_the_range_and_notifies_only_when_it_changes()
    {
        // From -80: -20 is heard once, 15 becomes 0 and is heard, 0 and 99 change nothing, -200
        // becomes -80 and is heard, and NaN and -80 bring no further notice.
        foreach (var v in new[] { -20f, -20f, 15f, 0f, 99f, -200f, float.NaN, -80f })
        {
            slider.Value = v;
        }

        Assert.Equal([-20f, 0f, -80f], heard);
        Assert.Equal(-80f, slider.Value);
    }

    [Fact]
    public void The_player_sets_it_by_pressing_dragging_and_the_arrow_keys()
    {
        // Pressing at 50 of 100 gives -40, and the drag to 250 stops at the maximum, 0. Left then
        // takes off 4, a twentieth of the range, and Home goes to -80.
        host.World.Input.QueuePointerDown(new Vec2(50, 10));
        host.World.Input.QueuePointerMove(new Vec2(250, 10));
        host.World.Input.QueuePointerUp(new Vec2(250, 10));
        host.Step();
        host.Press(Key.Left);
        host.Press(Key.Home);

        Assert.Equal([-40f, 0f, -4f, -80f], heard);
    }

    /// <summary>
    /// Positions count from the track's start at 18: 68 gives (68 - 18) / 100 = 0.5, hence -40.
    /// Points outside 18 to 118 still hit the slider and take the nearer end.
    /// </summary>
    [Theory]
    [InlineData(2f, -80f)] // on the outer half of the knob resting at the minimum
    [InlineData(17f, -80f)]
    [InlineData(68f, -40f)] // the middle of the track, not of the node
    [InlineData(119f, 0f)]
    [InlineData(134f, 0f)] // on the outer half of the knob at the maximum
    public void A_knob_at_either_end_takes_the_pointer_over_its_whole_area(float x, float value)
    {
        // A track from 18 to 118, with room for a knob of radius 18 at each end.
        var inset = host.Root("inset", new Rect(0, 100, 136, 40)).AddComponent<Slider>(s =>
        {
            s.MinValue = -80;
            s.MaxValue = 0;
            s.KnobInset = Slider.KnobRadius(40);
            s.Value = -40;
        });

        host.World.Input.QueuePointerDown(new Vec2(x, 120));
        host.World.Input.QueuePointerUp(new Vec2(x, 120));
        host.Step();

        // The focus shows that the press arrived even in the case of 68, where the value was
        // already -40.
        Assert.True(inset.IsFocused);
        Assert.Equal(value, inset.Value, 3);
        Assert.Equal(new Rect(18, 100, 100, 40), inset.Track);
    }
}
