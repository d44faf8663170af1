using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Core;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Management.CarManagement;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Shop;

namespace Tarnwick.Management;

/// <summary>Keeps one slot for each car and the boosts for the next match, sells locked slots, and spawns cars.</summary>
public sealed class GarageManager : Manager<GarageManager>
{
    private const string KeySlotCount = "GARAGE_CARSLOT_TOTALUNLOCKED";
    private const string KeySelectedSlot = "GARAGE_CARSLOT_ID_SELECTED";

    [Authored] public CarDatabase CarDatabase = null!;
    [Authored] public CarUpgradeDatabase CarUpgradeDatabase = null!;
    [Authored] public CarBoostDatabase CarBoostDatabase = null!;
    [Authored] public int MaxBoostSlots = 3;
    [Authored] public bool ForceUseTestCar;

    /// <summary>Also the fallback when the selected slot has no car.</summary>
    [Authored] public DerbyCar? TestCarPrefab;

    private readonly Dictionary<string, CarBoost> carBoostsByID = [];
    private Dictionary<string, AdvancedCar> carPrefabsByID = [];
    private Dictionary<string, CarUpgrade> carUpgradesByID = [];

    public override bool IsPersistentManager => true;

    public List<CarSlot> CarSlots { get; } = [];

    public int MaxCarSlots { get; private set; }

    /// <summary>How many slots exist from the start, owned or not.</summary>
    public int DefaultUnlockedCarSlots { get; private set; }

    public CarBoostStorage BoostStorage { get; private set; } = null!;

    /// <summary>The first slot when the stored number names none.</summary>
    public CarSlot? SelectedCarSlot => GetCarSlot(GetSelectedCarSlotID()) ?? GetCarSlot(1);

    private static IPurchaseDialogs? Dialogs => MenuManager.Instance as IPurchaseDialogs;

    public static string GetCarSlotKey(int slotNumber) => $"GARAGE_CARSLOT_ID_{slotNumber}";

    public static string GetCarBoostStorageKey() => "GARAGE_CARBOOSTSTORAGE";

    public int GetSelectedCarSlotID() => Preferences.GetInt(KeySelectedSlot);

    public void SetSelectedCarSlot(int slotNumber) => Preferences.Set(KeySelectedSlot, slotNumber);

    public void SetSelectedCarSlot(CarSlot slot) => SetSelectedCarSlot(slot.SlotNumber);

    /// <summary>The number of slots that have been created.</summary>
    public int GetCarSlotsUnlocked() => Math.Clamp(Preferences.GetInt(KeySlotCount), 0, MaxCarSlots);

    public void SetCarSlotsUnlocked(int count) => Preferences.Set(KeySlotCount, count);

    public CarSlot? GetCarSlot(int slotNumber) => CarSlots.Find(slot => slot.SlotNumber == slotNumber);

    public AdvancedCar? GetCarPrefabByID(string id)
    {
        if (!carPrefabsByID.TryGetValue(id, out var car))
        {
            Platform.Log.Warning($"Unable to find car with ID \"{id}\".");
        }

        return car;
    }

    public CarUpgrade? GetCarUpgradeByID(string id) => carUpgradesByID.GetValueOrDefault(id);

    public CarBoost? GetCarBoostByID(string id) => carBoostsByID.GetValueOrDefault(id);

    public ShopProduct? GetCarShopProduct(CarSlot? slot) => slot?.Car is { } car ? GetCarShopProduct(car.ID) : null;

    public ShopProduct? GetCarShopProduct(string carId) => ShopManager.Instance.GetProductByID(carId);

    /// <summary>Asks the player to confirm and then sells the slot. Declining, or a car that is not for sale, calls nothing back.</summary>
    public void BuyCarSlot(CarSlot slot, CurrencyType currency, Action<bool>? onFinished = null)
    {
        if (GetCarShopProduct(slot) is not { } product)
        {
            Platform.Log.Warning(
                $"Can't purchase CarSlot \"{slot}\" because the ShopProduct for its car with ID \"{slot.Car?.ID}\" could not be found.");
            return;
        }

        var (profile, price) = (PlayerProfile.Instance, product.GetPrice(currency));
        if (!profile.CanAfford(price, currency))
        {
            onFinished?.Invoke(false);
            Dialogs?.ReportInsufficientCurrency(currency);
            return;
        }

        Dialogs?.ConfirmPurchase(currency, price, () =>
        {
            profile.DeductCurrency(price, currency);
            slot.IsUnlocked = true;
            slot.SaveToPlayerPrefs();
            profile.Save();
            onFinished?.Invoke(true);
        });
    }

    public DerbyCar SpawnCar(DerbyCar template, Transform spawnPoint) => template.CreateCopy(spawnPoint.Position, spawnPoint.Rotation);

    /// <summary>Spawns a car among the players, with these levels on top of its own.</summary>
    public DerbyCar SpawnCar(DerbyCar template, Transform spawnPoint, UpgradeLevels levels)
    {
        var car = SpawnCar(template, spawnPoint);
        car.Transform.SetParent(BrontalCore.GetTransform(CoreTransforms.Players));
        car.Configurator.UpgradeLevels += levels;
        return car;
    }

    /// <summary>Spawns the selected slot's car with its upgrades and skins and the stored boosts.</summary>
    public DerbyCar? SpawnPlayerCar(Transform spawnPoint)
    {
        var slot = SelectedCarSlot;
        if ((ForceUseTestCar ? TestCarPrefab : slot?.Car as DerbyCar ?? TestCarPrefab) is not { } template)
        {
            Platform.Log.Warning("Unable to spawn player car. No suitable prefab found.");
            return null;
        }

        var car = SpawnCar(template, spawnPoint, slot?.CalculateCombinedUpgradeLevels() ?? UpgradeLevels.Min);
        ApplyBoosts(car);
        Dress(slot?.SelectedBodySkin, car.VehicleVisuals.SetBodySkin, "body");
        Dress(slot?.SelectedWheelsSkin, car.VehicleVisuals.SetWheelSkin, "wheels");
        return car;
    }

    /// <summary>Applies the stored boosts in slot order, each to the tuned car, since armour is a share of its health.</summary>
    public void ApplyBoosts(DerbyCar car)
    {
        foreach (var boost in BoostStorage.Boosts.OfType<CarBoost>())
        {
            car.Configurator.ProcessLevelChanges();
            boost.ApplyToCar(car);
            Platform.Log.Info($"Applied boost to player: {boost.Name}");
        }
    }

    protected override void AwakeManager()
    {
        MaxCarSlots = DefaultUnlockedCarSlots = ShopManager.Instance.ProductDatabase?.Products.Count ?? 0;
        carPrefabsByID = CarDatabase.Cars.ToDictionary(car => car.ID);
        carUpgradesByID = CarUpgradeDatabase.All.ToDictionary(upgrade => upgrade.ID);
        CarBoostDatabase.Boosts.ForEach(boost => carBoostsByID[boost.ID] = boost);
        BoostStorage = new CarBoostStorage(GetCarBoostStorageKey());
        BoostStorage.LoadFromPlayerPrefs();
        LoadCarSlots();
    }

    private static void Dress(CarUpgrade? upgrade, Action<Material> putOn, string part)
    {
        if (upgrade?.Skin is { } skin)
        {
            putOn(skin);
        }
        else
        {
            Platform.Log.Warning($"Unable to find {part} skin for the player car.");
        }
    }

    /// <summary>
    /// A slot that is stored is always loaded, whatever the stored count says: creating it anew would lose what was bought.
    /// </summary>
    private void LoadCarSlots()
    {
        var created = GetCarSlotsUnlocked();
        if (created < DefaultUnlockedCarSlots)
        {
            Platform.Log.Info($"Found new car(s). Assigning {DefaultUnlockedCarSlots - created} more CarSlot(s).");
            SetSelectedCarSlot(1);
        }

        for (var number = 1; number <= MaxCarSlots; number++)
        {
            var slot = new CarSlot(number, GetCarSlotKey(number));
            if (Preferences.Has(slot.PlayerPrefsKey))
            {
                slot.LoadFromPlayerPrefs();
            }
            else
            {
                Platform.Log.Info(number > created
                    ? $"Increasing unlocked car slots from {number - 1} to {number}."
                    : "Creating missing car slot. This should never happen.");
                Furnish(slot);
            }

            CarSlots.Add(slot);
        }

        SetCarSlotsUnlocked(CarSlots.Count);
        Platform.Log.Info($"Loaded {CarSlots.Count} car slot(s).");
    }

    /// <summary>The first car is owned from the start; every other must be bought.</summary>
    private void Furnish(CarSlot slot)
    {
        slot.Car = CarDatabase.Cars.ElementAtOrDefault(slot.SlotNumber - 1);
        slot.IsUnlocked = slot is { SlotNumber: 1, Car: not null };
        slot.SaveToPlayerPrefs();
    }
}
