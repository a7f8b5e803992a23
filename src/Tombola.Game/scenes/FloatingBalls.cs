using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>
/// The screen's floating balls, which stand still while something covers the whole screen (the video): under its
/// dark veil their float cannot be seen, and each step of it would draw the screen again.
/// </summary>
public sealed class FloatingBalls : Component
{
    public List<Tween> FloatTweens = [];

    /// <summary>Stops the floating balls of <paramref name="world"/>'s screen, or lets them float again.</summary>
    public static void Hold(World world, bool hold)
    {
        foreach (var tween in world.Registered<FloatingBalls>()?.FloatTweens ?? [])
        {
            tween.Enabled = !hold;
        }
    }

    protected override void Awake() => World.Register(this);

    protected override void OnDestroy()
    {
        if (World.Registered<FloatingBalls>() == this)
        {
            World.Register<FloatingBalls>(null);
        }
    }
}
