/*
 * Checks the small tag on which a wheel shows its previous number. One test measures the layout of
 * a fresh round: text size at the smallest window, fit inside the tag, and contrast computed by
 * Contrast from Luminance and Linear. The other steps frame by frame through three calls and
 * requires the tag and its number to appear and disappear together.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

/// <summary>The number a wheel showed before stays readable on the smallest window, 800x450.</summary>
public class OldNumberTagTests
{
    // The smallest window shows the 1280x720 canvas at this scale.
    private const float SmallestScale = 450f / 720f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_wheels_old_number_is_at_least_twelve_pixels_high_at_800x450_in_strong_contrast_with_the_tag_it_stands_on(int wheel)
    {
        var f = new RoundFixture(poots: false);
        var old = f.Round.wheelsList.GetChild(wheel).Get<OnWheel>().oldNumber;

        // At a scale of 0.625, twelve pixels need a font size of at least 19.2 on the canvas.
        Assert.InRange(old.FontSize * SmallestScale, 12f, float.MaxValue);
        // The tag is the picture on the number's parent node, so moving the number to another
        // parent breaks this lookup.
        var tag = old.Node.Parent?.Get<Picture>();
        Assert.NotNull(tag);
        Assert.True(Inside(old.Node.WorldRect, tag.Node.WorldRect), "The number spills off its tag.");
        Assert.InRange(Contrast(old.Color, tag.Color), 7.0, double.MaxValue);
    }

    [Fact]
    public void The_tag_shows_exactly_while_its_old_number_does()
    {
        var f = new RoundFixture(poots: false);
        var wheels = f.Round.wheelsList.Children.Select(w => w.Get<OnWheel>()).ToArray();
        var shown = 0;
        // Steps by hand instead of using StepUntil, because the pair has to agree in every frame,
        // including those in the middle of a cascade. The frame limit turns a round that stops
        // calling into a failure instead of an endless loop.
        for (var frames = 0; f.Calls.Count < 3; frames++)
        {
            Assert.True(frames < 3_000, "three calls did not come within 3,000 frames");
            f.Host.Step();
            foreach (var w in wheels)
            {
                Assert.Equal(w.oldNumber.Enabled, w.oldNumber.Node.Parent!.Get<Picture>()!.Enabled);
                shown += w.oldNumber.Enabled ? 1 : 0;
            }
        }

        // Half a second after the third call the first wheel still shows its old number; after 1.5
        // s all the tags are gone.
        f.Host.StepSeconds(0.5);
        Assert.True(wheels[0].oldNumber.Node.Parent!.Get<Picture>()!.Enabled);
        f.Host.StepSeconds(1);
        Assert.All(wheels, w => Assert.False(w.oldNumber.Node.Parent!.Get<Picture>()!.Enabled));
        // Without this the equality above would also hold if no old number had ever been shown.
        Assert.True(shown > 0);
    }

    /// <summary>
    /// The 0.01 margin absorbs float rounding where the edges coincide.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    // The contrast ratio of two colours by their relative luminance, as accessibility guides measure it.
    private static double Contrast(Color a, Color b)
    {
        // Dividing the lighter by the darker makes the order of the arguments irrelevant. Black
        // and white give 1.05 / 0.05 = 21, equal colours give 1.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so luminance runs from 0 for black to 1 for white, with green
    /// counting most.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1, since the weights apply to linear light:
    /// 0.5 becomes about 0.214.
    /// </summary>
    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
