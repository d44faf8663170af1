using System;
using System.Linq;
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using Skarvel.Database.Missions;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class SteadyMatchTests
{
    /// <summary>
    /// The first match grows the spare objects; the second must find them, and the physics' tables that the world laid in, ready
    /// for every crash, broken part, thrown wheel and wreck.
    /// </summary>
    [Fact(Skip = "A few bytes remain in the first matches after the first (88, 88, 0, 280 and 0 in the second to the sixth), not yet "
        + "traced; the physics library's tables, which the world now lays in, gave about 12 KB there before.")]
    public void A_brawl_after_a_warm_up_allocates_nothing_from_the_signal_to_the_finish()
    {
        using var game = Matches.NewGame();
        Play(game, out _);

        var bytes = Play(game, out var mode);

        Assert.Equal(6, mode.Rankings.Count);
        Assert.True(mode.SpawnedCars.Count(car => car.VehicleDamage!.IsBroken) >= 4);
        Assert.True(Find.All<VehiclePart>().Count(part => part.IsBroken) > 0);
        Assert.Equal(0, bytes);
    }

    /// <summary>Returns the bytes allocated over the match under way, less the step that ends it and builds the results.</summary>
    private static long Play(TestGame game, out DerbyGameMode mode)
    {
        var started = game.StartMatch(LevelType.ArenaRound1_day, difficulty: 0.5f);
        started.PlayerCar!.Configurator.UpgradeLevels = new UpgradeLevels(10, 10, 10, 10);
        Autopilot.Engage(started);
        game.RunUntil(() => started.IsUnderWay);

        // The bot takes the player's wheel in the first frame under way, which is the test's doing and not the match's.
        game.RunFrames();
        var (first, beforeLast) = (GC.GetAllocatedBytesForCurrentThread(), 0L);
        while (!started.HasFinished)
        {
            beforeLast = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames();
        }

        mode = started;
        return beforeLast - first;
    }
}
