namespace Tombola.Game.Frontend;

/// <summary>
/// Named string constants: the keys of the player's profile, and the node and status names of an online player
/// register that the game does not use yet.
/// </summary>
public static class IConstants
{
    // Kept: the design's name of a key that nothing in this game reads or writes.
    public const string MySetNumber = "MySetNumber";
    public const string playerName = "playerName";
    public const string SetPrice = "SetPrice";
    public const string isFirstTime = "isFirstTime";
    public const string imLoggedIn = "imLoggedIn";

    // Kept: the design's names for the online player register; nothing in this game reads them.
    public const string friendStatusNode = "friendStatus";
    public const string friends = "Friends";
    public const string players = "Players";
    public const string myInvitesNode = "myInvites";
    public const string InviteStatus = "InviteStatus";
    public const string ImInvited = "ImInvited";
    public const string IInvite = "IInvite";
    public const string IAcceptInvite = "IAcceptInvite";
    public const string MyInviteAccepted = "MyInviteAccepted";
    public const string comeToRoome = "comeToRoome";
    public const string friendsStateValue = "friends";
    public const string pendingStateValue = "pending";
    public const string requestStateValue = "request";
    public const string blockedStateValue = "blocked";
    public const string imBlockedStateValue = "imBlocked";

    public const string playerCoins = "playerCoins";
}
