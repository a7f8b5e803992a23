using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

#pragma warning disable CS8981 // The game's own name for the name entry component is all lower case.

/// <summary>
/// The first-run name entry. The name is stored when the field's edit ends, which the field does as soon as the
/// start button is pressed, so <see cref="StartGame"/> only has to check that something that shows was typed.
/// </summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class intro : Component
#pragma warning restore IDE1006
{
    public InputField? PlayerName_Field;

    /// <summary>Shown when the start button is pressed with a name that shows nothing.</summary>
    public Node? errorMassage;

    public void onEndEditPlayerName()
    {
        var name = PlayerName_Field?.Text ?? "";
        World.Preferences.SetString(IConstants.playerName, name);
        World.Log.Write(name);
    }

    public void StartGame()
    {
        // A name of spaces or invisible characters only would leave the name labels blank.
        if (BlankName.ShowsNothing(PlayerName_Field?.Text))
        {
            errorMassage?.SetActive(true);
            return;
        }

        World.Preferences.SetInt(IConstants.imLoggedIn, 1);
        World.Scenes.LoadScene(SceneNames.Home);
    }
}
