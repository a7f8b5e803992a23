/*
 * Pins the stored player profile: the names and values of the constants used as keys, and the coin
 * grant made when the home screen opens. The grant tests seed a MemoryPreferenceStore, open Home
 * over it through FrontEnd, then compare the stored balance with the text of the Coins label.
 * Opening Home is what triggers the grant, so the store has to be filled before Open is called.
 */
using System.Reflection;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class ProfileTests
{
    [Fact]
    public void The_named_constants_stand_in_their_order_with_their_values()
    {
        string[] expected =
        [
            "MySetNumber=MySetNumber", "playerName=playerName", "SetPrice=SetPrice", "isFirstTime=isFirstTime",
            "imLoggedIn=imLoggedIn", "friendStatusNode=friendStatus", "friends=Friends", "players=Players",
            "myInvitesNode=myInvites", "InviteStatus=InviteStatus", "ImInvited=ImInvited", "IInvite=IInvite",
            "IAcceptInvite=IAcceptInvite", "MyInviteAccepted=MyInviteAccepted", "comeToRoome=comeToRoome",
            "friendsStateValue=friends", "pendingStateValue=pending", "requestStateValue=request",
            "blockedStateValue=blocked", "imBlockedStateValue=imBlocked", "playerCoins=playerCoins",
        ];

        // Reflection promises no field order, so sorting by metadata token restores the declared
        // one. The comparison below is ordered, so renaming, moving or adding a constant fails it.
        var fields = typeof(IConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => $"{f.Name}={f.GetRawConstantValue()}");

        Assert.Equal(expected, fields);
    }

    [Theory]
    [InlineData(null, null, 100)]
    [InlineData(null, 40, 100)]
    [InlineData(0, 40, 100)]
    [InlineData(1, 40, 40)]
    [InlineData(1, 0, 0)]
    [InlineData(1, null, 0)]
    public void The_home_screen_grants_100_coins_in_place_of_any_balance_only_while_the_grant_is_not_made(
        int? isFirstTime, int? coins, int expected)
    {
        var store = new MemoryPreferenceStore();
        // Null leaves the key unwritten, which differs from a stored 0. With flag 0 and 40 coins
        // the result is 100, not 140: the grant replaces the balance.
        if (isFirstTime is { } flag)
        {
            store.SetInt("isFirstTime", flag);
        }

        if (coins is { } c)
        {
            store.SetInt("playerCoins", c);
        }

        var app = new FrontEnd(store).Open(SceneNames.Home);

        Assert.Equal(expected, store.GetInt("playerCoins"));
        Assert.Equal(1, store.GetInt("isFirstTime"));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), app.Host.Text("Coins"));
    }

    [Fact]
    public void The_grant_never_runs_twice_even_when_the_balance_falls_to_nothing()
    {
        var store = new MemoryPreferenceStore();
        new FrontEnd(store).Open(SceneNames.Home);
        store.SetInt("playerCoins", 0);

        var again = new FrontEnd(store).Open(SceneNames.Home);

        // The default of -1 separates a stored 0 from a missing key.
        Assert.Equal(0, store.GetInt("playerCoins", -1));
        Assert.Equal("0", again.Host.Text("Coins"));
    }
}
