using Tombola.Engine.Scenes;

namespace Tombola.Engine.Tests.Fixtures;

/// <summary>A component that writes each lifecycle call to its journal as "tag.Call", and may act in Start and Update.</summary>
public sealed class Probe : Component, IUpdatable
{
    public string Tag { get; set; } = "?";

    public Journal Journal { get; set; } = new();

    public Action<Probe>? WhenStarted { get; set; }

    public Action<Probe>? WhenUpdated { get; set; }

    protected internal override void Awake() => Journal.Add($"{Tag}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Tag}.OnEnable");

    protected internal override void OnDisable() => Journal.Add($"{Tag}.OnDisable");

    protected internal override void Start()
    {
        Journal.Add($"{Tag}.Start");
        WhenStarted?.Invoke(this);
    }

    void IUpdatable.Update()
    {
        Journal.Add($"{Tag}.Update");
        WhenUpdated?.Invoke(this);
    }

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
