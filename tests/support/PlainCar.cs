using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Testing;

/// <summary>
/// A rear-driven 1500 kg box on four wheels with their default settings, for trying the physics without the game's vehicles.
/// </summary>
public sealed class PlainCar : Component
{
    private const float DriveTorque = 2300;
    private const float BrakeTorque = 10_000;
    private const float DoorMass = 15;

    public Body Body { get; private set; } = null!;

    public BoxCollider Shell { get; private set; } = null!;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public List<WheelCollider> Wheels { get; } = [];

    public float Throttle { get; set; }

    public float Brake { get; set; }

    /// <summary>Degrees.</summary>
    public float Steer { get; set; }

    public float Speed => Body.Velocity.Length();

    /// <summary>Puts a car with its origin, which is at the height of the tyres' soles, on that spot.</summary>
    public static PlainCar Spawn(Vector3 position = default, float yaw = 0, float speed = 0)
    {
        var car = new SceneObject("Car").At(position, new Vector3(0, yaw, 0)).Add<PlainCar>();
        car.Body = car.SceneObject.Add<Body>(body => (body.Mass, body.Drag, body.CenterOfMass) = (1500, 0.05f, new Vector3(0, 0.45f, 0)));
        car.Shell = car.AddBox("Shell", new Vector3(0, 0.75f, 0), new Vector3(1.9f, 0.8f, 4.3f));
        car.AddBox("Front bumper", new Vector3(0, 0.5f, 2.17f), new Vector3(1.8f, 0.2f, 0.16f));
        car.AddBox("Rear bumper", new Vector3(0, 0.5f, -2.17f), new Vector3(1.8f, 0.2f, 0.16f));
        car.AddBox("Cabin", new Vector3(0, 1.3f, -0.2f), new Vector3(1.6f, 0.4f, 1.8f));
        car.AddBox("Hood", new Vector3(0, 1.15f, 1.4f), new Vector3(1.6f, 0.06f, 1.2f));
        car.AddBox("Boot", new Vector3(0, 1.15f, -1.6f), new Vector3(1.6f, 0.06f, 0.8f));
        for (var i = 0; i < 4; i++)
        {
            car.Wheels.Add(car.AddChild("Wheel").At(i % 2 == 0 ? -0.86f : 0.86f, 0.5f, i < 2 ? 1.35f : -1.35f).Add<WheelCollider>());
        }

        car.Body.Velocity = car.Transform.Forward * speed;
        return car;
    }

    /// <summary>Hangs a door, hinged at its front edge and locked, on the left (-1) or right (1) side.</summary>
    public Body AddDoor(float side, float lockForce = 5000, float hingeForce = 6000)
    {
        var door = AddBox("Door", new Vector3(side * 0.88f, 0.75f, 0), new Vector3(0.1f, 0.6f, 1.1f)).SceneObject;
        var body = door.Add<Body>(body => body.Mass = DoorMass);
        door.Add<HingeJoint>(hinge => (hinge.Partner, hinge.BreakForce, hinge.Anchor, hinge.Axis, hinge.Limits) =
            (Body, hingeForce, new Vector3(0, 0, 0.55f), -side * Vector3.UnitY, new HingeLimits(0, 110, 0.55f)));
        door.Add<FixedJoint>(latch => (latch.Partner, latch.BreakForce) = (Body, lockForce));
        return body;
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < Wheels.Count; i++)
        {
            Wheels[i].SteerAngle = i < 2 ? Steer : 0;
            Wheels[i].MotorTorque = i < 2 ? 0 : Throttle * DriveTorque / 2;
            Wheels[i].BrakeTorque = Brake * BrakeTorque;
        }
    }

    private BoxCollider AddBox(string name, Vector3 position, Vector3 size) =>
        AddChild(name).At(position).Add<BoxCollider>(box => box.Size = size);
}
