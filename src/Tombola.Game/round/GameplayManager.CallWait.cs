namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>
    /// The wait after the last poot was told of a call, given the game seconds the telling took. The telling is one
    /// frame per poot, and a frame stays a frame however fast the round's clock runs, so at a faster speed the
    /// telling takes more game seconds than it would at normal speed. The wait gives those back: the whole call,
    /// telling included, then takes the normal call's time divided by the speed. At normal speed it is
    /// <see cref="changeWheelsNumberTime"/>, as the telling gives nothing back there. The speed is read at each call
    /// (a few times a minute), so there is nothing to keep in step with it.
    /// </summary>
    private float CallWait(double tellingSeconds)
    {
        var factor = Math.Max(1f, GetComponent<RoundSpeed>()?.Factor ?? 1f);
        return (float)Math.Max(0, changeWheelsNumberTime - (tellingSeconds * (1 - (1 / factor))));
    }
}
