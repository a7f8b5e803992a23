using Tombola.Engine.Controls;

namespace Tombola.Game.Scenes.Looks;

/// <summary>The pop of a wheel, a banner or a panel as it shows: a quick grow-and-settle with a fade in.</summary>
public static class PopClip
{
    /// <summary>The animation's name, the trigger an <see cref="Animator"/> plays it by.</summary>
    public const string Name = "popup";

    public static AnimationClip Make(double length = 0.35) => new(Name, length)
    {
        Apply = (node, t) =>
        {
            var ease = 1 - (1 - t) * (1 - t);
            node.VisualScale = 1.35f - 0.35f * ease;
            node.VisualAlpha = 0.25f + 0.75f * ease;
        },
    };
}
