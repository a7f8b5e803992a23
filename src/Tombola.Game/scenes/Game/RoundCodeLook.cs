using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// Writes the round's fingerprint on the get-ready screen as soon as the round has drawn its seed and salt, before
/// its first call; a replay of a round recorded without a salt shows none.
/// </summary>
internal sealed class RoundCodeLook : Component
{
    public Label Code = null!;

    /// <summary>The caption and the code together: hidden when there is no code to show.</summary>
    public Node Row = null!;

    private RoundEvents? events;

    protected override void Awake()
    {
        events = World.Service<RoundEvents>();
        if (events is null)
        {
            events = new RoundEvents();
            World.AddService(events);
        }

        events.RoundStarted += OnStarted;
        Row.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (events is not null)
        {
            events.RoundStarted -= OnStarted;
        }
    }

    private void OnStarted(int seed)
    {
        var code = World.Registered<GameplayManager>()?.RoundCode;
        Code.Text = code ?? "";
        Row.SetActive(code is not null);
    }
}
