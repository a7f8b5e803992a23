using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Game;

/// <summary>What the round screen's looks listen to and read: the round's news, the wheels, the player's set, the gift bar and the board of calls.</summary>
internal sealed record RoundScreen(RoundChanges Changes, Node Wheels, Node Set, Node GiftsMenu, CallBoardLook Board);
