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
            chase.distance = 7.5f;
            chase.height = 3;
            chase.rotationDamping = 3.5f;

            // Aiming this high keeps the rivals in view when a wall pushes the camera up to the car's boot.
            chase.targetHeightRatio = 0.65f;

            // Backing into rivals is half of a derby, so the view turns round soon.
            chase.BackwardsDelay = 1.5f;
            chase.LayerMask = Layers.Mask(GameLayers.Default, GameLayers.IgnoreDamage);
            chase.WallClearance = 0.5f;
        }));
    }
}
