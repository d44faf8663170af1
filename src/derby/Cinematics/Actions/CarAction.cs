using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Cinematics.Actions;

public enum CarFunction
{
    DriveAlongPath,
    DriveTo,
    BrakeUntillStopped,
    SetInput,
}

/// <summary>
/// Drives a car through path nodes, brakes it to a stop, or sets its inputs. Drive only cars whose own driver is off: the
/// player's driver writes the inputs again every frame.
/// </summary>
public sealed class CarAction : Action
{
    [Authored] public DynamicTarget Target = new();
    [Authored] public CarFunction Function;

    /// <summary>Metres from a node at which it counts as reached.</summary>
    [Authored] public float NodeDistanceToleration = 1;

    [Authored] public List<Transform> PathNodes = [];

    /// <summary>Held for a driving function that does nothing yet.</summary>
    [Authored] public DynamicTarget DestiationTarget = new();

    /// <summary>Metres per second below which the car counts as stopped.</summary>
    [Authored] public float StopVelocityToleration = 1;

    [Authored] public float MotorInput;
    [Authored] public float SteerInput;
    [Authored] public float BrakeInput;

    /// <summary>The motor input while driving, -1 to 1; not a speed.</summary>
    [Authored] public float CarSpeed = 0.5f;

    private Car? targetCar;
    private Body? carRigidbody;

    /// <summary>Degrees, 0 to below 360, by which <paramref name="from"/> would turn right to face <paramref name="to"/>.</summary>
    public static float GetAngle(Transform from, Transform to)
    {
        var local = from.DirectionToLocal(to.Position - from.Position);
        return Maths.Wrap(System.MathF.Atan2(local.X, local.Z) * Maths.ToDegrees, 360);
    }

    /// <summary>As <see cref="GetAngle"/>, in -180..180.</summary>
    public static float GetAcuteAngle(Transform from, Transform to) => AngleToAcuteAngle(GetAngle(from, to));

    public static float AngleToAcuteAngle(float angle) => angle > 180 ? angle - 360 : angle;

    public override IEnumerator<Wait> Play()
    {
        targetCar = Target.GetComponent<Car>();
        if (targetCar is null)
        {
            carRigidbody = null;
            PrintInvalidTargetWarning();
            yield break;
        }

        carRigidbody = targetCar.Body;
        switch (Function)
        {
            case CarFunction.DriveAlongPath:
                yield return Wait.For(Run(DriveAlongPath()));
                break;
            case CarFunction.BrakeUntillStopped:
                yield return Wait.For(Run(BrakeUntillStopped()));
                break;
            case CarFunction.SetInput:
                SetInput();
                break;
        }
    }

    public void SetInput() => (targetCar!.BrakeInput, targetCar.MotorInput, targetCar.SteerInput) = (BrakeInput, MotorInput, SteerInput);

    /// <summary>Skipped, the car stands at the last node with its motor and steering at rest.</summary>
    public IEnumerator<Wait> DriveAlongPath()
    {
        if (IsSkipping)
        {
            if (PathNodes.Count > 0 && targetCar.Exists())
            {
                var last = PathNodes[^1];
                targetCar.Transform.SetPose(last.Position, last.Rotation);
                carRigidbody?.Velocity = carRigidbody.AngularVelocity = Vector3.Zero;
                (targetCar.MotorInput, targetCar.SteerInput) = (0, 0);
            }

            yield break;
        }

        foreach (var node in PathNodes)
        {
            yield return Wait.For(DriveTo(node));
        }
    }

    /// <summary>Steers toward the node until within the tolerance, then lets go of the motor and the wheel.</summary>
    public IEnumerator<Wait> DriveTo(Transform node)
    {
        var distance = float.PositiveInfinity;
        while (targetCar.Exists() && distance > NodeDistanceToleration)
        {
            targetCar.MotorInput = CarSpeed;
            targetCar.SteerInputAngle = GetAcuteAngle(targetCar.Transform, node);
            distance = Vector3.Distance(targetCar.Transform.Position, node.Position);
            yield return Wait.NextFrame;
        }

        if (targetCar.Exists())
        {
            (targetCar.MotorInput, targetCar.SteerInput) = (0, 0);
        }
    }

    /// <summary>A kinematic body does not move under the brakes, so it is stopped at once.</summary>
    public IEnumerator<Wait> BrakeUntillStopped()
    {
        if (IsSkipping || carRigidbody is { IsKinematic: true })
        {
            if (carRigidbody.Exists())
            {
                carRigidbody.Velocity = carRigidbody.AngularVelocity = Vector3.Zero;
            }

            targetCar.OrNull()?.BrakeInput = 0;
            yield break;
        }

        var speed = float.PositiveInfinity;
        while (targetCar.Exists() && carRigidbody.Exists() && speed > StopVelocityToleration)
        {
            targetCar.BrakeInput = 1;
            speed = carRigidbody.Velocity.Length();
            yield return Wait.NextFrame;
        }

        targetCar.OrNull()?.BrakeInput = 0;
    }
}
