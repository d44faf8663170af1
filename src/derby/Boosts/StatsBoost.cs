using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>Adds upgrade levels to the car. Several add up.</summary>
public sealed class StatsBoost : CarBoost
{
    [Authored] public UpgradeLevels UpgradeLevels;

    public override void ApplyToCar(DerbyCar car) => car.Configurator.UpgradeLevels += UpgradeLevels;
}
