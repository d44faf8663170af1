using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Gameplay.GameModes.Derby;

namespace Tarnwick.Bench;

/// <summary>
/// Counts, for each bend of a race track, the damaging contacts between cars, all damaging blows and the wrecks that happen there, so that a bend where
/// the field piles up shows.
/// </summary>
internal sealed class BendTally
{
    /// <summary>Metres between the places along the track against which a car's position is matched.</summary>
    private const float Sampling = 1;

    private readonly (Vector3 Position, int Bend)[] places;

    public BendTally(TrackLine line)
    {
        var (bends, turn) = (0, 0);
        places = [.. line.Every(Sampling).Select(distance =>
        {
            var point = line.At(distance);
            if (MathF.Sign(point.Curvature) is var next && next != turn)
            {
                (bends, turn) = (bends + (next != 0 ? 1 : 0), next);
            }

            return (point.Position, turn == 0 ? 0 : bends);
        })];
        Contacts = new int[bends + 1];
        Wrecks = new int[bends + 1];
        Hits = new int[bends + 1];
    }

    /// <summary>Per bend, numbered from 1 in the order of a lap from the finish line; index 0 holds the straights.</summary>
    public int[] Contacts { get; }

    public int[] Wrecks { get; }

    /// <summary>Damaging blows of every kind: from cars, barriers and props.</summary>
    public int[] Hits { get; }

    /// <summary>Listens to every car of the match.</summary>
    public void Follow(DerbyGameMode mode)
    {
        foreach (var car in mode.SpawnedCars)
        {
            var damage = car.VehicleDamage!;
            damage.OnDamagedByVehicle += _ => Contacts[BendAt(car.Transform.Position)]++;
            damage.OnDamaged += _ => Hits[BendAt(car.Transform.Position)]++;
            damage.OnBroken += _ => Wrecks[BendAt(car.Transform.Position)]++;
        }
    }

    private int BendAt(Vector3 position) => places.MinBy(place => Vector3.DistanceSquared(place.Position, position)).Bend;
}
