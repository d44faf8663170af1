/*
 * Passes cars to the minimap and the health indicator, and pushes the player's car state to the
 * HUD at the start and on later updates. The HUD parts may be null, in which case nothing is
 * shown.
 */
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.Derby;

// What the match tells the HUD about its cars.
public abstract partial class DerbyGameMode
{
    public void RegisterCarToMinimap(Car car) => HudDerby?.Minimap.RegisterCar(car);

    public void UnregisterCarFromMinimap(Car car) => HudDerby?.Minimap.UnregisterCar(car);

    public void RegisterCarToHealthIndicator(DerbyCarAI driver) => HudDerby?.CarHealthIndicator.RegisterCar(driver);

    public void UnregisterCarFromHealthIndicator(DerbyCarAI driver) => HudDerby?.CarHealthIndicator.UnregisterCar(driver);

    private void UpdatePlayerHud()
    {
        if (PlayerCar.OrNull() is not { VehicleDamage: var damage } car)
        {
            return;
        }

        HudDerby?.ShowHealth(damage.Health, damage.MaxHealth, damage.Armor, damage.MaxArmor);
        HudCar?.SetNitroBarProgress(1 - Maths.Fraction(0, car.NitroTimeMax, car.NitroTime));
        // Written only on a change. The update runs this before UpdateRespawning, so a new offer
        // reaches the button a frame later.
        if (HudCar is { } hud && hud.IsRespawnButtonEnabled != IsRespawnOffered)
        {
            hud.SetRespawnButtonEnabled(IsRespawnOffered);
        }
    }
}
