using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Tests.Fixtures;

/// <summary>Takes the pointer on its node and writes "node.down", "node.up" and "node.click" to its journal.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Journal Journal { get; set; } = new();

    public void OnPointerDown(PointerEvent e) => Journal.Add($"{Node.Name}.down");

    public void OnPointerUp(PointerEvent e) => Journal.Add($"{Node.Name}.up");

    public void OnPointerClick(PointerEvent e) => Journal.Add($"{Node.Name}.click");

    protected internal override void Awake() => Node.PointerFilter = PointerFilter.Stop;
}
