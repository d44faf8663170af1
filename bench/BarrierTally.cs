using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Content.Matches;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;

namespace Tarnwick.Bench;

/// <summary>
/// For each car of a race, the seconds that it raced and those in which a corner of it was at a barrier: the barriers stand on
/// the edges of the road, so a corner that reaches an edge scrapes it.
/// </summary>
internal sealed class BarrierTally
{
    /// <summary>Metres between the places along the track against which a car's corners are matched.</summary>
    private const float Sampling = 1;

    /// <summary>Metres short of the edge at which a corner counts as touching, for the bodywork rounds off there.</summary>
    private const float Reach = 0.25f;

    /// <summary>Half the width and half the length of a derby car, in metres.</summary>
    private static readonly Vector2 HalfCar = new(0.95f, 2.3f);

    private readonly TrackPoint[] places;
    private readonly float edge;
    private readonly Dictionary<AdvancedCar, (float Raced, float AtBarrier)> seconds = [];

    public BarrierTally(TrackLine line)
    {
        places = [.. line.Every(Sampling).Select(distance => line.At(distance))];
        edge = (line.Width / 2) - Reach;
    }

    /// <summary>The winner's share of its race spent at a barrier, or null when nobody won.</summary>
    public float? WinnerShare(DerbyGameMode mode) => mode.Rankings.FirstOrDefault() is { } winner ? ShareOf(winner) : null;

    /// <summary>The car's share of its race spent at a barrier, or null when it never raced.</summary>
    public float? ShareOf(AdvancedCar car) =>
        seconds.TryGetValue(car, out var time) && time.Raced > 0 ? time.AtBarrier / time.Raced : null;

    /// <summary>Counts this frame for every car that is still racing.</summary>
    public void Update(DerbyGameMode mode)
    {
        foreach (var car in mode.SpawnedCars)
        {
            if (car.VehicleDamage!.IsBroken || mode.Rankings.Contains(car))
            {
                continue;
            }

            var (raced, atBarrier) = seconds.GetValueOrDefault(car);
            seconds[car] = (raced + Clock.Delta, atBarrier + (IsAtBarrier(car.Transform) ? Clock.Delta : 0));
        }
    }

    private bool IsAtBarrier(Transform car)
    {
        var (middle, forward, right) = (car.Position, car.Forward with { Y = 0 }, car.Right with { Y = 0 });
        var nearest = Nearest(middle, forward);
        foreach (var (across, along) in ((int, int)[])[(-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            var corner = middle + (right * across * HalfCar.X) + (forward * along * HalfCar.Y);
            if (MathF.Abs(Vector3.Dot(corner - nearest.Position, nearest.Right)) >= edge)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the road crosses itself, the place on the road along which the car drives.</summary>
    private TrackPoint Nearest(Vector3 position, Vector3 heading)
    {
        var nearest = places.MinBy(place => Vector3.DistanceSquared(place.Position, position));
        var along = places.Where(place => MathF.Abs(Vector3.Dot(place.Forward, heading)) > 0.5f)
            .MinBy(place => Vector3.DistanceSquared(place.Position, position));
        return Vector3.Distance(along.Position, position) < edge ? along : nearest;
    }
}
