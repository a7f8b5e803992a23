namespace Tombola.Desktop.Input;

/// <summary>
/// Whether a modifier key (Shift, Ctrl, Alt) counts as held for the keys of one frame. Raylib tells only whether
/// it is down when the frame looks, so a quick Shift+Tab whose Tab and Shift both come up within one frame, after
/// Shift went down in the frame before, would find Shift already up. The modifier therefore counts as held when
/// it is down now, was down when the last frame looked (it was let go during this one, after the key as a hand
/// does), or was pressed earlier in this frame's queue.
/// </summary>
internal sealed class HeldModifier
{
    private bool downBefore;

    public bool Held { get; private set; }

    /// <summary>Starts a frame with the modifier's state as Raylib has it now.</summary>
    public void StartFrame(bool downNow)
    {
        Held = downNow || downBefore;
        downBefore = downNow;
    }

    /// <summary>The modifier's own press came through this frame's queue.</summary>
    public void Pressed() => Held = true;
}
