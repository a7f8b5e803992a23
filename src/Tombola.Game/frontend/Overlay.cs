using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// Marks a node that lies over its whole screen while it shows (the settings, a question, a video), or that the
/// player is to read before anything opens over it (the notice that a file was mended). One shows at
/// a time: what would open over the screen by itself (a video that has finished loading) waits while one shows,
/// and opens once the last has closed (<see cref="AnyOpen"/>, <see cref="Closed"/>). As it closes, an overlay
/// gives the keyboard focus back to the control that held it when it opened, if that control can still be
/// reached and nothing outside the overlay has taken the focus since.
/// </summary>
public sealed class Overlay : Component
{
    private IFocusable? focusBefore;

    /// <summary>Whether an overlay shows in <paramref name="world"/> now.</summary>
    public static bool AnyOpen(World world) => Shown.Of(world).Overlays.Count > 0;

    /// <summary>Raised each time an overlay of <paramref name="world"/> closes (hidden or destroyed).</summary>
    public static void OnClosed(World world, Action handler) => Shown.Of(world).Closed += handler;

    public static void OffClosed(World world, Action handler) => Shown.Of(world).Closed -= handler;

    protected override void OnEnable()
    {
        focusBefore = World.Input.Focused;
        Shown.Of(World).Overlays.Add(this);
    }

    protected override void OnDisable()
    {
        var shown = Shown.Of(World);
        shown.Overlays.Remove(this);
        GiveFocusBack();
        shown.Closed?.Invoke();
    }

    private void GiveFocusBack()
    {
        var back = focusBefore;
        focusBefore = null;
        var now = World.Input.Focused;
        if (back is null || (now is Component holder && !Inside(holder.Node)) || !World.Input.TabOrder().Contains(back))
        {
            return;
        }

        World.Input.Focus(back);
    }

    private bool Inside(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == Node)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The overlays a world shows now, kept as one of its services.</summary>
    private sealed class Shown
    {
        public readonly List<Overlay> Overlays = [];

        public Action? Closed;

        public static Shown Of(World world)
        {
            if (world.Service<Shown>() is { } shown)
            {
                return shown;
            }

            shown = new Shown();
            world.AddService(shown);
            return shown;
        }
    }
}
