using System.Globalization;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;

namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>
    /// Runs the call of <paramref name="number"/> so that a fault in it (a number clip that is missing, say) does
    /// not leave the round stuck: the draws stop with the failed call, as any failed draw stops them, and the
    /// player has paid for the round, so the fault is logged and the round ends the usual way, once, with the
    /// result panel and the winnings.
    /// </summary>
    private IEnumerator<Wait?> GuardedCall(int number)
    {
        var call = putNumberInWheels(number);
        while (AdvanceCall(call, number))
        {
            yield return call.Current;
        }
    }

    /// <summary>Runs the call's next step; a fault in it is logged and ends the round, and ends the call.</summary>
    private bool AdvanceCall(IEnumerator<Wait?> call, int number)
    {
        try
        {
            return call.MoveNext();
        }
        catch (Exception ex) when (ex is not GameCodeException)
        {
            World.Log.Write(string.Create(
                CultureInfo.InvariantCulture,
                $"Round: the call of {number} failed ({ex.GetType().Name}: {ex.Message}); the round ends"));
            StartCoroutine(gameIsFinesh());
            return false;
        }
    }
}
