/*
 * Puts a car slot's car on the stage of CarDisplay, dresses it in the slot's chosen skins and sets
 * the name and the previous and next buttons. SetCarSlot spawns first, because the skins and the
 * name then go by SpawnedCar, which CarDisplay holds. Skins previewed on that same car are undone
 * by ResetBodySkin, which goes back to the slot's choice. UnlockCarSlot stands apart: it checks
 * the money, asks the player and changes the slot only on Yes.
 */
using BrontalEngine.Gui.Components;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>The upgrade screen's car: its stage, its name and the buttons to the neighbouring slots.</summary>
public sealed class CarSelector : Component
{
    [Authored] public CarDisplay CarDisplay = null!;
    [Authored] public CarStatsDisplay? CarStatsDisplay;
    [Authored] public CarUpgradeSelector? CarUpgradeSelector;
    [Authored] public WorldText? TextCarName;
    [Authored] public Button ButtonPrevious = null!;
    [Authored] public Button ButtonNext = null!;

    private CarSlot? carSlot;

    public AdvancedCar? SpawnedCar => CarDisplay.SpawnedCar;

    public CarSlot? CarSlot { get => carSlot; set => SetCarSlot(value); }

    public void SetCarSlot(CarSlot? slot)
    {
        carSlot = slot;
        // Null only clears the stored slot: the car, name and buttons stay as they were, and
        // ResetBodySkin does nothing until a slot is set.
        if (slot is null)
        {
            return;
        }

        var slots = GarageManager.Instance.CarSlots.Count;
        ButtonPrevious.SceneObject.Active = slot.SlotNumber >= 2;
        // Slot numbers count from 1. With 3 slots, slot 1 shows only Next (0 < 2) and slot 3 only
        // Previous (2 < 2 fails).
        ButtonNext.SceneObject.Active = slot.SlotNumber - 1 < slots - 1;
        if (slot.Car is { } template)
        {
            CarDisplay.SpawnCar(template);
        }

        ResetBodySkin();
        TextCarName?.Text = SpawnedCar?.ObjectName ?? "";
    }

    /// <summary>Puts the slot's chosen skins back on the car, after a preview.</summary>
    public void ResetBodySkin()
    {
        if (SpawnedCar is null || carSlot is null)
        {
            return;
        }

        if (carSlot.SelectedBodySkin?.Skin is { } body)
        {
            CarDisplay.SetBodySkin(body);
        }

        if (carSlot.SelectedWheelsSkin?.Skin is { } wheels)
        {
            CarDisplay.SetWheelSkin(wheels);
        }
    }

    /// <summary>Sells the slot for coins, after the player confirms.</summary>
    public void UnlockCarSlot(CarSlot slot)
    {
        if (GarageManager.Instance.GetCarShopProduct(slot) is not { } product)
        {
            return;
        }

        var profile = PlayerProfile.Instance;
        if (!ShopManager.Instance.CanPlayerAfford(product, CurrencyType.Dollars))
        {
            TwMenuManager.ShowInsufficientCurrency(CurrencyType.Dollars);
            return;
        }

        // Nothing is charged before the player says Yes; the deduction, the unlocking and both
        // saves all wait in this handler.
        TwMenuManager.ShowPurchaseConfirmation(CurrencyType.Dollars, product.PriceDollars)?.OnYesClicked += () =>
        {
            profile.DeductCurrency(product.PriceDollars, CurrencyType.Dollars);
            slot.IsUnlocked = true;
            slot.SaveToPlayerPrefs();
            profile.Save();
        };
    }

    public static void SetCarEnabled(AdvancedCar? car, bool enabled) => car?.SceneObject.Active = enabled;

    public AdvancedCarVisuals? GetCarVisuals() => SpawnedCar?.VehicleVisuals;
}
