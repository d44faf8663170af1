/*
 * Builds the template of one car under a given scene root, from the model's shape, performance and
 * skins. Build takes the tuning of upgrade level 0, adds the physics body, then the driving,
 * damage, visual and audio components, and attaches the full tuning curve last. These steps share
 * the shape, meshes and skins held in fields. Marker, Part, EndPart and Door add direct children
 * of the root, so their positions are in the car's space, with Z pointing forward. Build belongs
 * to a fresh root and is called once, since each call adds its children and components anew.
 */
using System.Linq;
using System.Numerics;
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using BrontalEngine.Tools;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Content.Cars;

/// <summary>Puts a car's template together.</summary>
internal sealed class CarAssembly(CarModel model, SceneObject root)
{
    private const float DoorMass = 20;
    /// <summary>
    /// Replaces the width of the door's mesh in its collider, so a bulging handle or mirror does
    /// not make the box thicker.
    /// </summary>
    private const float DoorThickness = 0.08f;
    private const float DoorSwing = 65;

    /// <summary>Every hull spans these heights, so that any two cars meet squarely and reach each other's bumpers and hoods.</summary>
    private const float HullBottom = 0.3f;

    /// <inheritdoc cref="HullBottom"/>
    private const float HullTop = 1.2f;

    private static readonly Material Glass = new() { Color = Color.Hex(0x14283A, 0.62f), Gloss = 1, Blending = Blending.Transparent };
    private static readonly Material Matt = new() { TwoSided = true };

    private readonly CarShape shape = model.Shape;
    private readonly CarMeshes meshes = CarMeshes.Of(model.Shape);
    /// <summary>
    /// This one configuration dresses the meshes here and also becomes both PrefabSkins and
    /// DefaultSkins, so a change to it reaches both.
    /// </summary>
    private readonly CarSkinConfiguration skins = new()
    {
        Body = model.BodySkin.Material,
        Wheels = model.WheelSkin.Material,
        Driver = CarSkins.Drivers[0].Material,
    };

    /// <summary>Half the hull's length: it ends level with the bumpers.</summary>
    private float Reach => shape.End + CarShape.BumperReach;

    public void Build()
    {
        root.Layer = Layers.Find(GameLayers.Vehicles);
        // Share 0 is the low end of the curve attached below, so the template starts out with the
        // same numbers as a car without upgrades.
        var preset = CarTuning.Preset(model, 0);
        root.Add<Body>(body =>
            (body.Mass, body.Drag, body.AngularDrag) = (model.Performance.Mass, preset.PhysicsPreset.PhysicsSetup.Drag, 0.5f));
        AddCar(preset);
        AddDamage();
        AddVisuals();
        AddAudio();
        root.Add<CarCameras>().CameraControllers = CarCameraContent.Controllers;
        // Looks up the curve that CarContent registers under the same path, which must therefore
        // be in the catalogue before a template is built.
        root.Add<CarConfigurator>().PresetCurve = Library.Require<CarPresetCurve>(model.TuningPath);
    }

    /// <summary>
    /// Even indices are left and odd ones right, so lists of paired parts must alternate left,
    /// right. Wheels 0 to 3 become front left, front right, rear left and rear right.
    /// </summary>
    private static string SideName(int index) => index % 2 == 0 ? "Left" : "Right";

    private static MeshVisual Show(SceneObject host, Mesh mesh, Material? material, bool castsShadows = true) =>
        host.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows) = (mesh, material, castsShadows));

    /// <summary>Gives a child of the car a collider that is described in the car's space.</summary>
    private static void Collide(SceneObject host, Bounds box) =>
        host.Add<BoxCollider>(collider => (collider.Center, collider.Size) = (box.Center - host.Transform.LocalPosition, box.Size));

    /// <summary>
    /// Centres the box on the piece's position and takes only the size from the mesh, which fits as
    /// long as the mesh is modelled around its own middle.
    /// </summary>
    private static Bounds Around(LoosePiece piece) => Bounds.Around(piece.Position, piece.Mesh.Bounds.Size);

    private void AddCar(CarPreset preset)
    {
        var car = root.Add<DerbyCar>();
        car.ID = model.Id;
        // The centre of mass sits low, to resist rolling over, and midway between the axles: with
        // axles at 1.38 and -1.3 it lies at Z 0.04.
        car.COM = Marker("COM", new Vector3(0, 0.36f, (shape.Wheels.Front + shape.Wheels.Rear) / 2));
        car.DriveSystemPrefab = CarTuning.DriveTrain();
        car.SteeringSetup = preset.SteeringPreset.SteeringSetup;
        car.EngineSetup = preset.EnginePreset.EngineSetup;
        car.BrakeSetup = preset.BrakePreset.BrakeSetup;
        car.PhysicsSetup = preset.PhysicsPreset.PhysicsSetup;
        car.HandlingSystems = preset.HandlingSystemPreset.HandlingSystemSetup;
        // WheelAnchors and WheelColliders are filled in the same order, so one index means the
        // same wheel in both. The anchor carries the visible wheel and the collider gets a marker
        // of its own at the same hub.
        for (var i = 0; i < 4; i++)
        {
            var (name, axle) = i < 2 ? ("Front", preset.WheelsPreset.FrontWheels) : ("Rear", preset.WheelsPreset.RearWheels);
            var anchor = Marker($"Wheel{name}{SideName(i)}", shape.Hub(i));
            Show(anchor.SceneObject, meshes.Wheels[i % 2], skins.Wheels);
            car.WheelAnchors.Add(anchor);
            car.WheelColliders.Add(Marker($"WheelCollider{name}{SideName(i)}", shape.Hub(i)).SceneObject.Add<WheelCollider>());
            // Reads back the collider added just above, so it has to come after that line. Both
            // presets passed are the same axle's.
            WheelColliderPreset.Apply(car.WheelColliders[i], axle, axle, 0);
        }
    }

    private void AddDamage()
    {
        var hull = root.AddChild("Hull");
        Collide(hull, new Bounds(new(-shape.HalfWidth, HullBottom, -Reach), new(shape.HalfWidth, HullTop, Reach)));
        var roofCorner = new Vector3(shape.RoofHalfWidth, shape.Heights.Roof, shape.Cabin.RoofFront);
        // Stands directly on the hull, from HullTop to the roof: a roof at 1.54 leaves a box 0.34
        // high. It is not among the damage colliders below.
        Collide(root.AddChild("Cabin"), new Bounds(new(-shape.RoofHalfWidth, HullTop, shape.Cabin.RoofRear), roofCorner));

        var damage = root.Add<DerbyCarDamage>();
        damage.Colliders = [hull.Add<BoxColliderSplitter>()];
        damage.Doors = [.. meshes.Doors.Select(Door)];
        damage.Exhausts =
            [.. meshes.Exhausts.Select((piece, i) => Part($"Exhaust{SideName(i)}", piece, Around(piece), castsShadows: false))];
        damage.BumperFront = EndPart("BumperFront", meshes.FrontBumper);
        damage.BumperRear = EndPart("BumperRear", meshes.RearBumper);
        damage.Hood = EndPart("Hood", meshes.Hood);
        damage.Boot = EndPart("Boot", meshes.Boot);
        (damage.BumperHealth, damage.BootHealth, damage.ExhaustHealth) = (30, 45, 20);

        // The lock gives in a hard crash, and the hinge when the open door is struck.
        (damage.DoorLockBreakForce, damage.DoorHingeBreakForce, damage.DoorHingeBreakTorque) = (5000, 9000, 5000);
    }

    private void AddVisuals()
    {
        var visuals = root.Add<DerbyCarVisuals>();
        (visuals.PrefabSkins, visuals.DefaultSkins) = (skins, skins);
        (visuals.DefaultBodyUpgrade, visuals.DefaultWheelsUpgrade) = (model.BodySkin.Upgrade, model.WheelSkin.Upgrade);
        visuals.BodyMeshes =
        [
            Show(root.AddChild("Body"), meshes.Body, skins.Body),
            Show(root.AddChild("Glass"), meshes.Glass, Glass, castsShadows: false),
            Show(root.AddChild("Interior"), meshes.Interior, Matt),
        ];
        Show(root.AddChild("Driver"), meshes.Driver, skins.Driver, castsShadows: false);
        (visuals.DeformMeshes, visuals.DeformRadius, visuals.DeformNoise, visuals.MaxDeform) = (true, 0.7f, 0.06f, 0.18f);
        visuals.AnimateSuspension = visuals.AnimateWheelRoll = true;

        visuals.HoodCameraTransform = Marker("HoodCamera", new Vector3(0, shape.Heights.Belt + 0.45f, shape.Cabin.Cowl + 0.05f));
        visuals.HoodTransform = Marker("HoodSmoke", new Vector3(0, shape.Heights.Nose, shape.Wheels.Front), Vector3.UnitY);
        var exhaust = CarFittings.ExhaustPath(shape);
        // The last two points of the pipe's path give the opening and the direction in which the
        // flame leaves, so the path needs at least two points.
        var (mouth, jet) = (exhaust[^1], exhaust[^1] - exhaust[^2]);
        visuals.ExhaustEmissionRoots = [Marker("FlameLeft", mouth with { X = -mouth.X }, jet), Marker("FlameRight", mouth, jet)];
        visuals.RoofNumberPlateRoot = RoofPlate();

        (visuals.HitEffect, visuals.SmokeEffect, visuals.TireSmokeEffect) = (CarEffects.Hit, CarEffects.Smoke, CarEffects.Dust);
        (visuals.NitroExhaustEffect, visuals.ShadowBlob) = (CarEffects.Flame, CarEffects.Shadow);
        visuals.UseHitEffect = visuals.UseSmokeEffect = visuals.UseTireSmokeEffect = visuals.UseShadowBlob = true;
    }

    private void AddAudio() => root.Add<AdvancedCarAudio>(audio =>
    {
        // CarContent asks for the same clip early, by the same voice.
        audio.ClipEngine = CarSounds.Engine(model.Performance.Voice);
        (audio.ClipSlip, audio.ClipTireContact, audio.CrashSounds) = (CarSounds.Skid, CarSounds.Roll, CarSounds.Crashes);
        (audio.EnginePitchMin, audio.EnginePitchMax, audio.EngineVolumeMin, audio.EngineVolumeMax) = (0.45f, 1.8f, 0.45f, 0.85f);
        (audio.SlipVolumeMax, audio.SlipVolumeFadeSpeed, audio.TireMaxVolumeSpeedKmh) = (0.5f, 10, 70);
    });

    private Transform Marker(string name, Vector3 position, Vector3 forward = default)
    {
        var marker = root.AddChild(name).Transform;
        marker.SetLocalPose(position, Rotations.Look(forward));
        return marker;
    }

    private Transform Part(string name, LoosePiece piece, Bounds box, bool castsShadows = true)
    {
        // The part must be in place before Collide runs, because Collide subtracts the part's
        // position from the box: a box centred at Z 2.2 on a part at Z 2 gets a collider centre of
        // 0.2.
        var part = root.AddChild(name).At(piece.Position);
        Show(part, piece.Mesh, skins.Body, castsShadows);
        Collide(part, box);
        return part.Transform;
    }

    /// <summary>A part whose collider ends level with the hull, so that a square hit touches both.</summary>
    private Transform EndPart(string name, LoosePiece piece)
    {
        var (min, max) = Around(piece);
        // Keeps the lower edge between 0.3 and 1.05. A hood that starts at 1.1 is brought down to
        // 1.05 and so shares at least 0.15 of height with the hull; otherwise a level hit on the
        // hull could pass beneath it.
        min.Y = float.Clamp(min.Y, HullBottom, HullTop - 0.15f);
        // Only the outward face moves: the front one to Reach for pieces ahead of the car's
        // middle, the rear one to -Reach for the others.
        return Part(name, piece, piece.Position.Z > 0 ? new Bounds(min, max with { Z = Reach }) : new Bounds(min with { Z = -Reach }, max));
    }

    private Transform Door(LoosePiece piece, int index)
    {
        // The side comes from the position but the name from the index, so the two agree only
        // while the doors alternate left, right.
        var side = Maths.Sign(piece.Position.X);
        // Sets the collider's outer face level with the hull's side: at a half width of 0.95 the
        // middle lies at 0.91.
        var middle = piece.Position with { X = side * (shape.HalfWidth - (DoorThickness / 2)) };
        var door = Part($"Door{SideName(index)}", piece, Bounds.Around(middle, piece.Mesh.Bounds.Size with { X = DoorThickness }));
        door.SceneObject.Add<Body>().Mass = DoorMass;
        door.SceneObject.Add<HingePlaceholder>(hinge =>
        {
            // The hinge runs along the door's front edge. Subtracting the piece's position turns
            // the point from the car's space into the door's.
            hinge.Anchor = middle with { Z = shape.DoorFront } - piece.Position;
            // The axis flips with the side, so that the same limits, from 0 to DoorSwing, serve
            // left and right doors alike.
            hinge.Axis = -side * Vector3.UnitY;
            hinge.Limits = new(0, DoorSwing, 0.1f, 0.5f);
        });
        return door;
    }

    /// <summary>A sign like a taxi's, with the number on all four faces.</summary>
    private Transform RoofPlate()
    {
        var size = new Vector3(0.6f, 0.44f, 0.6f);
        // Raised by half its height, so that the sign stands on the roof: on a roof at 1.54 its
        // centre is at 1.76.
        var plate = root.AddChild("RoofPlate").At(0, shape.Heights.Roof + (size.Y / 2), shape.RoofMiddle);
        // The cars share this mesh under one key, so its size must not depend on the model. The
        // base is 5% wider than the sign, and its lower half sinks into the roof, which hides any
        // gap.
        var sign = ArtCache.Get("roof plate", () => MeshBuilder.Make(mesh => mesh
            .Paint(CarColors.Cage).RoundedBox(Vector3.Zero, size, 0.03f)
            .Paint(CarColors.Plastic).Box(new Vector3(0, -size.Y / 2, 0), size with { Y = 0.08f } * 1.05f)));
        Show(plate, sign, Matt);
        plate.Add<BoxCollider>().Size = size;
        for (var yaw = 0; yaw < 360; yaw += 90)
        {
            // Each number floats 0.01 outside its face, as text in the same plane would flicker
            // against the sign.
            var face = Rotations.Yaw(yaw).Rotate(new Vector3(0, 0.02f, (-size.Z / 2) - 0.01f));
            plate.AddChild("Number").At(face, new Vector3(0, yaw, 0))
                .Add<WorldText>(text => (text.Text, text.Color, text.Em) = ("1", CarColors.Shadow, 0.4f));
        }

        return plate.Transform;
    }
}
