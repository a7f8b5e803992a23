using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The first screen: the dombly cue one second in, then, two seconds later, the name entry on a first run or the
/// home screen once a name has been accepted.
/// </summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class splashScreen : Component
#pragma warning restore IDE1006
{
    public const double CueDelay = 1.0;
    public const double LeaveDelay = 2.0;

    /// <summary>The surviving sound player, bound when the splash is built.</summary>
    public Round.soundManager? soundManager;

    protected override void Start() => Invoke(playSound, CueDelay);

    public void playSound()
    {
        soundManager?.playDomblyClip();
        Invoke(loadScene, LeaveDelay);
    }

    public void loadScene() =>
        World.Scenes.LoadScene(World.Preferences.GetInt(IConstants.imLoggedIn, 0) != 0 ? SceneNames.Home : SceneNames.Login);
}
