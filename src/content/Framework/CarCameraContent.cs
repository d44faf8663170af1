using System.Collections.Generic;
using BrontalEngine.Camera;
using BrontalEngine.Camera.CameraControllers;
using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

/// <summary>The two views of a car.</summary>
public static class CarCameraContent
{
    private const string HoodPath = "EngineAssets/Cameras/HoodCamera";
    private const string ChasePath = "EngineAssets/Cameras/ChaseCamera";

    /// <summary>Metres behind the car.</summary>
    public const float ChaseDistance = 7.5f;

    /// <summary>The controller templates that a car lists.</summary>
    public static List<CameraController> Controllers =>
        [Library.Require<CameraController>(HoodPath), Library.Require<CameraController>(ChasePath)];

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Template(HoodPath, root => root.Add<CarFirstPersonCamera>().CameraType = CameraType.FirstPerson);
        catalogue.Template(ChasePath, root => root.Add<CarThirdPersonCamera>(chase =>
        {
            chase.CameraType = CameraType.ThirdPerson;

            // Far and high enough to see over the roof what is about to be hit, and rivals closing in from the sides.
            chase.distance = ChaseDistance;
            chase.height = 3;
            chase.rotationDamping = 3.5f;

            // Aiming this high keeps the rivals in view when a wall pushes the camera up to the car's boot.
            chase.targetHeightRatio = 0.65f;

            // Backing into rivals is half of a derby, so the view turns round soon.
            chase.BackwardsDelay = 1.5f;
            chase.LayerMask = Layers.Mask(GameLayers.Default, GameLayers.IgnoreDamage);
            chase.WallClearance = 0.5f;

            // Cars do not pull the camera in, which would drop it onto the roof in a pile-up: it rises over them.
            chase.RiseOverMask = Layers.Mask(GameLayers.Vehicles);
            chase.RiseClearance = 0.6f;
        }));
    }
}
