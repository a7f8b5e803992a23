using Tombola.Engine.Scenes;
using Tombola.Engine.Text;

namespace Tombola.Game.Frontend;

/// <summary>
/// The player's choice of digits for every number the game shows: Arabic-Indic (the default) or Western. It is a
/// display choice only, applied where text is drawn; the labels keep the digits they are given.
/// </summary>
public static class DigitStylePreference
{
    public static DigitStyle Read(World world) =>
        world.Preferences.GetInt(ProfileKeys.DigitStyle, 0) == 1 ? DigitStyle.Western : DigitStyle.ArabicIndic;

    /// <summary>Draws the world's labels in the stored style.</summary>
    public static void Apply(World world) => DisplayDigits.For(world).Style = Read(world);

    /// <summary>Stores <paramref name="style"/> and draws every label in it from the next frame on.</summary>
    public static void Choose(World world, DigitStyle style)
    {
        var western = style == DigitStyle.Western;
        world.Preferences.SetInt(ProfileKeys.DigitStyle, western ? 1 : 0);
        DisplayDigits.For(world).Style = western ? DigitStyle.Western : DigitStyle.ArabicIndic;
    }
}
