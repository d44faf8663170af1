using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Platform;
using Tarnwick.Shop;

namespace Tarnwick.Management.CarManagement;

/// <summary>One car of the garage, owned or not, with the upgrades and skins bought for it. Slots are numbered from 1.</summary>
public sealed class CarSlot(int slotNumber, string playerPrefsKey)
{
    private const string KeyUnlocked = "UNLOCKED";
    private const string KeyCarId = "CARID";
    private const string KeyUpgradeCount = "UPGRADECOUNT";
    private const string KeyUpgradeEntry = "UPGRADE";
    private const string KeyBodySkin = "SELECTEDBODYSKIN";
    private const string KeyWheelsSkin = "SELECTEDWHEELSSKIN";

    private readonly List<CarUpgrade> upgrades = [];
    private AdvancedCar? car;

    public int SlotNumber { get; } = slotNumber;

    public string PlayerPrefsKey { get; } = playerPrefsKey;

    /// <summary>The owner under which the shop records this slot's purchases.</summary>
    public string ShopID { get; } = $"CARSLOT{slotNumber}";

    public bool IsUnlocked { get; set; }

    /// <summary>A template.</summary>
    public AdvancedCar? Car { get => car; set => SetCar(value); }

    public IReadOnlyList<CarUpgrade> Upgrades => upgrades;

    /// <summary>Selecting a skin also makes it owned.</summary>
    public CarUpgrade? SelectedBodySkin { get; set => field = Owning(value); }

    /// <inheritdoc cref="SelectedBodySkin"/>
    public CarUpgrade? SelectedWheelsSkin { get; set => field = Owning(value); }

    /// <summary>Starts the slot afresh with a car in its default skins, which cost nothing.</summary>
    public void SetCar(AdvancedCar? template)
    {
        upgrades.Clear();
        car = template;
        var visuals = template?.Get<DerbyCarVisuals>();
        SelectedBodySkin = Grant(visuals?.DefaultBodyUpgrade as CarUpgrade);
        SelectedWheelsSkin = Grant(visuals?.DefaultWheelsUpgrade as CarUpgrade);
    }

    public void SetSelectedBodySkin(CarUpgrade skin) => SelectedBodySkin = skin;

    public void SetSelectedWheelsSkin(CarUpgrade skin) => SelectedWheelsSkin = skin;

    public void AddUpgrade(CarUpgrade upgrade) => upgrades.Add(upgrade);

    public bool HasUpgrade(CarUpgrade upgrade) => upgrades.Contains(upgrade);

    public void EnsureHasUpgrade(CarUpgrade upgrade)
    {
        if (!HasUpgrade(upgrade))
        {
            AddUpgrade(upgrade);
        }
    }

    /// <summary>The sum over the upgrades that are installed; a skin counts only while it is worn.</summary>
    public UpgradeLevels CalculateCombinedUpgradeLevels() => upgrades
        .Where(upgrade => upgrade.Skin is null || upgrade.Skin == SelectedBodySkin?.Skin || upgrade.Skin == SelectedWheelsSkin?.Skin)
        .Where(upgrade => ShopManager.Instance.IsAvailable(upgrade, ShopID))
        .Aggregate(UpgradeLevels.Min, (sum, upgrade) => sum + upgrade.Levels);

    public string GetPPKey(string segment) => $"{PlayerPrefsKey}_{segment}";

    /// <summary>Writes the preferences without flushing them.</summary>
    public void SaveToPlayerPrefs()
    {
        Preferences.Set(PlayerPrefsKey, 1);
        Preferences.Set(GetPPKey(KeyUnlocked), IsUnlocked ? 1 : 0);
        Preferences.Set(GetPPKey(KeyUpgradeCount), upgrades.Count);
        for (var i = 0; i < upgrades.Count; i++)
        {
            SaveId($"{KeyUpgradeEntry}_{i}", upgrades[i].ID);
        }

        SaveId(KeyCarId, car?.ID);
        SaveId(KeyBodySkin, SelectedBodySkin?.ID);
        SaveId(KeyWheelsSkin, SelectedWheelsSkin?.ID);
    }

    /// <summary>Ids that no longer name anything are skipped.</summary>
    public void LoadFromPlayerPrefs()
    {
        if (!Preferences.Has(PlayerPrefsKey))
        {
            Log.Warning($"Trying to load CarSlot with key {PlayerPrefsKey} but no CarSlot was found.");
            return;
        }

        IsUnlocked = Preferences.GetInt(GetPPKey(KeyUnlocked)) == 1;
        car = GarageManager.Instance.GetCarPrefabByID(Preferences.GetText(GetPPKey(KeyCarId)));

        // However large the stored count, there cannot be more entries than keys.
        var count = Math.Clamp(Preferences.GetInt(GetPPKey(KeyUpgradeCount)), 0, Preferences.Keys.Count);
        foreach (var upgrade in Enumerable.Range(0, count).Select(i => LoadUpgrade($"{KeyUpgradeEntry}_{i}")).OfType<CarUpgrade>())
        {
            EnsureHasUpgrade(upgrade);

            // Looking the record up puts a running installation under the shop's watch.
            ShopManager.Instance.GetPurchaseInformation(upgrade, ShopID);
        }

        (SelectedBodySkin, SelectedWheelsSkin) = (LoadUpgrade(KeyBodySkin), LoadUpgrade(KeyWheelsSkin));
    }

    public override string ToString() =>
        $"[CarSlot] Car: {car?.ObjectName ?? "null"}, upgrades: {upgrades.Count}, selected skin: {SelectedBodySkin?.ObjectName ?? "null"}";

    private CarUpgrade? Owning(CarUpgrade? upgrade)
    {
        if (upgrade is not null)
        {
            EnsureHasUpgrade(upgrade);
        }

        return upgrade;
    }

    private CarUpgrade? Grant(CarUpgrade? upgrade)
    {
        if (upgrade is not null)
        {
            ShopManager.Instance.PurchaseNoCharge(upgrade, ShopID, avertPaywall: true);
        }

        return upgrade;
    }

    private void SaveId(string segment, string? id)
    {
        if (id is not null)
        {
            Preferences.Set(GetPPKey(segment), id);
        }
    }

    private CarUpgrade? LoadUpgrade(string segment) => GarageManager.Instance.GetCarUpgradeByID(Preferences.GetText(GetPPKey(segment)));
}
