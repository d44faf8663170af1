using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>
/// A small stage on which one car turns, filmed by a camera of its own into a rectangle of the screen. The stage stands far
/// below the world while the display lives, so that no other camera sees it.
/// </summary>
public sealed class CarDisplay : Component
{
    /// <summary>Each display's stage stands this far from the last one's, in metres.</summary>
    private const float StageSpacing = 60;

    private static readonly Vector3 StageOrigin = new(0, -4000, 0);
    private static int stagesPlaced;

    /// <summary>The screen area of the stage, in the display's own units; only its size is used.</summary>
    [Authored] public Vector2 Rectangle = new(4, 3);

    /// <summary>Replaced by the GUI manager's camera when the game runs.</summary>
    [Authored] public SceneCamera? GuiCamera;

    [Authored] public SceneCamera Camera = null!;
    [Authored] public Transform Stage = null!;
    [Authored] public Transform SpawnPoint = null!;
    [Authored] public SceneObject? Light;

    /// <summary>The layer that only the stage camera sees, given to the car on the stage; below 0 the car keeps its own.</summary>
    [Authored] public int StageLayer = -1;

    /// <summary>Degrees a second; negative turns the car to its left.</summary>
    [Authored] public float CarRotationSpeed = -15;

    /// <summary>The turntable's angles in degrees, kept from one car to the next.</summary>
    private Vector3 carRotEuler;

    static CarDisplay() => Statics.Track(typeof(CarDisplay));

    public AdvancedCar? SpawnedCar { get; private set; }

    /// <summary>
    /// The slot whose skins the spawned car wears. A car spawned while the stage is put away wakes, and takes its own skins, only
    /// when the stage comes out, so the slot's are put on again then.
    /// </summary>
    private CarSlot? dressedAs;

    public Vector3 CarRotEuler => carRotEuler;

    /// <summary>Shows a car for show: no gravity, no driver, no working wheels.</summary>
    public AdvancedCar SpawnCar(AdvancedCar template)
    {
        DestroyCar();
        dressedAs = null;
        var car = template.CreateCopy(SpawnPoint.Position, Quaternion.Identity, SpawnPoint);
        car.SceneObject.Name = template.ObjectName;
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.LocalRotation = Rotations.Euler(carRotEuler);
        // The doors and other loose parts have bodies of their own, which would fall away.
        foreach (var body in car.AllInChildren<Body>(includeInactive: true))
        {
            (body.IsKinematic, body.HasGravity) = (true, false);
        }

        if (car.VehicleVisuals is { } visuals)
        {
            visuals.SetDriverEnabled(false);
            visuals.AnimateSuspension = visuals.AnimateWheelRoll = visuals.UseShadowBlob = false;
            visuals.ShadowBlobInstance?.Active = false;
        }

        car.WheelColliders.ForEach(wheel => wheel.SceneObject.Active = false);
        if (StageLayer >= 0)
        {
            foreach (var part in car.AllInChildren<Transform>(includeInactive: true))
            {
                part.SceneObject.Layer = StageLayer;
            }
        }

        return SpawnedCar = car;
    }

    /// <summary>The slot's car in the slot's chosen body and wheels.</summary>
    public AdvancedCar? SpawnCar(CarSlot slot)
    {
        if (slot.Car is not { } template)
        {
            DestroyCar();
            return null;
        }

        var car = SpawnCar(template);
        Dress(car, dressedAs = slot);
        return car;
    }

    public void DestroyCar()
    {
        if (SpawnedCar.Exists())
        {
            SpawnedCar.SceneObject.Destroy();
        }

        SpawnedCar = null;
    }

    public void ResetRotation()
    {
        carRotEuler = Vector3.Zero;
        SpawnedCar?.Transform.LocalRotation = Quaternion.Identity;
    }

    public void SetBodySkin(Material skin) => SpawnedCar?.VehicleVisuals?.SetBodySkin(skin);

    public void SetWheelSkin(Material skin) => SpawnedCar?.VehicleVisuals?.SetWheelSkin(skin);

    /// <summary>The flat box on the screen's plane that the stage camera fills.</summary>
    public Bounds GetBounds()
    {
        var scale = Transform.WorldScale;
        return Bounds.Around(Transform.Position, new Vector3(Rectangle.X * scale.X, Rectangle.Y * scale.Y, 0));
    }

    /// <summary>Points the stage camera's picture at the display's rectangle of the screen.</summary>
    public void ConfigureCamera()
    {
        if (GuiManager.Instance?.GuiCamera is { } gui)
        {
            GuiCamera = gui;
        }

        if (GuiCamera is null)
        {
            return;
        }

        var bounds = GetBounds();
        var min = GuiCamera.WorldToViewport(bounds.Min);
        var max = GuiCamera.WorldToViewport(bounds.Max);
        Camera.Viewport = Rect.Between(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    protected override void OnWake()
    {
        Stage.SetParent(null, keepWorldPose: false);
        Stage.Position = StageOrigin + new Vector3(StageSpacing * (stagesPlaced++ % 64), 0, 0);
    }

    protected override void OnEnabled()
    {
        Stage.SceneObject.Active = true;
        if (dressedAs is { } slot && SpawnedCar.Exists())
        {
            Dress(SpawnedCar, slot);
        }

        ConfigureCamera();
    }

    private static void Dress(AdvancedCar car, CarSlot slot)
    {
        if (slot.SelectedBodySkin?.Skin is { } body)
        {
            car.VehicleVisuals?.SetBodySkin(body);
        }

        if (slot.SelectedWheelsSkin?.Skin is { } wheels)
        {
            car.VehicleVisuals?.SetWheelSkin(wheels);
        }
    }

    protected override void OnDisabled()
    {
        if (Stage.Exists())
        {
            Stage.SceneObject.Active = false;
        }
    }

    protected override void OnDestruction()
    {
        if (Stage.Exists())
        {
            Stage.SceneObject.Destroy();
        }
    }

    /// <summary>The window and the menu's scale may change at any frame.</summary>
    protected override void OnLateFrame() => ConfigureCamera();

    protected override void OnPhysicsStep()
    {
        if (SpawnedCar is null)
        {
            return;
        }

        carRotEuler.Y += Clock.Delta * CarRotationSpeed;
        SpawnedCar.Transform.LocalRotation = Rotations.Euler(carRotEuler);
    }
}
