using System.Collections.Generic;
using BrontalEngine.Camera;
using BrontalEngine.Props.Vehicles.BaseVehicle.Components;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>The views from which a car can be followed.</summary>
public sealed class CarCameras : VehicleComponent
{
    [Authored] public bool ActivateOnAwake;

    /// <summary>Templates.</summary>
    [Authored] public List<CameraController> CameraControllers = [];

    /// <summary>Makes the scene's camera chase this car.</summary>
    public void ActivateCamera()
    {
        if (CameraManager.Instance?.CameraInterface is not { } rig)
        {
            return;
        }

        CameraControllers.ForEach(controller => rig.AddCameraController(controller));
        rig.SetCameraByType(CameraType.ThirdPerson);
        rig.Target = Vehicle.COM;
    }

    protected override void OnVehicleSet()
    {
        if (ActivateOnAwake)
        {
            ActivateCamera();
        }
    }
}
