using Tarnwick.Cars.DerbyCars;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>Gives the car armour worth a fifth of its health. A second one adds nothing.</summary>
public sealed class ArmorBoost : CarBoost
{
    private const float HealthShare = 0.2f;

    public override void ApplyToCar(DerbyCar car) =>
        car.VehicleDamage.Armor = car.VehicleDamage.MaxArmor = HealthShare * car.VehicleDamage.MaxHealth;
}
