/*
 * Shared constants keep the scene loads and MusicPlayer's check for the round on one spelling.
 */
namespace Tombola.Game.Frontend;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Login = "Login";
    public const string Home = "Home";
    /// <summary>
    /// Opened by SetPrice once the balance covers the price and it is stored.
    /// </summary>
    public const string Loppy = "Loppy";
    public const string Game = "Game";
    public const string Record = "Record";
}
