using Tombola.Engine.Scenes;
using Tombola.Game.Poots;

namespace Tombola.Game.Scenes.Game;

/// <summary>A poot is a node with its behaviour and nothing to show.</summary>
internal static class PootTemplate
{
    public static Template Template { get; } = new("Poot", at =>
    {
        var node = at.NewNode("Poot");
        node.AddComponent<pootManager>();
        return node;
    });
}
