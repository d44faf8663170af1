using System.Numerics;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gameplay.GameModes.Derby.MainMenu;

/// <summary>
/// A race of bots alone behind the menus, without countdown or HUD, filmed by a rotation of cinematic cameras. Each cut
/// aims the new camera at the car nearest to it.
/// </summary>
public sealed class DerbyRaceMenuGameMode : DerbyRaceGameMode
{
    /// <summary>Handed to every cinematic camera.</summary>
    [Authored] public float CameraLerpSpeed = 2;

    /// <summary>Seconds between cuts.</summary>
    [Authored] public float CameraSwitchInterval = 5;

    /// <summary>The cinematic cameras lie under it, in the order in which they are shown.</summary>
    [Authored] public Transform CamerasRoot = null!;

    private CinematicCamera[] cameras = [];
    private int currentCameraIndex;

    /// <summary>Seconds since the last cut.</summary>
    private float currentTime;

    private SceneCamera? mainCamera;

    public CinematicCamera? CurrentCamera => currentCameraIndex < cameras.Length ? cameras[currentCameraIndex] : null;

    public void SwitchToNextCamera() => SetCameraIndex(cameras.Length == 0 ? 0 : (currentCameraIndex + 1) % cameras.Length);

    public void SetCameraIndex(int index)
    {
        if (index < 0 || index >= cameras.Length)
        {
            return;
        }

        CurrentCamera?.SceneObject.Active = false;
        currentCameraIndex = index;
        var camera = cameras[index];
        camera.Camera = mainCamera;
        camera.SceneObject.Active = true;
        if (mainCamera.Exists() && NearestCar(mainCamera.Transform.Position) is { } car)
        {
            camera.SetTarget(car);
        }
    }

    protected override void AwakeGameMode()
    {
        base.AwakeGameMode();
        mainCamera = SceneCamera.Main;
        UseCountdown = false;
        HudManager.Instance.IsHudEnabled = false;
        cameras = [.. CamerasRoot.AllInChildren<CinematicCamera>(includeInactive: true)];
        foreach (var camera in cameras)
        {
            camera.LerpSpeed = CameraLerpSpeed;
            camera.SceneObject.Active = false;
        }

        SetCameraIndex(0);
    }

    protected override void StartGameMode()
    {
        base.StartGameMode();
        HudManager.Instance.IsHudEnabled = false;
    }

    /// <summary>Bots only, one at each spawn point.</summary>
    protected override void SpawnCars() => SpawnAiCars();

    /// <summary>Takes the place of the race's own bookkeeping: nobody watches lap times here.</summary>
    protected override void OnPhysicsStep()
    {
        currentTime += Clock.StepSeconds;
        if (currentTime > CameraSwitchInterval)
        {
            SwitchToNextCamera();
            currentTime = 0;
        }
    }

    /// <summary>A later car wins only when it is strictly nearer.</summary>
    private AdvancedCar? NearestCar(Vector3 point)
    {
        AdvancedCar? nearest = null;
        var best = float.MaxValue;
        foreach (var car in SpawnedCars)
        {
            if (car.Exists() && Vector3.DistanceSquared(car.Transform.Position, point) is var distance && distance < best)
            {
                (nearest, best) = (car, distance);
            }
        }

        return nearest;
    }
}
