/*
 * Sets the car's HasNitro to true, with no amount to add.
 */
using Tarnwick.Cars.DerbyCars;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>Gives the car nitro.</summary>
public sealed class NitroBoost : CarBoost
{
    public override void ApplyToCar(DerbyCar car) => car.HasNitro = true;
}
