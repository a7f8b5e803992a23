using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Round;

/// <summary>
/// Runs the round's game clock at the speed the player chose, from the scene's first frame, and puts the clock back
/// as it was when the scene is left. Seconds speed up, frames do not: the frame in which each poot is told of a call
/// stays one frame, and the wait after the telling is shortened to make up for it, so a whole call is the factor
/// shorter too.
/// </summary>
public sealed class RoundSpeed : Component
{
    private float scaleBefore = 1f;

    public float Factor { get; private set; } = 1f;

    protected override void Awake()
    {
        Factor = CallSpeed.Factor(CallSpeed.Read(World.Preferences, World.Log));
        scaleBefore = World.Clock.TimeScale;
        World.Clock.TimeScale = scaleBefore * Factor;
    }

    protected override void OnDestroy() => World.Clock.TimeScale = scaleBefore;
}
