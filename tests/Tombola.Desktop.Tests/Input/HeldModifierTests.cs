using Tombola.Desktop.Input;

namespace Tombola.Desktop.Tests.Input;

public class HeldModifierTests
{
    // Each frame: is the modifier down when the frame looks ("D" or "-"), and did its own press come through the
    // frame's queue ("P")? The modifier counts as held for that frame's keys as the last column says.
    [Theory]
    [InlineData("- - - -", "0 0 0 0")]
    [InlineData("D D - -", "1 1 1 0")] // let go in the third frame: the keys that came with the letting go still had it
    [InlineData("-P - -", "1 0 0")] // pressed and let go within one frame
    [InlineData("D - D -", "1 1 1 1")]
    [InlineData("- D -", "0 1 1")]
    public void A_modifier_counts_as_held_while_down_in_the_frame_it_is_let_go_and_when_pressed_in_the_queue(string frames, string held)
    {
        var modifier = new HeldModifier();
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            modifier.StartFrame(frame[0] == 'D');
            if (frame.EndsWith('P'))
            {
                modifier.Pressed();
            }

            seen.Add(modifier.Held ? "1" : "0");
        }

        Assert.Equal(held, string.Join(' ', seen));
    }
}
