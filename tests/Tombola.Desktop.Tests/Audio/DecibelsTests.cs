/*
 * Pins the decibel to gain curve to five decimal places: 10^(db/20) above -80 dB, silence from -80
 * dB down and for NaN.
 */
using Tombola.Desktop.Audio;

namespace Tombola.Desktop.Tests.Audio;

public class DecibelsTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_level_in_decibels_becomes_a_linear_gain(float db, float gain) => Assert.Equal(gain, Decibels.ToGain(db), 5);
}
