using Tombola.Engine.Scenes;
using Tombola.Game.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The first screen: the dombly cue one second in, then, two seconds later, the name entry on a first run or the
/// home screen once a name has been accepted.
/// </summary>
public sealed class splashScreen : Component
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
