using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>Makes the car's rams hurt more. A second one adds nothing.</summary>
public sealed class AttackBoost : CarBoost
{
    [Authored] public float AttackMultiplier = 1.2f;

    public override void ApplyToCar(DerbyCar car) => car.VehicleDamage.AttackDamageMultiplier = AttackMultiplier;
}
