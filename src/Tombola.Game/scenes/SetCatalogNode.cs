using Tombola.Engine.Scenes;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes;

/// <summary>Builds the node of the surviving set catalogue.</summary>
public static class SetCatalogNode
{
    public static SetLists Create(World world) => new Node(world, "SetLists").AddComponent<SetLists>();
}
