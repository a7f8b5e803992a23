using System.Globalization;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;

namespace Tombola.Desktop.Input;

/// <summary>
/// Input given on the command line, each step at a game time, so that a screenshot of a screen reached by keys,
/// clicks, typing or the wheel comes out the same on every run. Steps are separated by ';', each "TIME ACTION":
/// <c>key NAME</c> (a game key, <c>shift+Tab</c> with Shift), <c>type TEXT</c> (the rest of the step as typed),
/// <c>click X Y</c> (move there, press and let go), <c>move X Y</c>, <c>wheel X Y NOTCHES</c> (positive away from
/// the player); points are in canvas units (1280x720). A step goes in the first frame at or after its time.
/// </summary>
public sealed class ScriptedInput
{
    private readonly List<(double At, Action<InputSystem> Act)> steps;
    private int next;

    private ScriptedInput(List<(double At, Action<InputSystem> Act)> steps) => this.steps = steps;

    /// <summary>How many steps have not gone in yet.</summary>
    public int Left => steps.Count - next;

    /// <summary>Reads a script; null and the sentence of the first step that cannot be read when one cannot.</summary>
    public static (ScriptedInput? Script, string? Problem) Parse(string text)
    {
        var steps = new List<(double At, Action<InputSystem> Act)>();
        foreach (var raw in text.Split(';'))
        {
            var step = raw.Trim();
            if (step.Length == 0)
            {
                continue;
            }

            if (Step(step) is not { } parsed)
            {
                return (null, $"'{step}' is not a step: TIME then key NAME, type TEXT, click X Y, move X Y or wheel X Y NOTCHES.");
            }

            steps.Add(parsed);
        }

        // In time order; steps at the same time go in the order written.
        return (new ScriptedInput([.. steps.OrderBy(s => s.At)]), null);
    }

    /// <summary>Queues every step whose time has come by <paramref name="now"/> seconds of game time.</summary>
    public void Feed(InputSystem input, double now)
    {
        while (next < steps.Count && steps[next].At <= now + 1e-9)
        {
            steps[next++].Act(input);
        }
    }

    private static (double, Action<InputSystem>)? Step(string step)
    {
        var words = step.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 3 || !double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at)
            || !double.IsFinite(at) || at < 0)
        {
            return null;
        }

        var rest = words[2];
        Action<InputSystem>? act = words[1] switch
        {
            "key" => KeyStep(rest),
            "type" => input => input.QueueText(rest),
            "click" => Numbers(rest, 2) is { } p ? input => Click(input, new Vec2(p[0], p[1])) : null,
            "move" => Numbers(rest, 2) is { } m ? input => input.QueuePointerMove(new Vec2(m[0], m[1])) : null,
            "wheel" => Numbers(rest, 3) is { } w ? input => Wheel(input, new Vec2(w[0], w[1]), w[2]) : null,
            _ => null,
        };
        return act is null ? null : (at, act);
    }

    private static Action<InputSystem>? KeyStep(string name)
    {
        var shift = name.StartsWith("shift+", StringComparison.OrdinalIgnoreCase);
        var keyName = shift ? name["shift+".Length..] : name;
        if (!Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) || !Enum.IsDefined(key) || int.TryParse(keyName, out _))
        {
            return null;
        }

        var modifiers = shift ? KeyModifiers.Shift : KeyModifiers.None;
        return input => input.QueueKey(key, modifiers: modifiers);
    }

    private static void Click(InputSystem input, Vec2 at)
    {
        input.QueuePointerMove(at);
        input.QueuePointerDown(at);
        input.QueuePointerUp(at);
    }

    private static void Wheel(InputSystem input, Vec2 at, float notches)
    {
        input.QueuePointerMove(at);
        input.QueueScroll(at, notches);
    }

    private static float[]? Numbers(string text, int count)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
        {
            return null;
        }

        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
            {
                return null;
            }
        }

        return values;
    }
}
