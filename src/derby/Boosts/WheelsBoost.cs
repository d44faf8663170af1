using Tarnwick.Cars.DerbyCars;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>Keeps the wheels on the car for as long as it runs.</summary>
public sealed class WheelsBoost : CarBoost
{
    public override void ApplyToCar(DerbyCar car) => car.VehicleDamage.AreWheelsInvulnerable = true;
}
