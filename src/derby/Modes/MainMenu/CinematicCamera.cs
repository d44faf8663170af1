using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gameplay.GameModes.Derby.MainMenu;

/// <summary>A place from which the race behind the menu is filmed: fixed, turning after a car, or riding on a car's hood.</summary>
public sealed class CinematicCamera : Component
{
    public enum CinematicCameraType
    {
        Static,
        LookAt,
        FirstPerson,
    }

    [Authored] public CinematicCameraType CameraType;

    private AdvancedCar? target;

    /// <summary>How quickly a turning camera follows its car: the share of the remaining turn per second.</summary>
    public float LerpSpeed { get; set; } = 2;

    /// <summary>The camera that this place drives while it is shown; given by the race.</summary>
    public SceneCamera? Camera { get; set; }

    public AdvancedCar? Target
    {
        get => target.OrNull();
        set => SetTarget(value);
    }

    public void SetTarget(AdvancedCar? car)
    {
        target = car;
        if (CameraType == CinematicCameraType.LookAt && Camera.Exists() && Target is { } aim)
        {
            Camera.Transform.Rotation = LookRotation(Camera.Transform.Position, aim.Transform.Position, Camera.Transform.Rotation);
        }
    }

    protected override void OnEnabled()
    {
        if (Camera.Exists())
        {
            Camera.Transform.SetPose(Transform.Position, Transform.Rotation);
        }
    }

    protected override void OnFrame()
    {
        if (!Camera.Exists() || Target is not { } car)
        {
            return;
        }

        var view = Camera.Transform;
        switch (CameraType)
        {
            case CinematicCameraType.FirstPerson when car.VehicleVisuals?.HoodCameraTransform is { } hood:
                view.SetPose(hood.Position, hood.Rotation);
                break;
            case CinematicCameraType.LookAt:
                var goal = LookRotation(view.Position, car.Transform.Position, view.Rotation);
                view.Rotation = Quaternion.Lerp(view.Rotation, goal, Maths.Clamp01(Clock.Delta * LerpSpeed));
                break;
        }
    }

    /// <summary>Keeps <paramref name="current"/> when the target sits on the camera.</summary>
    private static Quaternion LookRotation(Vector3 from, Vector3 to, Quaternion current) =>
        Vector3.DistanceSquared(from, to) < 1e-6f ? current : Rotations.Look(to - from);
}
