using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The lobby: a fresh random set is chosen on every visit, and the chosen set's button is the one that cannot be
/// pressed. The choice lives only in <see cref="GameManager"/>, never in the preference store.
/// </summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class loppyManager : Component
#pragma warning restore IDE1006
{
    /// <summary>The default set is drawn from 1 to this, both included.</summary>
    public const int LastDefaultSet = 29;

    public static loppyManager instanse
    {
        get => World.Current.Instance<loppyManager>();
        set => World.Current.Register(value);
    }

    /// <summary>The set buttons, in set order: the child at position i is set number i + 1.</summary>
    public Node? setBottnsPanel;

    /// <summary>Optional label that names the chosen set.</summary>
    public Label? ChosenSetLabel;

    protected override void Start()
    {
        instanse = this;
        SetChosinSet(World.Random.Range(1, LastDefaultSet + 1));
    }

    public void SetChosinSet(int index)
    {
        GameManager.instance.mySetNumber = index;
        if (setBottnsPanel is not null)
        {
            for (var i = 0; i < setBottnsPanel.ChildCount; i++)
            {
                if (setBottnsPanel.GetChild(i).GetComponent<Button>() is { } button)
                {
                    button.Interactable = index != i + 1;
                }
            }
        }

        if (ChosenSetLabel is not null)
        {
            ChosenSetLabel.Text = index.ToString(CultureInfo.InvariantCulture);
        }
    }
}
