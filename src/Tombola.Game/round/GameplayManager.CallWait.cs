namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    private RoundSpeed? speed;

    /// <summary>
    /// The wait after the last poot was told of a call, given the game seconds the telling took. The telling is one
    /// frame per poot, and a frame stays a frame however fast the round's clock runs, so at a faster speed the
    /// telling takes more game seconds than it would at normal speed. The wait gives those back: the whole call,
    /// telling included, then takes the normal call's time divided by the speed. At normal speed it is
    /// <see cref="changeWheelsNumberTime"/>.
    /// </summary>
    private float CallWait(double tellingSeconds)
    {
        speed ??= GetComponent<RoundSpeed>();
        var factor = speed?.Factor ?? 1f;
        if (factor <= 1f)
        {
            return changeWheelsNumberTime;
        }

        return (float)Math.Max(0, changeWheelsNumberTime - (tellingSeconds * (1 - (1 / factor))));
    }
}
