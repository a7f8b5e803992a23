using System.Diagnostics.CodeAnalysis;

// The names that the game's design fixes, spelling included (instanse, chickIfGameIsFineshed, set_10, ...), where
// they break the naming rules of .editorconfig: each is excused here by itself, and every other name follows the
// rules. A target that names nothing (a fixed name renamed, a member gone) fails the build (IDE0076).
//
// A method's entry covers the method's parameters and locals as well. The design's lower-case class names
// (homeManager, intro, loppyManager, onSetNumBu, splashScreen, pootManager, soundManager, onLuckyPlayerPanel) are
// not listed: an entry for a type would excuse every name inside it. Each is excused on its declaration instead.

// GameplayManager, the round controller: its registration, bound nodes and templates, the number pool, the call
// history, the coin table and its operations.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.gameIsFinesh", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.getGiftCoins(System.Int32,System.String)", Justification = "The design's names: getGiftCoins and its parameter Price.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.PushStack(System.Int32)", Justification = "The design's parameter name, I.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.gameIsStarted", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.randomWheelNum", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.putNumberInWheels(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Round.GameplayManager.instanse", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.GameplayManager.chickIfGameIsFineshed", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.setNumbers", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.changeWheelsNumberTime", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.wheelsList", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.pootList", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.poot", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.luckyPlayerPrif", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.luckyPlayerPanel", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.fenishPanel", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.giftsPanel", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.giftNameText", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.loading", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.mySetNumber", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.list", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.set_10", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.set_25", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.set_50", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.set_100", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.GameplayManager.mGiftList", Justification = "The design's name, spelling kept.")]

// OnWheel, a wheel: its two labels and the old-number catch-up.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.OnWheel.numberText", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.OnWheel.oldNumber", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.OnWheel.setOldNumber", Justification = "The design's name, spelling kept.")]

// OnGiftNameText, a gift label: its label list, its text and both forms of setGiftName.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.OnGiftNameText.giftsNameList", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.OnGiftNameText.giftName", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.OnGiftNameText.setGiftName(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.OnGiftNameText.setGiftName(System.String)", Justification = "The design's name, spelling kept.")]

// FineshPanel, the result panel.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.FineshPanel.setResult(System.String,System.String,System.String)", Justification = "The design's name, spelling kept.")]

// soundManager, the sound player: its registration, clips, source and the three cues.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Round.soundManager.instanse", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.soundManager.soundNumberClips", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.soundManager.domblyClip", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Round.soundManager.audioSource", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.soundManager.playsoundNumberClip(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.soundManager.playDomblyClip", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Round.soundManager.playCongratulatinClip", Justification = "The design's name, spelling kept.")]

// SetLists, the set catalogue: its registration and the list of the hundred sets.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Set.SetLists.instanse", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.SetLists.lists", Justification = "The design's name, spelling kept.")]

// OnSet, the player's set: its registration, set corners, nine set lines, gift lists, gift menu and operations.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnSet.lockForGifts", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnSet.removeNumberFromLists(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Set.OnSet.instanse", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.setCorners", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.firstHLine_1", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.middleHLine_1", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.lastHLine_1", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.firstHLine_2", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.middleHLine_2", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.lastHLine_2", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.firstHLine_3", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.middleHLine_3", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.lastHLine_3", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.giftList", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.myGifts", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.giftsMenu", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.giftIsTakenImg", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnSet.num", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnSet.setupSet(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnSet.collectGifts(System.String)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Performance", "CA1822:Mark members as static", Scope = "member", Target = "~M:Tombola.Game.Set.OnSet.LuckyPlayerName(System.String,System.String)", Justification = "The design's operation of the set, called on OnSet.instanse.")]

// OnCard, a card of the player's set: its lists, labels, counters and operations.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnCard.markOnDeletedNumber(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnCard.lockForCardGifts", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.cardCorner", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.firstLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.middleLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.lastLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.cardCorners", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.allCard", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.valuePosInCard", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.cardNumList", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.counter", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.OnCard.cardIndex", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnCard.cardWinRolls", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnCard.sendValueToSet", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.OnCard.removeNumberFromLists(System.Int32)", Justification = "The design's name, spelling kept.")]

// onLuckyPlayerPanel, the winner banner.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Set.onLuckyPlayerPanel.playerState", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Set.onLuckyPlayerPanel.luckyPlayer(System.String,System.String)", Justification = "The design's name, spelling kept.")]

// pootManager, a poot: its name, its lists, its strike delay and its operations.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Poots.pootManager.filterLists", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Poots.pootManager.setupGiftRols", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Poots.pootManager.removeNumFromLists(System.Int32)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Poots.pootManager.lockForGifts", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.pootName", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.fCardLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.mCardLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.lCardLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.card", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.corners", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.allCard", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.sHLine", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.giftList", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Poots.pootManager.rangePickTime", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Poots.pootManager.setupPoot(System.Int32,System.String)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Poots.pootManager.collectGifts(System.String)", Justification = "The design's name, spelling kept.")]

// IConstants: every constant is the design's, name and value (the profile keys, the online register's names);
// those not listed here (MySetNumber, SetPrice, InviteStatus, ...) already follow the rules.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.playerName", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.isFirstTime", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.imLoggedIn", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.friendStatusNode", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.friends", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.players", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.myInvitesNode", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.comeToRoome", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.friendsStateValue", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.pendingStateValue", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.requestStateValue", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.blockedStateValue", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.imBlockedStateValue", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.IConstants.playerCoins", Justification = "The design's name, spelling kept.")]

// splashScreen, the splash screen: its sound player and its two delayed calls.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.splashScreen.soundManager", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.splashScreen.playSound", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.splashScreen.loadScene", Justification = "The design's name, spelling kept.")]

// intro, the name entry.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.intro.errorMassage", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.intro.onEndEditPlayerName", Justification = "The design's name, spelling kept.")]

// homeManager, the home screen: its registration, read by the rewarded-video bonus, and its name label.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Frontend.homeManager.instanse", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.homeManager.playerName", Justification = "The design's name, spelling kept.")]

// SetPrice, the price choice.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.SetPrice.showMassege", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.SetPrice.setPrice(System.Int32)", Justification = "The design's name, spelling kept.")]

// LoadScene, the scene button.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.LoadScene.loadScene(System.String)", Justification = "The design's name, spelling kept.")]

// GameManager, the holder of the chosen set number across scenes.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Frontend.GameManager.instance", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.GameManager.mySetNumber", Justification = "The design's name, spelling kept.")]

// loppyManager, the lobby: its registration and the panel of set buttons.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~P:Tombola.Game.Frontend.loppyManager.instanse", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.loppyManager.setBottnsPanel", Justification = "The design's name, spelling kept.")]

// SettingPanel, the settings panel: its mixers, sliders and operations.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.SettingPanel.soundMixer", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.SettingPanel.musicMixer", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.SettingPanel.soundSlider", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Frontend.SettingPanel.musicSlider", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.SettingPanel.soundVolume(System.Single)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.SettingPanel.musicVolume(System.Single)", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Frontend.SettingPanel.onEndEditPlayerName", Justification = "The design's name, spelling kept.")]

// ADS_Manager, the rewarded-video bonus with one ad object: the type name keeps its underscore.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Ads.ADS_Manager.rewardedAd", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Ads.ADS_Manager.adUnitId", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Ads.ADS_Manager.whachNewAd", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Scope = "type", Target = "~T:Tombola.Game.Ads.ADS_Manager", Justification = "The design's name, spelling kept.")]

// Multi_ADS_Manager, the rewarded-video bonus with an ad object per press: the type name keeps its underscores.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Ads.Multi_ADS_Manager.gameOverRewardedAd", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Ads.Multi_ADS_Manager.extraCoinsRewardedAd", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Ads.Multi_ADS_Manager.loading", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Ads.Multi_ADS_Manager.adUnitId", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~M:Tombola.Game.Ads.Multi_ADS_Manager.whachNewAd", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Scope = "type", Target = "~T:Tombola.Game.Ads.Multi_ADS_Manager", Justification = "The design's name, spelling kept.")]

// ArabicTextFeildSolver, the Arabic input mirror: its two references.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Text.ArabicTextFeildSolver.parentFeild", Justification = "The design's name, spelling kept.")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Scope = "member", Target = "~F:Tombola.Game.Text.ArabicTextFeildSolver.oldText", Justification = "The design's name, spelling kept.")]
