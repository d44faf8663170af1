using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Zarn.Core;
using static Skarvel.Gameplay.Career.DerbyUpgradePathData;

namespace Skarvel.Gameplay.Career;

// The levels bought for each car, and the car that the player drives.
public static partial class SkarvelCarUpgradeSystem
{
    /// <summary>The global variable of the level flow that counts the sponsor's stickers that the player has claimed.</summary>
    public const string StickersVariable = "stickers";

    private const string Engine = "engine";
    private const string Armor = "armor";
    private const string Handling = "handling";
    private const string Brakes = "brakes";

    private static IEnumerable<UpgradePathItem> ActiveItems => EarnedItems.Where(item => IsProgressItemActive(item.guid));

    /// <summary>The larger of the car's own level and the bought one. The car may be a template.</summary>
    public static int GetUpgradeValue(DerbyCar car, string upgradeId) =>
        Math.Max(LevelOf(car.Require<CarConfigurator>().UpgradeLevels, upgradeId), DataStorageService.GetInt(KeyOf(car, upgradeId), 0));

    public static int GetEngineUpgradeValue(DerbyCar car) => GetUpgradeValue(car, Engine);

    public static int GetArmorUpgradeValue(DerbyCar car) => GetUpgradeValue(car, Armor);

    public static int GetHandlingUpgradeValue(DerbyCar car) => GetUpgradeValue(car, Handling);

    public static int GetBrakesUpgradeValue(DerbyCar car) => GetUpgradeValue(car, Brakes);

    /// <summary>The levels still to buy; likewise the next three.</summary>
    public static int CanEngineUpgrade(DerbyCar car) => GetLevelsLeft(car, Engine);

    public static int CanArmorUpgrade(DerbyCar car) => GetLevelsLeft(car, Armor);

    public static int CanHandlingUpgrade(DerbyCar car) => GetLevelsLeft(car, Handling);

    public static int CanBrakesUpgrade(DerbyCar car) => GetLevelsLeft(car, Brakes);

    /// <summary>Returns the levels that were still to buy before; likewise the next three.</summary>
    public static int UpgradeEngine(DerbyCar car, int levels) => Upgrade(car, Engine, levels);

    public static int UpgradeArmor(DerbyCar car, int levels) => Upgrade(car, Armor, levels);

    public static int UpgradeHandling(DerbyCar car, int levels) => Upgrade(car, Handling, levels);

    public static int UpgradeBrakes(DerbyCar car, int levels) => Upgrade(car, Brakes, levels);

    /// <summary>The first upgrade ever is free, and one after each passed match.</summary>
    public static int GetFreeUpgradeCount() => SkarvelStats.Upgrades <= 0 || SkarvelStats.FreePickWaiting ? 1 : 0;

    public static int GetCarIndex() => ActiveItems.FirstOrDefault(item => item.updateType == UpgradeType.Car)?.index ?? 0;

    public static Material? GetBodySkin() => ActiveItems.FirstOrDefault(item => item.updateType == UpgradeType.SkinBody)?.material;

    /// <summary>Whether the career's car wears the sponsor's stickers, on whatever paint it has.</summary>
    public static bool HasStickers => OrbelRt.GetGlobalVariables()?.GetInt(StickersVariable) > 0;

    /// <summary>The resource path of a body skin with the sponsor's stickers on it, by the id of the skin without them.</summary>
    public static string StickeredSkinPath(string skinId) => "Cars/Skins/Stickered/" + skinId;

    /// <summary>Outside a career, the first car of the garage.</summary>
    public static DerbyCar GetPlayerCarPrefab()
    {
        var cars = (_carDatabase ?? GarageManager.Instance.CarDatabase).Cars;
        return (DerbyCar)(cars.ElementAtOrDefault(GetCarIndex()) ?? cars[0]);
    }

    public static DerbyCar SpawnPlayerCarMatch(Transform spawnPoint)
    {
        var template = GetPlayerCarPrefab();
        var bought = new UpgradeLevels(
            GetArmorUpgradeValue(template),
            GetBrakesUpgradeValue(template),
            GetEngineUpgradeValue(template),
            GetHandlingUpgradeValue(template));
        var car = GarageManager.Instance.SpawnCar(template, spawnPoint, ActiveItems.Aggregate(bought, (sum, item) => sum + item.Levels));
        car.HasNitro = ActiveItems.Any(item => item.updateType == UpgradeType.Nitro);
        Dress(car);
        return car;
    }

    /// <summary>A car for show: it stands where it is put, without a driver.</summary>
    public static DerbyCar SpawnPlayerCarGarage(Transform parent)
    {
        var template = GetPlayerCarPrefab();
        var car = template.CreateCopy(parent.Position, parent.Rotation, parent);
        car.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        car.SceneObject.Name = template.ObjectName;
        (car.Body.IsKinematic, car.Body.HasGravity) = (true, false);
        var visuals = car.VehicleVisuals;
        visuals.SetDriverEnabled(false);
        visuals.AnimateSuspension = visuals.AnimateWheelRoll = visuals.UseShadowBlob = false;
        visuals.ShadowBlobInstance?.Active = false;
        car.WheelColliders.ForEach(wheel => wheel.SceneObject.Active = false);
        Dress(car);
        return car;
    }

    private static string KeyOf(DerbyCar car, string upgradeId) => $"car.{car.ID}.{upgradeId}".ToLowerInvariant();

    private static int LevelOf(UpgradeLevels levels, string upgradeId) => upgradeId switch
    {
        Armor => levels.Armor,
        Engine => levels.Engine,
        Brakes => levels.Brakes,
        _ => levels.Handling,
    };

    private static int GetLevelsLeft(DerbyCar car, string upgradeId) =>
        LevelOf(car.Require<CarConfigurator>().UpgradeLevelsMax, upgradeId) - GetUpgradeValue(car, upgradeId);

    private static int Upgrade(DerbyCar car, string upgradeId, int levels)
    {
        var left = GetLevelsLeft(car, upgradeId);
        if (left > 0)
        {
            DataStorageService.SetInt(KeyOf(car, upgradeId), GetUpgradeValue(car, upgradeId) + levels);

            // This saves the level along with the count, and uses up a waiting free pick.
            SkarvelStats.OnUpgrade(upgradeId);
        }

        return left;
    }

    private static void Dress(DerbyCar car)
    {
        var visuals = car.VehicleVisuals;
        if (GetBodySkin() is { } skin)
        {
            visuals.SetBodySkin(skin);
        }

        if (HasStickers && visuals.BodyMeshRenderers.FirstOrDefault()?.Material is { } paint
            && Library.Load<Material>(StickeredSkinPath(paint.ObjectName)) is { } stickered)
        {
            visuals.SetBodySkin(stickered);
        }
    }
}
