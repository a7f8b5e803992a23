using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Text;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Ads;

namespace Tombola.Game.Tests.Fixtures;

/// <summary>The game on the headless host, opened on a front-end screen, with a scripted rewarded-video service.</summary>
internal sealed class FrontEnd
{
    /// <param name="localVideos">Plays the game's own local videos instead of the scripted service.</param>
    /// <param name="history">The round history to install; one in memory when null.</param>
    public FrontEnd(IPreferenceStore? preferences = null, RewardedAdVariant ads = RewardedAdVariant.AdObjectPerPress, int seed = 1,
        bool localVideos = false, Game.History.RoundHistory? history = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        Ads = new FakeRewardedVideoService();
        var options = new GameOptions { RewardedAds = ads, RewardedVideo = localVideos ? null : Ads, History = history };
        Host = new HeadlessHost(w => TombolaGame.Install(w, options), new HeadlessOptions { Preferences = Preferences, Seed = seed });
    }

    public HeadlessHost Host { get; }

    /// <summary>The profile of a player who has been home before, so the first run's grant is behind him.</summary>
    public static MemoryPreferenceStore ReturningPlayer(int coins, MemoryPreferenceStore? store = null)
    {
        store ??= new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetInt("playerCoins", coins);
        return store;
    }

    public IPreferenceStore Preferences { get; }

    public FakeRewardedVideoService Ads { get; }

    /// <summary>Opens a screen and runs its first frame, so its components have started.</summary>
    public FrontEnd Open(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
        return this;
    }

    /// <summary>Opens the home screen and its settings panel.</summary>
    public FrontEnd OpenSettings()
    {
        Open(SceneNames.Home);
        Host.Tap("SettingsButton");
        return this;
    }

    /// <summary>Holds the set number as the lobby leaves it and opens the round screen, as <see cref="Open"/> does.</summary>
    public FrontEnd OpenRound(int setNumber = 1)
    {
        new Node(World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = setNumber);
        return Open(SceneNames.Game);
    }

    /// <summary>Runs the splash to its end and the first frame of the screen it leads to.</summary>
    public FrontEnd Launch()
    {
        Open(SceneNames.Splash);
        Host.StepSeconds(3);
        Host.Step();
        return this;
    }

    /// <summary>Runs frames until the scene asked for has loaded and started.</summary>
    public void StepInto(string scene)
    {
        Host.StepUntil(() => Host.ActiveScene == scene, 600);
        Host.Step();
    }

    public Node Find(string name) => Host.Find(name);

    /// <summary>The text of a label as it is drawn, its digits in the player's style.</summary>
    public string Drawn(string label) => DisplayDigits.For(World).Shown(Host.Get<Label>(label));

    public InputField Field(string name = "PlayerName_Field") => Host.Get<InputField>(name);

    public void TypeName(string name)
    {
        Host.Type(Field(), name);
        Host.EndEdit();
    }

    public World World => Host.World;
}
