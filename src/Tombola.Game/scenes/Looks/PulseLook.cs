using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>A gentle breathing of the node's size, for "waiting" indicators.</summary>
public sealed class PulseLook : Component, IUpdatable
{
    public double Period = 1.2;

    void IUpdatable.Update()
    {
        var phase = World.Clock.Time % Period / Period;
        Node.VisualScale = 1f + 0.06f * (float)Math.Sin(phase * 2 * Math.PI);
    }
}
