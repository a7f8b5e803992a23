using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>Greys a gift of the menu out once its picture says it has been taken.</summary>
public sealed class GiftMenuItemLook : Component
{
    public Picture Icon = null!;
    public Picture Background = null!;
    public string TakenSprite = "gift-taken";

    protected override void Update()
    {
        var taken = Icon.Sprite == TakenSprite;
        Background.Color = taken ? Palette.Grey.WithAlpha(0.55f) : Palette.Panel;
        Icon.Color = taken ? Palette.Grey : Palette.Light;
    }
}
