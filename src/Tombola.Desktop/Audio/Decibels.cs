namespace Tombola.Desktop.Audio;

public static class Decibels
{
    /// <summary>The level at and below which a source is silent.</summary>
    public const float Silent = -80f;

    /// <summary>The linear gain of a level in decibels: 10^(dB/20), with -80 dB and below silent.</summary>
    public static float ToGain(float db) => float.IsNaN(db) || db <= Silent ? 0f : MathF.Pow(10f, db / 20f);
}
