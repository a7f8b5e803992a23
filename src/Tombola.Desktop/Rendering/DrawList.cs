using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// The draw commands of one frame, in batches. Each command is added in scene order; it joins an earlier batch of
/// the same texture when nothing added since that batch overlaps it, and otherwise starts a new batch. So a grid of
/// cells becomes one batch of fills and one of numbers, while a panel laid over the grid still hides it: what is
/// seen is exactly what drawing the commands one by one would show, with far fewer texture switches.
/// </summary>
public sealed class DrawList
{
    // How far back a command may travel; bounded so that a frame of thousands of commands stays cheap.
    private const int LookBack = 24;

    private readonly List<DrawCommand> commands = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<Batch> batches = [];
    private readonly Stack<Batch> spare = new();
    private readonly List<int> order = [];
    private bool orderStale = true;

    public int CommandCount => commands.Count;

    public int BatchCount => batches.Count;

    /// <summary>The glyph buffer that glyph commands point into.</summary>
    public List<PlacedGlyph> GlyphBuffer => glyphs;

    public void Clear()
    {
        orderStale = true;
        commands.Clear();
        glyphs.Clear();
        foreach (var batch in batches)
        {
            batch.Items.Clear();
            spare.Push(batch);
        }

        batches.Clear();
    }

    public void Add(in DrawCommand command)
    {
        if (command.Bounds.Width <= 0 || command.Bounds.Height <= 0 || command.Color.A <= 0 && command.BottomColor.A <= 0)
        {
            return;
        }

        var index = commands.Count;
        commands.Add(command);
        orderStale = true;
        var stop = Math.Max(0, batches.Count - LookBack);
        for (var i = batches.Count - 1; i >= stop; i--)
        {
            var batch = batches[i];
            if (ReferenceEquals(batch.Texture, command.Texture))
            {
                batch.Add(index, command.Bounds);
                return;
            }

            if (Overlaps(batch, command.Bounds))
            {
                break;
            }
        }

        var fresh = spare.Count > 0 ? spare.Pop() : new Batch();
        fresh.Texture = command.Texture;
        fresh.Union = command.Bounds;
        fresh.Items.Add(index);
        batches.Add(fresh);
    }

    /// <summary>The commands in drawing order, batch by batch.</summary>
    public IEnumerable<DrawCommand> InDrawingOrder()
    {
        foreach (var batch in batches)
        {
            foreach (var i in batch.Items)
            {
                yield return commands[i];
            }
        }
    }

    /// <summary>The command added at <paramref name="index"/>.</summary>
    public DrawCommand this[int index] => commands[index];

    /// <summary>The indices of the commands in drawing order, batch by batch (made once per frame, without garbage).</summary>
    public IReadOnlyList<int> DrawingOrder()
    {
        if (orderStale)
        {
            orderStale = false;
            order.Clear();
            foreach (var batch in batches)
            {
                order.AddRange(batch.Items);
            }
        }

        return order;
    }

    /// <summary>A digest of everything in the frame; two frames with the same digest look the same.</summary>
    public long Signature()
    {
        var hash = new HashCode();
        foreach (var c in commands)
        {
            hash.Add(c);
        }

        foreach (var g in glyphs)
        {
            hash.Add(g);
        }

        hash.Add(commands.Count);
        return hash.ToHashCode() ^ ((long)commands.Count << 32) ^ ((long)glyphs.Count << 48);
    }

    private bool Overlaps(Batch batch, Rect bounds)
    {
        if (!batch.Union.Overlaps(bounds))
        {
            return false;
        }

        foreach (var i in batch.Items)
        {
            if (commands[i].Bounds.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Batch
    {
        public object? Texture { get; set; }

        public Rect Union { get; set; }

        public List<int> Items { get; } = [];

        public void Add(int index, Rect bounds)
        {
            Items.Add(index);
            var u = Union;
            var x = Math.Min(u.X, bounds.X);
            var y = Math.Min(u.Y, bounds.Y);
            Union = new Rect(x, y, Math.Max(u.Right, bounds.Right) - x, Math.Max(u.Bottom, bounds.Bottom) - y);
        }
    }
}
