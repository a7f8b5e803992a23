using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;

namespace Tombola.Engine.Tests.Fixtures;

public static class HostExtensions
{
    /// <summary>A root node of the host's current scene.</summary>
    public static Node Root(this HeadlessHost host, string name, Rect rect = default) =>
        new(host.World, name) { Rect = rect };

    public static Node Child(this Node parent, string name, Rect rect = default) => new(name, parent) { Rect = rect };

    /// <summary>Runs one frame with a drawing step that writes "draw N" to the journal.</summary>
    public static void StepDrawing(this HeadlessHost host, Journal journal) =>
        host.World.RunFrame(HeadlessHost.DefaultFrameSeconds, () => journal.Add($"draw {host.Frame}"));
}
