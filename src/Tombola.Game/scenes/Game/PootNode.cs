using Tombola.Engine.Scenes;
using Tombola.Game.Poots;

namespace Tombola.Game.Scenes.Game;

/// <summary>The template the round clones for every poot: a node with the poot's behaviour and nothing to show.</summary>
internal static class PootNode
{
    public static Template Template { get; } = new("Poot", at =>
    {
        var node = at.NewNode("Poot");
        node.AddComponent<pootManager>();
        return node;
    });
}
