namespace Tombola.Engine.Controls;

/// <summary>
/// How a slider's knob position maps to its value and back, when an even spread of the value along the track is not
/// what the player expects (a volume in decibels, which the ear hears far from evenly). Position 0 is the track's
/// left end, 1 its right end; values are in the slider's own range.
/// </summary>
public interface ISliderScale
{
    /// <summary>The value of the knob at <paramref name="position"/>, 0 to 1.</summary>
    float ValueAt(float position);

    /// <summary>Where the knob stands, 0 to 1, for <paramref name="value"/>.</summary>
    float PositionOf(float value);
}
