/*
 * Keeps the last five calls and shows them on the wheels, in a coroutine that putNumberInWheels
 * starts for every call.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Timing;

namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>Records call <paramref name="I"/> and rewrites the wheels newest first, 0.1 s apart.</summary>
    public IEnumerator<Wait?> PushStack(int I)
    {
        loading.SetActive(false);
        list.Add(I);
        if (list.Count > 5)
        {
            list.RemoveAt(0);
        }

        // A copy, so a call arriving during the waits cannot shift this pass; after 7, 12 and 30,
        // wheel 0 gets 30 and wheel 2 gets 7.
        var newestFirst = Enumerable.Reverse(list).ToList();
        for (var i = 0; i < newestFirst.Count; i++)
        {
            var wheelNode = wheelsList.GetChild(i);
            var wheel = wheelNode.Get<OnWheel>();
            wheel.Write(newestFirst[i].ToString(CultureInfo.InvariantCulture));
            Changes.OnWheelWritten(i);
            wheelNode.Get<Animator>().SetTrigger("popup");
            StartCoroutine(wheel.setOldNumber());
            yield return Wait.Seconds(0.1);
        }
    }
}
