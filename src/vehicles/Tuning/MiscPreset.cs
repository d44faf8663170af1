using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;

namespace Tarnwick.Cars.DerbyCars.Tuning;

/// <summary>Toughness, blended by the armour level, and nitro, blended by the engine level.</summary>
public sealed class MiscPreset
{
    public int Health = 100;
    public int WheelHealth = 20;

    /// <summary>Not applied: a car's attack comes from boosts and waves.</summary>
    public float AttackDamageMultiplier = 1;

    /// <summary>Not applied.</summary>
    public float MaxDamagePerHit = 25;

    /// <summary>Seconds.</summary>
    public float Nitro = 15;

    public float nitroTorqueRatio = 1.75f;

    public static void Apply(DerbyCar car, CarPreset low, CarPreset high, UpgradeLevels levels)
    {
        var (damage, from, to) = (car.VehicleDamage, low.MiscPreset, high.MiscPreset);
        damage.MaxHealth = float.Lerp(from.Health, to.Health, levels.ArmorNormalized);
        damage.WheelHealth = float.Lerp(from.WheelHealth, to.WheelHealth, levels.ArmorNormalized);
        foreach (var wheel in car.WheelColliders)
        {
            wheel.Get<WheelPart>()?.SetMaxHealth(damage.WheelHealth);
        }

        car.NitroTimeMax = float.Lerp(from.Nitro, to.Nitro, levels.EngineNormalized);
        car.NitroTorqueRatio = float.Lerp(from.nitroTorqueRatio, to.nitroTorqueRatio, levels.EngineNormalized);
    }
}
