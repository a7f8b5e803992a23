using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The keyboard's place on the player's cards: a ring over one numbered cell. The cells are taken in the order the
/// cards read, right to left: card after card as they stand on the screen (top row first, the right card first),
/// each card line by line, each line from its right end. Left moves on in that order and Right back; Up and Down go
/// to the nearest cell of the line above or below; Enter touches the cell under the ring, by the same rule as a
/// finger; N jumps on to the next cell whose number stands on a wheel and is not struck yet. Moving the ring takes
/// the keyboard focus off any button Tab had reached, so the next Enter strikes the cell under the ring; while a
/// button holds the focus the ring is hidden (it keeps its place), so that only one ring says where Enter goes.
/// </summary>
internal sealed class CellFocus : Component
{
    public Node Set = null!;
    public Node Ring = null!;

    private readonly List<(Node Node, OnCard Card, int Position)> cells = [];
    private int focused = -1;
    private bool allCardsRead;

    /// <summary>The cell under the ring, or null before the first arrow or jump.</summary>
    public Node? FocusedCell => focused >= 0 && focused < cells.Count ? cells[focused].Node : null;

    public bool OnKey(Key key)
    {
        EnsureCells();
        if (cells.Count == 0)
        {
            return false;
        }

        switch (key)
        {
            case Key.Left:
                MoveTo(focused < 0 ? 0 : (focused + 1) % cells.Count);
                return true;
            case Key.Right:
                MoveTo(focused < 0 ? 0 : (focused - 1 + cells.Count) % cells.Count);
                return true;
            case Key.Up or Key.Down:
                MoveTo(focused < 0 ? 0 : Vertical(key == Key.Up ? -1 : 1));
                return true;
            case Key.N:
                JumpToStrikable();
                return true;
            case Key.Enter:
                if (FocusedCell is { } cell)
                {
                    cell.Get<OnNumber>().OnPointerDown(new PointerEvent(cell.WorldRect.Center));
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Takes the ring off the cards: a panel over them has the keyboard now.</summary>
    public void Drop()
    {
        focused = -1;
        Ring.SetActive(false);
    }

    protected override void Awake() => World.Input.FocusChanged += ShowRing;

    protected override void OnDestroy() => World.Input.FocusChanged -= ShowRing;

    private void ShowRing()
    {
        if (!Ring.IsDestroyed)
        {
            Ring.SetActive(FocusedCell is not null && World.Input.Focused is null);
        }
    }

    /// <summary>
    /// Lists the cells of the cards that have read their numbers. The cards read theirs over the round's first
    /// frames, so until every card has, the list is made again at each key (the ring keeps its cell), and a key
    /// pressed that early does not leave the ring walking the first cards only.
    /// </summary>
    private void EnsureCells()
    {
        if (allCardsRead)
        {
            return;
        }

        var cards = Set.Children.Where(c => c.GetComponent<OnCard>() is not null).ToList();
        var read = cards.Where(c => c.Get<OnCard>().valuePosInCard.Count == 27).ToList();
        var ringOn = FocusedCell;
        cells.Clear();
        foreach (var card in read.OrderBy(c => c.WorldRect.Y).ThenByDescending(c => c.WorldRect.X))
        {
            var onCard = card.Get<OnCard>();
            var numbered = Enumerable.Range(0, 27).Where(p => onCard.valuePosInCard[p] != 0)
                .Select(p => (onCard.cardNumList[p].Node, onCard, p));
            cells.AddRange(numbered.OrderBy(c => c.Node.WorldRect.Y).ThenByDescending(c => c.Node.WorldRect.X));
        }

        focused = ringOn is null ? -1 : cells.FindIndex(c => c.Node == ringOn);
        allCardsRead = read.Count > 0 && read.Count == cards.Count;
    }

    private int Vertical(int direction)
    {
        var from = cells[focused].Node.WorldRect.Center;
        var best = focused;
        var bestScore = double.MaxValue;
        for (var i = 0; i < cells.Count; i++)
        {
            var to = cells[i].Node.WorldRect.Center;
            var dy = (to.Y - from.Y) * direction;
            if (dy < cells[focused].Node.WorldRect.Height / 2)
            {
                continue;
            }

            // The nearest line first, then the nearest cell along it.
            var score = dy * 10_000 + Math.Abs(to.X - from.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    private void JumpToStrikable()
    {
        for (var step = 1; step <= cells.Count; step++)
        {
            var i = ((focused < 0 ? -1 : focused) + step) % cells.Count;
            if (IsStrikable(cells[i]))
            {
                MoveTo(i);
                return;
            }
        }
    }

    private static bool IsStrikable((Node Node, OnCard Card, int Position) cell)
    {
        var card = cell.Card;
        var number = card.valuePosInCard[cell.Position];
        if (!card.allCard.Contains(number))
        {
            return false;
        }

        var text = number.ToString(CultureInfo.InvariantCulture);
        var wheels = GameplayManager.instanse.wheelsList;
        for (var w = 0; w < wheels.ChildCount; w++)
        {
            if (wheels.GetChild(w).Get<OnWheel>().numberText.Text == text)
            {
                return true;
            }
        }

        return false;
    }

    private void MoveTo(int index)
    {
        focused = index;
        var r = cells[index].Node.WorldRect;
        Ring.Rect = new Rect(r.X - 5, r.Y - 5, r.Width + 10, r.Height + 10);
        World.Input.Focus(null);
        ShowRing();
    }

    /// <summary>The ring: an outline only, drawn over the cards, that never takes a press.</summary>
    public static Node BuildRing(World world)
    {
        var ring = Ui.Node(world, "FocusRing", new Rect(0, 0, 10, 10));
        ring.AddComponent<Picture>(p =>
        {
            p.Color = Palette.Gold.WithAlpha(0);
            p.Shape = Shape.RoundedRectangle;
            p.Roundness = 0.3f;
            // Dark on every card colour, and apart from the orange marks on the numbers that can be struck.
            p.OutlineColor = Palette.Ink;
            p.OutlineWidth = 6;
        });
        ring.SetActive(false);
        return ring;
    }
}

/// <summary>Hides the cells' ring as the panel it sits on shows, so no ring is seen through it.</summary>
internal sealed class DropsCellFocus : Component
{
    public CellFocus Cells = null!;

    protected override void OnEnable() => Cells.Drop();
}
