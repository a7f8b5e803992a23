using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// A ring of five pips on a wheel's rim: one filled pip for each call the wheel's number still has before it
/// leaves the wheels (it leaves when the fifth later call comes), pale pips for the calls already gone.
/// </summary>
internal sealed class WheelCountdown : Component
{
    public const int Calls = 5;

    public Picture[] Pips = [];
    public Color Fill = Palette.Ink;

    /// <summary>The calls shown as still to come before the number leaves; 0 while leaving, -1 with no number.</summary>
    public int CallsLeft { get; private set; } = -1;

    public static void Build(Node wheel, float size)
    {
        var ring = Ui.Node(wheel, "Countdown", new Rect(0, 0, size, size));
        var pip = size * (size > 100 ? 0.11f : 0.16f);
        var radius = size * 0.43f;
        var pips = new Picture[Calls];
        for (var k = 0; k < Calls; k++)
        {
            var angle = -Math.PI / 2 + k * 2 * Math.PI / Calls;
            var x = size / 2 + radius * (float)Math.Cos(angle) - pip / 2;
            var y = size / 2 + radius * (float)Math.Sin(angle) - pip / 2;
            pips[k] = Ui.Node(ring, $"Pip{k}", new Rect(x, y, pip, pip)).AddComponent<Picture>(p =>
            {
                p.Shape = Shape.Circle;
                p.OutlineWidth = Math.Max(1.5f, pip * 0.18f);
            });
        }

        ring.AddComponent<WheelCountdown>(c => c.Pips = pips);
        ring.SetActive(false);
    }

    /// <summary>
    /// What is left for the number on <paramref name="wheel"/>, read from the round's call history (oldest first):
    /// the number of the k-th newest call still has 5 − k calls to stand.
    /// </summary>
    public static int LeftFor(OnWheel wheel, IReadOnlyList<int> history)
    {
        var number = CellText.Parse(wheel.numberText.Text);
        if (number == 0)
        {
            return -1;
        }

        var at = -1;
        for (var j = 0; j < history.Count; j++)
        {
            if (history[j] == number)
            {
                at = j;
            }
        }

        return at < 0 ? 0 : Calls - (history.Count - 1 - at);
    }

    public void Show(int callsLeft)
    {
        if (callsLeft == CallsLeft)
        {
            return;
        }

        CallsLeft = callsLeft;
        Node.SetActive(callsLeft >= 0);
        for (var k = 0; k < Pips.Length; k++)
        {
            var filled = k < callsLeft;
            // A spent call is a pale, half-see-through pip in a dark ring: on every wheel colour it reads as an
            // empty place beside the solid ones, where a bare ring was lost on the small wheels.
            Pips[k].Color = filled ? (callsLeft == 1 ? Palette.Pink : Fill) : Palette.Light.WithAlpha(0.55f);
            Pips[k].OutlineColor = filled ? Fill : Fill.WithAlpha(0.85f);
        }
    }
}

/// <summary>Keeps every wheel's countdown: all of them at a call (the history moved on), and each wheel as it is rewritten.</summary>
internal sealed class WheelCountdowns : Component
{
    public RoundScreen Screen = null!;
    private (OnWheel Wheel, WheelCountdown? Countdown)[] wheels = [];

    protected override void Awake()
    {
        wheels = [.. Screen.Wheels.Children.Select(w => (w.Get<OnWheel>(), w.Find("Countdown")?.Get<WheelCountdown>()))];
        Screen.Changes.WheelWritten += OnWheelWritten;
    }

    private void OnWheelWritten(int wheel)
    {
        if (World.Registered<GameplayManager>() is not { } round)
        {
            return;
        }

        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheel == 0 || i == wheel)
            {
                wheels[i].Countdown?.Show(WheelCountdown.LeftFor(wheels[i].Wheel, round.list));
            }
        }
    }
}
