using System;
using BrontalEngine.Gui.Components;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Management.CarManagement;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>
/// Four bars for a car's armour, engine, handling and brakes, with what an upgrade would change in yellow (gains) and red (losses).
/// A bar shows its level less one, so level 1 shows an empty bar.
/// </summary>
public sealed class CarStatsDisplay : Component
{
    [Authored] public SegmentedBar BarHealth = null!;
    [Authored] public SegmentedBar BarSpeed = null!;
    [Authored] public SegmentedBar BarControl = null!;
    [Authored] public SegmentedBar BarBrakes = null!;
    [Authored] public Sprite? SpriteBarGreen;
    [Authored] public Sprite? SpriteBarYellow;
    [Authored] public Sprite? SpriteBarRed;

    private UpgradeLevels upgradeLevels;

    public CarSlot? SelectedCarSlot { get; private set; }

    /// <summary>A template.</summary>
    public AdvancedCar? Car { get; private set; }

    public UpgradeLevels UpgradeLevels => upgradeLevels;

    /// <summary>A slot without a car keeps the car shown before.</summary>
    public void SetCarSlot(CarSlot? slot)
    {
        SelectedCarSlot = slot;
        Car = slot?.Car ?? Car;
        Reset();
    }

    public void SetCar(AdvancedCar? car)
    {
        Car = car;
        Reset();
    }

    public void Reset()
    {
        RecalculateUpgradeLevels();
        ResetBars();
    }

    public void OnCarSlotSelectionChanged(CarSlot slot) => Reset();

    /// <summary>The car's own levels, and the slot's installed upgrades when the slot holds this very car.</summary>
    public void RecalculateUpgradeLevels()
    {
        if (Car is null)
        {
            upgradeLevels = UpgradeLevels.Min;
            return;
        }

        upgradeLevels = Car.Get<CarConfigurator>()?.UpgradeLevels ?? UpgradeLevels.Min;
        if (SelectedCarSlot is { } slot && slot.Car == Car)
        {
            upgradeLevels += slot.CalculateCombinedUpgradeLevels();
        }
    }

    public void ResetBars()
    {
        Show(BarHealth, upgradeLevels.Armor);
        Show(BarSpeed, upgradeLevels.Engine);
        Show(BarControl, upgradeLevels.Handling);
        Show(BarBrakes, upgradeLevels.Brakes);
    }

    /// <summary>
    /// A skin is weighed against the skin it would replace. Bars never shrink here: a loss shows as red segments at a bar's top.
    /// </summary>
    public void ShowUpgradeEffects(CarUpgrade upgrade)
    {
        var prospective = upgradeLevels + upgrade.Levels;
        if (upgrade.Skin is not null)
        {
            var worn = upgrade.SkinTarget switch
            {
                CarSkinTarget.Wheels => SelectedCarSlot?.SelectedWheelsSkin,
                CarSkinTarget.Body => SelectedCarSlot?.SelectedBodySkin,
                _ => null,
            };
            prospective = worn is not null && worn != upgrade ? upgradeLevels - worn.Levels + upgrade.Levels : upgradeLevels;
        }

        ResetBars();
        Preview(BarHealth, prospective.Armor);
        Preview(BarSpeed, prospective.Engine);
        Preview(BarControl, prospective.Handling);
        Preview(BarBrakes, prospective.Brakes);
    }

    protected override void OnWake()
    {
        foreach (var bar in (ReadOnlySpan<SegmentedBar>)[BarHealth, BarSpeed, BarControl, BarBrakes])
        {
            bar.Sprite = SpriteBarGreen;
        }
    }

    private void Show(SegmentedBar bar, int level)
    {
        bar.Sprite = SpriteBarGreen;
        bar.Segments = level - 1;
    }

    private void Preview(SegmentedBar bar, int level)
    {
        var length = Math.Clamp(level - 1, 0, UpgradeLevels.MaxLevel);
        var old = bar.Segments;
        if (old < length)
        {
            bar.Segments = length;
        }

        var difference = length - old;
        var step = difference > 0 ? 1 : -1;
        for (int i = 0, slot = difference > 0 ? old : old - 1; i < Math.Abs(difference); i++, slot += step)
        {
            if (slot >= 0 && slot < bar.Slots.Count)
            {
                bar.Slots[slot].Sprite = difference > 0 ? SpriteBarYellow : SpriteBarRed;
            }
        }
    }
}
