using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Game;

/// <summary>What the round screen's looks listen to and read: the round's news, the wheels and the player's set.</summary>
internal sealed record RoundScreen(RoundChanges Changes, Node Wheels, Node Set);
