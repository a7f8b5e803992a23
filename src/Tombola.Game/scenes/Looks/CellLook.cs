using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>Tints a card cell by what it shows: a blank, a number to strike, or a struck number.</summary>
public sealed class CellLook : Component
{
    public Label Label = null!;
    public Picture Background = null!;
    public Color Blank;
    public Color Number = Palette.Light;
    public Color Struck = Color.Hex("#FFE3E3");

    protected override void Update() =>
        Background.Color = Label.Text.Length == 0 ? Blank : Label.Text == "X" ? Struck : Number;
}
