using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>
/// How a card cell looks: a blank, a number to strike, a number that can be struck now (a thick outline), or a
/// struck number, which stays readable under a translucent daub, or a missed number: one that went by unstruck,
/// greyed, with a line through it. The cell's own label keeps what the round writes into it (the tap reads it);
/// once struck or missed it stops drawing and the daub or the missed mark shows the number instead. Told by the
/// screen when something changed; it does nothing between changes.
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

    public bool IsMissed { get; private set; }

    /// <summary>The look of a missed number, over a greyed cell: a line through the number.</summary>
    public static readonly Color MissedCell = Color.Hex("#D9D4E0");

    /// <summary>
    /// The number went by on the wheels unstruck: the cell greys and a line runs under the number, which is drawn
    /// again over it so that it stays crisp. The cell's own label keeps its text and only stops drawing, as under
    /// a daub. The mark's nodes are made the first time a cell needs them.
    /// </summary>
    public void ShowMissed()
    {
        if (IsStruck || IsMissed)
        {
            return;
        }

        IsMissed = true;
        SetStrikable(false);
        Background.Color = MissedCell;
        var size = Node.Rect;
        var mark = new Node("Missed", Node) { Rect = new Rect(0, 0, size.Width, size.Height) };
        new Node("Line", mark) { Rect = new Rect(size.Width * 0.1f, size.Height / 2 - 2, size.Width * 0.8f, 4) }.AddComponent<Picture>(p =>
        {
            p.Shape = Shape.RoundedRectangle;
            p.Roundness = 1;
            p.Color = Palette.Pink.Lerp(Palette.Ink, 0.3f).WithAlpha(0.8f);
        });
        new Node("Number", mark) { Rect = new Rect(0, 0, size.Width, size.Height) }.AddComponent<Label>(l =>
        {
            l.Text = Label.Text;
            l.FontSize = Label.FontSize;
            l.Bold = Label.Bold;
            l.Color = Palette.SoftInk;
        });
        Label.Enabled = false;
    }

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
