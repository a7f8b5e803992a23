/*
 * Holds a colour as an immutable value; Hex reads one from text, while WithAlpha and Lerp return
 * changed copies and leave keeping channels within 0 to 1 to the caller.
 */
using System.Globalization;

namespace Tombola.Engine.Geometry;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
        {
            throw new FormatException($"Not a colour: {hex}");
        }

        // Reads two hex digits starting at i: for "#FFB020", Channel(2) takes B0, which is 176,
        // giving about 0.69.
        float Channel(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), s.Length == 8 ? Channel(6) : 1f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// A t of 0 gives this colour and 1 gives the other; values outside that extrapolate.
    /// </summary>
    public Color Lerp(Color to, float t) =>
        new(R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);
}
