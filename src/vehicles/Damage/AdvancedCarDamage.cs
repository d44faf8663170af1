using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;

/// <summary>Damage for a car whose wheels can be knocked off. A broken wheel leaves a stub on which the car limps on.</summary>
public class AdvancedCarDamage : CarDamage
{
    private const float StubScale = 0.4f;

    [Authored] public float WheelHealth = 10;

    /// <summary>By wheel: the copy of its model that flies off when it breaks, made beforehand and hidden until then.</summary>
    private SceneObject?[] thrownWheels = [];

    public delegate void WheelBrokenHandler(WheelPart wheel, AdvancedCar car);

    public event WheelBrokenHandler? OnWheelBroken;

    public bool AreWheelsInvulnerable { get; set; }

    protected AdvancedCar Car => (AdvancedCar)Vehicle;

    public void RepairWheels() => Car.WheelData.ForEach(RepairWheel);

    public void RepairWheel(int index) => RepairWheel(Car.WheelData[index]);

    public void RepairWheel(WheelData wheel)
    {
        wheel.ModelAnchor.SceneObject.Active = true;
        wheel.Collider.Transform.LocalScale = wheel.ColliderStartingScale;
        wheel.IsBroken = false;
        var part = wheel.Collider.Require<WheelPart>();
        part.SetHealth(part.MaxHealth);
        Register(wheel.Collider, part);
        thrownWheels[wheel.Index] ??= CopyModel(wheel.ModelAnchor);
    }

    protected override void OnVehicleSet()
    {
        base.OnVehicleSet();
        ConfigureParts();
    }

    protected virtual void ConfigureParts() => ConfigureWheels();

    protected virtual void OnWheelBroke(WheelData wheel)
    {
        wheel.Collider.Transform.LocalScale = new Vector3(StubScale);
        ThrowOff(wheel);
        var part = wheel.Collider.Require<WheelPart>();
        OnPartBroke(part, autoDestroy: false);
        OnWheelBroken?.Invoke(part, Car);
    }

    protected override void OnDestruction()
    {
        base.OnDestruction();
        Array.ForEach(thrownWheels, static copy => copy?.Destroy());
    }

    private void ConfigureWheels()
    {
        thrownWheels = [.. Car.WheelData.Select(wheel => CopyModel(wheel.ModelAnchor))];
        Car.WheelData.ForEach(wheel => AddWheelPart(wheel));
    }

    private WheelPart AddWheelPart(WheelData wheel)
    {
        var part = wheel.Collider.SceneObject.Add<WheelPart>();
        part.SetHealth(WheelHealth);
        part.WheelData = wheel;
        part.OnWheelBroke += OnWheelBroke;
        part.SetOwner(Vehicle);
        Register(wheel.Collider, part);
        return part;
    }

    /// <summary>A hidden copy of a wheel's model, with the hull and the body that it will fly with.</summary>
    private static SceneObject CopyModel(Transform model)
    {
        var copy = model.SceneObject.CreateCopy(model.Position, model.Rotation);
        copy.Active = false;
        copy.Transform.LocalScale = model.WorldScale;
        copy.Add<HullCollider>(hull => hull.Mesh = copy.Get<MeshVisual>()?.Mesh).MakeReady();
        Debris.Ready(copy);
        return copy;
    }

    /// <summary>The copy takes the model's place and look; the model itself is only hidden, so that a repair can show it again.</summary>
    private void ThrowOff(WheelData wheel)
    {
        var model = wheel.ModelAnchor;
        var copy = thrownWheels[wheel.Index] ?? CopyModel(model);
        thrownWheels[wheel.Index] = null;
        (copy.Transform.LocalScale, copy.Transform.Rotation, copy.Transform.Position) = (model.WorldScale, model.Rotation, model.Position);
        if (copy.Get<MeshVisual>() is { } look && model.Get<MeshVisual>() is { } shown)
        {
            (look.Material, look.Tint, look.TextureOverride, look.Enabled) = (shown.Material, shown.Tint, shown.TextureOverride, shown.Enabled);
        }

        model.SceneObject.Active = false;
        copy.Active = true;
        Debris.Throw(copy, Vehicle);
        copy.Destroy(DebrisLifetime);
    }
}
