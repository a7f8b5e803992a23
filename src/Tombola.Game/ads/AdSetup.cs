using Tombola.Engine.Scenes;

namespace Tombola.Game.Ads;

/// <summary>The rewarded-video service and the ad units of a world, made on first use from the game's options.</summary>
public static class AdSetup
{
    public static IRewardedVideoService Service(World world)
    {
        if (world.Service<IRewardedVideoService>() is { } service)
        {
            return service;
        }

        service = Options(world).RewardedVideo ?? new LocalRewardedVideoService(world);
        world.AddService(service);
        return service;
    }

    public static AdUnits Units(World world)
    {
        if (world.Service<AdUnits>() is { } units)
        {
            return units;
        }

        units = AdUnits.Resolve(Options(world), world.Log);
        world.AddService(units);
        return units;
    }

    private static GameOptions Options(World world) => world.Service<GameOptions>() ?? new GameOptions();
}
