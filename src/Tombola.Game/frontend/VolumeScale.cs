using Tombola.Engine.Audio;
using Tombola.Engine.Controls;

namespace Tombola.Game.Frontend;

/// <summary>
/// The volume sliders' scale: decibels = 33 · log10(position), so the knob moves with loudness as the ear hears it
/// (the middle of the track is about −10 dB, half as loud as full; a quarter is about −20 dB) down to the mixers'
/// silence at the far left. Spread evenly, −80 to 0 dB left the whole left half of the track all but silent. The
/// value is still the decibels the mixers take and the profile keeps; only where the knob stands for it changes.
/// </summary>
public sealed class VolumeScale : ISliderScale
{
    /// <summary>Decibels per tenfold of the position.</summary>
    public const float DbPerDecade = 33f;

    public static VolumeScale Instance { get; } = new();

    /// <summary>The position below which the curve would fall under the mixers' silence; it is silent there.</summary>
    public static float SilentBelow { get; } = MathF.Pow(10f, AudioMixer.SilentDb / DbPerDecade);

    public float ValueAt(float position) =>
        float.IsNaN(position) || position <= SilentBelow
            ? AudioMixer.SilentDb
            : Math.Clamp(DbPerDecade * MathF.Log10(position), AudioMixer.SilentDb, 0f);

    public float PositionOf(float value) =>
        float.IsNaN(value) || value <= AudioMixer.SilentDb ? 0f : Math.Clamp(MathF.Pow(10f, value / DbPerDecade), 0f, 1f);
}
