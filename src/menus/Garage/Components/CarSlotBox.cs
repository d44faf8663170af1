/*
 * Fills one garage box from a slot number counted from 1. SetCarSlot stores the number, and
 * Refresh resolves it to a slot, to a bare car from the database or to nothing, then sets the
 * buttons, name, stage and stats to match. Clicks leave as events that carry the number, so buying
 * and picking are up to the subscribers.
 */
using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>A box that shows one car slot by number, with buttons to buy it or to pick it.</summary>
public sealed class CarSlotBox : Component
{
    [Authored] public WorldText? TextHeader;
    [Authored] public CarDisplay? CarDisplay;
    [Authored] public CarStatsDisplay? CarStatsDisplay;
    [Authored] public Button? ButtonBuy;
    [Authored] public Button? ButtonSelect;
    [Authored] public SpriteVisual SpriteRendererBackground = null!;
    [Authored] public SpriteVisual? SpriteRendererPrice;

    private int carSlotNumber;

    public event Action<int>? OnSelectClicked;

    public event Action<int>? OnBuyClicked;

    /// <summary>
    /// Number 1 is index 0; 0 or a number past the last slot gives null instead of an exception.
    /// </summary>
    public CarSlot? CarSlot => GarageManager.Instance.CarSlots is var slots && carSlotNumber >= 1 && carSlotNumber <= slots.Count
        ? slots[carSlotNumber - 1]
        : null;

    public Bounds Bounds => SpriteRendererBackground.Bounds;

    public void SetCarSlot(int slotNumber)
    {
        carSlotNumber = slotNumber;
        Refresh();
    }

    protected override void OnWake()
    {
        ButtonSelect?.OnClicked += _ => OnSelectClicked?.Invoke(carSlotNumber);
        ButtonBuy?.OnClicked += _ => OnBuyClicked?.Invoke(carSlotNumber);
    }

    private void Refresh()
    {
        var slot = CarSlot;
        var locked = slot is not { IsUnlocked: true };
        ButtonBuy?.SceneObject.Active = locked;
        // Select shows only if OnSelectClicked has a subscriber at this moment, so subscribe
        // before calling SetCarSlot.
        ButtonSelect?.SceneObject.Active = !locked && OnSelectClicked is not null;
        SpriteRendererPrice?.SceneObject.Active = locked;
        if (slot is null)
        {
            var cars = GarageManager.Instance.CarDatabase.Cars;
            // A number without a slot can still stand for a car: with 4 slots and 6 cars, number 5
            // shows the car at index 4 as locked.
            if (carSlotNumber >= 1 && carSlotNumber <= cars.Count)
            {
                CarDisplay?.SpawnCar(cars[carSlotNumber - 1]);
                CarDisplay?.ConfigureCamera();
                CarStatsDisplay?.SetCar(cars[carSlotNumber - 1]);
                TextHeader?.Text = cars[carSlotNumber - 1].ObjectName;
            }

            return;
        }

        if (slot.Car is null)
        {
            TextHeader?.Text = "Empty";
            return;
        }

        TextHeader?.Text = slot.Car.ObjectName;
        CarDisplay?.SpawnCar(slot);
        CarDisplay?.ConfigureCamera();
        CarStatsDisplay?.SetCarSlot(slot);
    }
}
