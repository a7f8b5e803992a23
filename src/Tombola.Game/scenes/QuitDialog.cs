using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// Asks whether to leave the game: "نعم" closes the game, "لا" (or Escape) only closes the question. It starts
/// hidden; the home screen's quit button and Escape on the home screen open it.
/// </summary>
public static class QuitDialog
{
    public const string NodeName = "QuitDialog";

    public static Question Build(World world)
    {
        var question = Question.Build(world, NodeName, ArabicText.Caption(Captions.QuitQuestion), null,
            accept: new Answer("YesButton", ArabicText.Caption(Captions.Yes)),
            cancel: new Answer("NoButton", ArabicText.Caption(Captions.No)));
        question.Accepted += world.RequestQuit;
        return question;
    }
}
