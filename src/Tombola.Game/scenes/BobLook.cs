using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>A slow up-and-down float, for the decorative balls of the front screens.</summary>
public sealed class BobLook : Component, IUpdatable
{
    public float Amplitude = 10;

    public double Period = 3;

    public double Phase;

    private float baseY;

    protected override void Start() => baseY = Node.Rect.Y;

    void IUpdatable.Update()
    {
        var t = (World.Clock.Time / Period + Phase) * 2 * Math.PI;
        Node.Rect = Node.Rect with { Y = baseY + Amplitude * (float)Math.Sin(t) };
    }
}
