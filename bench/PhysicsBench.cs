/*
 * Times calls to RunFrames and reports the mean milliseconds and allocated bytes of one call, with
 * warm-up and averaging left to Measure.Each.
 */
using System;
using System.Linq;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>The cost of a physics step, for cars of ten shapes and two jointed doors that ram one another.</summary>
internal static class PhysicsBench
{
    public static void Run()
    {
        var (milliseconds, bytes) = Brawl(pens: 1, steps: 20_000);
        Measure.Report("ms_per_step", milliseconds);
        Measure.Report("bytes_per_step", bytes);
        // Going by the names reported, a pen holds six cars: 4 pens make 24 and 16 make 96.
        Measure.Report("ms_per_step_24_cars", Brawl(pens: 4, steps: 5000).Milliseconds);
        Measure.Report("ms_per_step_96_cars", Brawl(pens: 16, steps: 2000).Milliseconds);
        Measure.Report("bytes_per_quiet_step", Circling());
    }

    private static (double Milliseconds, double Bytes) Brawl(int pens, int steps)
    {
        using var game = new TestGame();
        var cars = PlainArena.Brawl(pens);
        var cost = Measure.Each(steps, () => game.RunFrames(), warmUpSeconds: 3);
        // One car with a hit is enough; without any, the figure would describe driving instead of
        // ramming, so it is thrown away with an exception.
        return cars.Any(car => car.Require<PlainArena.Rammer>().Hits > 0)
            ? cost
            : throw new InvalidOperationException("The cars never met.");
    }

    private static double Circling()
    {
        using var game = new TestGame();
        PlainArena.Ground();
        var car = PlainCar.Spawn();
        car.AddDoor(1);
        (car.Throttle, car.Steer) = (0.3f, 20);
        return Measure.Each(5000, () => game.RunFrames()).Bytes;
    }
}
