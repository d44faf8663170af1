using BrontalEngine.Core.Managers;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Gameplay.GameModes.ChunkDefault;
using Tarnwick.Platform;
using Tarnwick.Players;

namespace Tarnwick.OpenWorld.Modes;

/// <summary>Free drive in the town: nothing to win, no rivals, traffic to meet. Pause and the driving controls are as in a match.</summary>
public sealed class TownDriveGameMode : ChunkDefaultGameMode
{
    /// <summary>
    /// How far the player's front wheels turn in the town, by speed: the arena's lock, made for open ground, swings a car across a
    /// ten-metre street at the least tap of a key, and how fast they turn in. The car keeps its own rate of turning back.
    /// </summary>
    [Authored] public SteeringSetup? TownSteering;

    private float steeringFittedAt = float.NaN;

    /// <summary>The town is reached from the arcade alone, and so drives the arcade garage's car, as the arcade's matches do.</summary>
    public override bool DrivesGarageCar => true;

    public override string GetKeyPrefix() => "TheCity";

    /// <summary>The player stands at the start before the chunks load, so that they load around it.</summary>
    protected override void AwakeGameMode()
    {
        WorldManager.Instance.AddPlayer<TwPlayer>(SpawnPoints.Length > 0 ? SpawnPoints[0] : Transform);
        base.AwakeGameMode();
    }

    protected override void OnChunksLoaded()
    {
        base.OnChunksLoaded();
        HudManager.Instance.ActivateHudPart<MainHudPart>();
    }

    protected override void UpdateGameMode()
    {
        base.UpdateGameMode();
        FitTownSteering();
        if (AreChunksLoaded && BackKey.WasReleased && MenuManager.Instance is { ActiveMenu: null } menus)
        {
            menus.ActivatePauseMenu();
        }
    }

    /// <summary>Each time the car is tuned, which sets the arena's lock again, the town's takes its place.</summary>
    private void FitTownSteering()
    {
        if (TownSteering is not { } town || PlayerCar?.Get<CarConfigurator>() is not { } tuner
            || tuner.HandlingApplicationTime == steeringFittedAt || PlayerCar.SteeringSetup is not { } setup)
        {
            return;
        }

        steeringFittedAt = tuner.HandlingApplicationTime;
        (setup.AngleRange, setup.SpeedRangeKmh, setup.SpeedToAngleCurve, setup.SteeringRiseRate) =
            (town.AngleRange, town.SpeedRangeKmh, town.SpeedToAngleCurve, town.SteeringRiseRate);
    }
}
