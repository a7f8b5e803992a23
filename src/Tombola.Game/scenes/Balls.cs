/*
 * Builds numbered balls out of nested panels and scatters eight of them as a backdrop. Scatter
 * makes each ball through Ball, starts a bobbing tween on it and gathers the tweens in one list.
 * That list goes to a FloatingBalls component, which needs it to hold the balls still under a
 * video.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>Tombola balls drawn with shapes: the front screens' decoration.</summary>
public static class Balls
{
    public static Node Ball(Place at, string name, float x, float y, float size, int number, Color color, float alpha = 1f)
    {
        var ball = Ui.Panel(at, name, new Rect(x, y, size, size), color.WithAlpha(alpha), 0.5f, Palette.Light.WithAlpha(alpha));
        var picture = ball.Get<Picture>();
        picture.Shape = Shape.Circle;
        // A twentieth of the diameter but at least 2: size 120 gives 6, anything under 40 gives 2.
        picture.OutlineWidth = Math.Max(2, size / 20);
        var inner = size * 0.58f;
        // Equal margins centre the face: size 90 gives a 52.2 face inset by 18.9.
        var face = Ui.Panel(ball, "Face", new Rect((size - inner) / 2, (size - inner) / 2, inner, inner), Palette.Light.WithAlpha(alpha), 0.5f);
        face.Get<Picture>().Shape = Shape.Circle;
        Ui.Text(face, "Number", new Rect(0, 0, inner, inner), number.ToString(CultureInfo.InvariantCulture), inner * 0.5f,
            Palette.Ink.WithAlpha(alpha), bold: true);
        return ball;
    }

    /// <summary>
    /// Floating balls around the edges of the canvas, faint enough to stay behind the content. They stand still
    /// while the video covers the screen (<see cref="FloatingBalls"/>).
    /// </summary>
    public static void Scatter(Place at, float alpha = 0.35f)
    {
        var floats = new List<Tween>();
        (float X, float Y, float Size, int Number)[] spots =
        [
            (50, 150, 90, 7), (1130, 140, 100, 23), (1060, 520, 80, 45), (110, 530, 120, 68),
            (30, 360, 70, 12), (1190, 370, 70, 90), (290, 630, 64, 31), (940, 630, 60, 54),
        ];
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, size, number) = spots[i];
            var ball = Ball(at, $"Deco{i + 1}", x, y, size, number, Palette.Cards[i % Palette.Cards.Length], alpha);
            // Periods cycle through 2.6, 3.1 and 3.6 while the phase grows by 0.37, so neighbours
            // don't move in step.
            floats.Add(Looks.Motion.Bob(ball, period: 2.6 + i % 3 * 0.5, phase: i * 0.37));
        }

        Ui.Node(at, "FloatingBalls", new Rect(0, 0, 0, 0)).AddComponent<FloatingBalls>(f => f.FloatTweens = floats);
    }
}
