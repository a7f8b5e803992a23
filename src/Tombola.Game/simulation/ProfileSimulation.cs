using System.Globalization;
using Tombola.Engine.Preferences;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.History;

namespace Tombola.Game.Simulation;

/// <summary>
/// Rounds played on a player's own profile instead of a fresh game: the price comes out of the profile's balance,
/// the winnings go into it, and every round goes into the profile's history, as in the window. A profile that was
/// never opened gets the first-run grant first, as the home screen gives it.
/// </summary>
public static class ProfileSimulation
{
    /// <summary>Plays the rounds asked for; returns null, or the sentence that says why a round was refused.</summary>
    public static string? Run(SimulationRequest request, IPreferenceStore profile, RoundHistory history, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(request);
        FirstRunGrant.Run(profile);
        for (var k = 0; k < request.Rounds; k++)
        {
            var balance = profile.GetInt(IConstants.playerCoins, 0);
            if (balance < request.Price)
            {
                return string.Create(CultureInfo.InvariantCulture,
                    $"round {k + 1} of {request.Rounds} (seed {request.Seed + k}) is not played: the balance of {balance} coins does not cover the price of {request.Price}.");
            }

            var seed = request.Seed + k;
            var host = new HeadlessHost(
                w => TombolaGame.Install(w, new GameOptions { Seed = seed, History = history }),
                new HeadlessOptions { Seed = seed, Preferences = profile });
            var round = RoundSimulator.PlayIn(host, request.SetNumber, request.Price, request.Player);
            Simulation.Write(request, round, output);
        }

        return null;
    }
}
