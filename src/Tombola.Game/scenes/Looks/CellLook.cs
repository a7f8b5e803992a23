using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>
/// How a card cell looks: a blank, a number to strike, a number that can be struck now (a thick outline), or a
/// struck number, which stays readable under a translucent daub. The cell's own label keeps what the round
/// writes into it; once struck it is hidden and the daub shows the number instead. Told by the screen when
/// something changed; it does nothing between changes.
/// </summary>
public sealed class CellLook : Component
{
    public const float StrikableOutline = 5;

    public Label Label = null!;
    public Picture Background = null!;
    public Label DaubNumber = null!;
    public Node Daub = null!;
    public Color Blank;
    public Color Number = Palette.Light;
    public Color Struck = Color.Hex("#FFE3E3");
    public Color Outline = Palette.Orange;

    public bool IsStruck { get; private set; }

    public bool IsStrikable { get; private set; }

    protected override void Awake()
    {
        Daub.SetActive(false);
        ShowWritten();
    }

    /// <summary>Blank or number, as the cell's label reads now (the set-up writes the numbers in).</summary>
    public void ShowWritten()
    {
        if (!IsStruck)
        {
            Background.Color = Label.Text.Length == 0 ? Blank : Number;
        }
    }

    /// <summary>The number is struck: the daub goes over it and the number stays readable beneath.</summary>
    public void ShowStruck(int number)
    {
        IsStruck = true;
        SetStrikable(false);
        Background.Color = Struck;
        Label.Enabled = false;
        DaubNumber.Text = number.ToString(CultureInfo.InvariantCulture);
        Daub.SetActive(true);
    }

    public void SetStrikable(bool strikable)
    {
        if (strikable == IsStrikable)
        {
            return;
        }

        IsStrikable = strikable;
        Background.OutlineColor = strikable ? Outline : null;
        Background.OutlineWidth = strikable ? StrikableOutline : 2f;
    }
}
