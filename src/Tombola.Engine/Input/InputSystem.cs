using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Input;

/// <summary>
/// Routes pointer and keyboard input. Hosts queue raw events at any time; they are routed in the input phase of
/// the next frame. A turn of the wheel goes to the topmost scroll handler under the pointer. A press goes to the topmost active node under the pointer whose filter is Stop; that node gets
/// the release even when the pointer has left it, and a click when the release is over it too. Before a press is
/// routed, a focused control that is not the pressed node loses the focus, so an input field ends its edit before
/// the pressed button acts. A key goes to the focused control first; one it does not take goes to the shown key
/// handlers, the topmost first (an <see cref="EscapeHandler"/> is one: a panel over its screen takes Escape before
/// the screen does); Tab and Shift+Tab that nobody took move the focus in reading order (<see cref="FocusOrder"/>).
/// The focus is lost, and an edit ends, however the focused control goes away:
/// another control takes it, its node is hidden, covered or destroyed, a scene loads, or the game closes.
/// </summary>
public sealed class InputSystem
{
    private readonly World world;
    private readonly Queue<Action> queue = new();
    private Node? captured;

    // Until the pointer has been somewhere nothing can be under it, so a frame need not look (a simulated round
    // with nobody at the controls runs thousands of frames without one).
    private bool pointerSeen;

    internal InputSystem(World world) => this.world = world;

    /// <summary>Where the pointer is, on the virtual canvas; off it until the host reports the pointer.</summary>
    public Vec2 PointerPosition { get; private set; } = new(-1, -1);

    /// <summary>The node under the pointer that would take a press (for hover looks).</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The node that took the press being held, if any.</summary>
    public Node? Pressed => captured;

    public IFocusable? Focused { get; private set; }

    /// <summary>
    /// Where typed text goes while no control holds the focus, on a screen whose one field is what the player came
    /// to type in (the first run's name): the first character gives it the focus, as a click on it would, so the
    /// player can start typing at once. Only while it could be clicked; cleared by a scene load.
    /// </summary>
    public IFocusable? TextTarget { get; set; }

    /// <summary>The modifiers held with the key being handled.</summary>
    public KeyModifiers Modifiers { get; private set; }

    /// <summary>Whether the key being handled is a repeat of a key held down rather than its first press.</summary>
    public bool KeyIsRepeat { get; private set; }

    /// <summary>Raised after the focus has moved (to a control, or to none).</summary>
    public event Action? FocusChanged;

    /// <summary>True while the window is out of the player's hands: it lost the system's focus or was minimised.</summary>
    public bool WindowLeft { get; private set; }

    /// <summary>Raised in the frame's input phase when the window is left (true) and when it is back (false).</summary>
    public event Action<bool>? WindowLeftChanged;

    /// <summary>Queues what the host saw of its window: left (focus lost or minimised) or back; a repeat is no change.</summary>
    public void QueueWindowLeft(bool left) => queue.Enqueue(() =>
    {
        if (WindowLeft == left)
        {
            return;
        }

        WindowLeft = left;
        if (WindowLeftChanged is { } changed)
        {
            world.Guard(() => changed(left), "window left");
        }
    });

    public void QueuePointerDown(Vec2 p) => queue.Enqueue(() => PointerDown(p));

    public void QueuePointerUp(Vec2 p) => queue.Enqueue(() => PointerUp(p));

    public void QueuePointerMove(Vec2 p) => queue.Enqueue(() => PointerMove(p));

    /// <summary>Queues a turn of the wheel with the pointer at <paramref name="p"/> (see <see cref="ScrollRouting"/>).</summary>
    public void QueueScroll(Vec2 p, float notches) => queue.Enqueue(() =>
    {
        PointerPosition = p;
        pointerSeen = true;
        ScrollRouting.Route(world, new ScrollEvent(p, notches));
    });

    /// <summary>
    /// Queues a key press; <paramref name="repeat"/> marks the repeats of a key held down, <paramref name="modifiers"/>
    /// the modifier keys held with it.
    /// </summary>
    public void QueueKey(Key key, bool repeat = false, KeyModifiers modifiers = KeyModifiers.None) =>
        queue.Enqueue(() => KeyPressed(new KeyPress(key, repeat), modifiers));

    public void QueueText(string text) => queue.Enqueue(() => TextTyped(text));

    /// <summary>Gives the focus to <paramref name="control"/>; the previously focused control loses it first.</summary>
    public void Focus(IFocusable? control)
    {
        if (ReferenceEquals(Focused, control))
        {
            return;
        }

        var old = Focused;
        Focused = control;
        if (old is not null)
        {
            world.Guard(old.OnFocusLost, "focus lost");
        }

        if (FocusChanged is { } changed)
        {
            world.Guard(changed, "focus changed");
        }
    }

    /// <summary>
    /// Presses <paramref name="node"/> as a click at its centre would, whatever lies over it: what the keyboard
    /// does to the focused button, so that everything bound to its press or its click runs as for the pointer.
    /// </summary>
    public void Activate(Node node)
    {
        var e = new PointerEvent(node.WorldRect.Center);
        foreach (var handler in node.Components.OfType<IPointerDownHandler>().ToArray())
        {
            if (!node.IsDestroyed)
            {
                world.Guard(() => handler.OnPointerDown(e), $"{handler.GetType().Name}.OnPointerDown");
            }
        }

        foreach (var handler in node.Components.OfType<IPointerUpHandler>().ToArray())
        {
            if (!node.IsDestroyed)
            {
                world.Guard(() => handler.OnPointerUp(e), $"{handler.GetType().Name}.OnPointerUp");
            }
        }

        foreach (var handler in node.Components.OfType<IPointerClickHandler>().ToArray())
        {
            if (!node.IsDestroyed)
            {
                world.Guard(() => handler.OnPointerClick(e), $"{handler.GetType().Name}.OnPointerClick");
            }
        }
    }

    /// <summary>The controls Tab visits now, in order.</summary>
    public IReadOnlyList<IFocusable> TabOrder() => FocusOrder.Of(world);

    /// <summary>The topmost node at <paramref name="p"/> that takes the pointer, or null.</summary>
    public Node? HitTest(Vec2 p)
    {
        // Front to back: the scene's roots over the survivors, later siblings over earlier ones.
        return HitTestBackwards(world.Scenes.Roots, p) ?? HitTestBackwards(world.Scenes.Survivors, p);
    }

    internal void Dispatch()
    {
        while (queue.Count > 0)
        {
            queue.Dequeue()();
        }

        Hovered = pointerSeen ? HitTest(PointerPosition) : null;
    }

    /// <summary>A scene load: a focused control that survives it loses the focus, as it would on a press elsewhere.</summary>
    internal void Reset()
    {
        captured = null;
        Hovered = null;
        TextTarget = null;
        queue.Clear();
        Focus(null);
    }

    internal void Forget(Node node)
    {
        if (captured == node)
        {
            captured = null;
        }

        Hidden(node);
    }

    /// <summary>
    /// A focused control that something now covers loses the focus before the frame is drawn, so its ring does not
    /// show through the panel or the question that opened over it. The focus is not moved into the panel: a second
    /// Enter would then answer a question (leave the round, quit) that the player has not read yet; Tab enters it.
    /// Only a frame with a focus looks, and then at one point.
    /// </summary>
    internal void DropCoveredFocus()
    {
        if (Focused is Component focused && !FocusOrder.Reachable(world, focused.Node))
        {
            Focus(null);
        }
    }

    /// <summary>A node stopped being shown: its focused control loses the focus.</summary>
    internal void Hidden(Node node)
    {
        if (Focused is Component c && c.Node == node)
        {
            Focus(null);
        }
    }

    private static Node? HitTestBackwards(IReadOnlyList<Node> nodes, Vec2 p)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (HitTest(nodes[i], p) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? HitTest(Node node, Vec2 p)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (HitTest(node.GetChild(i), p) is { } hit)
            {
                return hit;
            }
        }

        return node.PointerFilter == PointerFilter.Stop && node.WorldRect.Contains(p) ? node : null;
    }

    private void PointerDown(Vec2 p)
    {
        PointerPosition = p;
        pointerSeen = true;
        var target = HitTest(p);
        if (Focused is not null && !(Focused is Component focused && focused.Node == target))
        {
            Focus(null);
        }

        captured = target;
        if (target is null)
        {
            return;
        }

        var e = new PointerEvent(p);
        foreach (var handler in target.Components.OfType<IPointerDownHandler>().ToArray())
        {
            if (target.IsDestroyed)
            {
                break;
            }

            world.Guard(() => handler.OnPointerDown(e), $"{handler.GetType().Name}.OnPointerDown");
        }
    }

    private void PointerUp(Vec2 p)
    {
        PointerPosition = p;
        pointerSeen = true;
        var target = captured;
        captured = null;
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var e = new PointerEvent(p);
        foreach (var handler in target.Components.OfType<IPointerUpHandler>().ToArray())
        {
            world.Guard(() => handler.OnPointerUp(e), $"{handler.GetType().Name}.OnPointerUp");
        }

        if (HitTest(p) != target)
        {
            return;
        }

        foreach (var handler in target.Components.OfType<IPointerClickHandler>().ToArray())
        {
            if (target.IsDestroyed)
            {
                break;
            }

            world.Guard(() => handler.OnPointerClick(e), $"{handler.GetType().Name}.OnPointerClick");
        }
    }

    private void PointerMove(Vec2 p)
    {
        PointerPosition = p;
        pointerSeen = true;
        if (captured is not { IsDestroyed: false } target)
        {
            return;
        }

        var e = new PointerEvent(p);
        foreach (var handler in target.Components.OfType<IDragHandler>().ToArray())
        {
            world.Guard(() => handler.OnDrag(e), $"{handler.GetType().Name}.OnDrag");
        }
    }

    private void TextTyped(string text)
    {
        if (Focused is null && TextTarget is Component target && FocusOrder.Reachable(world, target.Node))
        {
            Focus(TextTarget);
        }

        if (Focused is { } f)
        {
            world.Guard(() => f.OnText(text), "text");
        }
    }

    private void KeyPressed(KeyPress press, KeyModifiers modifiers)
    {
        Modifiers = modifiers;
        KeyIsRepeat = press.IsRepeat;
        try
        {
            // A control that a panel or a question has since covered keeps no keys: the player cannot see what
            // Enter would press, and a click could not reach it either.
            if (Focused is Component focused && !FocusOrder.Reachable(world, focused.Node))
            {
                Focus(null);
            }

            var taken = false;
            if (Focused is { } f)
            {
                world.Guard(() => taken = f.OnKey(press.Key), "key");
            }

            if (!taken)
            {
                world.Guard(() => taken = OfferKey(press), "key");
            }

            // Tab is the screen's own when nothing else wanted it, and so are the arrows from a focused control.
            if (!taken && press.Key == Key.Tab)
            {
                MoveFocus(backwards: modifiers.HasFlag(KeyModifiers.Shift));
            }
            else if (!taken && Focused is Component from && ArrowFocus.Next(world, from, press.Key) is { } next)
            {
                Focus(next);
            }
        }
        finally
        {
            Modifiers = KeyModifiers.None;
            KeyIsRepeat = false;
        }
    }

    /// <summary>A key no focused control took goes to the key handlers, front to back, until one takes it.</summary>
    private bool OfferKey(KeyPress press)
    {
        var handlers = new List<IKeyHandler>();
        foreach (var root in world.Scenes.Survivors)
        {
            CollectKeyHandlers(root, handlers);
        }

        foreach (var root in world.Scenes.Roots)
        {
            CollectKeyHandlers(root, handlers);
        }

        // Collected back to front (drawing order), offered front to back.
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i] is Component { IsDestroyed: false, Node.ActiveInHierarchy: true } && handlers[i].OnKey(press))
            {
                return true;
            }
        }

        return false;
    }

    private static void CollectKeyHandlers(Node node, List<IKeyHandler> handlers)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in node.Components)
        {
            if (c is IKeyHandler h)
            {
                handlers.Add(h);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectKeyHandlers(node.GetChild(i), handlers);
        }
    }

    private void MoveFocus(bool backwards)
    {
        var order = FocusOrder.Of(world, keep: Focused);
        if (order.Count == 0)
        {
            return;
        }

        var at = Focused is null ? -1 : order.IndexOf(Focused);
        var next = at < 0 ? (backwards ? order.Count - 1 : 0) : (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        Focus(order[next]);
    }
}
