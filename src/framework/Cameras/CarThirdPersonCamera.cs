using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Zarn.Core;

namespace BrontalEngine.Camera.CameraControllers;

/// <summary>The chase view. It swings behind the direction of travel, sits out a short reverse and keeps its heading at rest.</summary>
public class CarThirdPersonCamera : CameraController
{
    /// <summary>Metres a second up to which the target counts as standing.</summary>
    private const float StandingSpeed = 1;
    private const float AssumedStartSpeed = 2;

    /// <summary>Metres behind the target, unless a remote setting says otherwise; likewise the next two.</summary>
    [Authored] public float distance = 5;
    [Authored] public float height = 2;

    /// <summary>The share of the height at which the camera aims.</summary>
    [Authored] public float targetHeightRatio = 0.5f;

    /// <summary>The share of the remaining way that is covered in a second; likewise the other dampings.</summary>
    [Authored] public float heightDamping = 4.25f;
    [Authored] public float rotationDamping = 3;
    [Authored] public float velocityDamping = 8;

    /// <summary>Follow the direction of travel instead of the target's facing.</summary>
    [Authored] public bool followVelocity = true;
    [Authored] public bool UseBackwardsDelay = true;

    /// <summary>Degrees between travel and facing above which the target is reversing.</summary>
    [Authored] public float BackwardsDelayAngle = 90;

    /// <summary>Seconds of reversing before the camera swings round.</summary>
    [Authored] public float BackwardsDelay = 2;

    /// <summary>The layers that block the view.</summary>
    [Authored] public int LayerMask;

    /// <summary>Metres kept from a blocking surface, so that the near plane does not cut into it.</summary>
    [Authored] public float WallClearance;

    private float currentBackwardsDelay;
    private Vector3 lastPos;
    private Vector3 currentVelocity;
    private float wantedRotationAngle;
    private bool reset = true;
    private Body? targetRigidbody;
    private float _distance;
    private float _height;
    private float _targetHeightRatio;

    public float GetDistance() => _distance;

    public float GetHeight() => _height;

    public float GetHeightRatio() => _targetHeightRatio;

    public override void OnTargetChanged() => targetRigidbody = Target?.Get<Body>() ?? targetRigidbody;

    // The way that the target went while another view was in charge is not one frame's travel.
    protected override void OnEnabled() => lastPos = Target?.Position ?? lastPos;

    protected override void OnFirstFrame()
    {
        // Metres, and a share of the car's height: anything beyond shows sky, or the car off screen or from inside.
        _distance = SettingsService.GetVariableFloat("game_cam_distance", distance, 1, 30);
        _height = SettingsService.GetVariableFloat("game_cam_height", height, 0, 20);
        _targetHeightRatio = SettingsService.GetVariableFloat("game_cam_heightRatio", targetHeightRatio, 0, 1);
    }

    protected override void OnLateFrame()
    {
        if (Clock.Scale == 0 || Clock.Delta == 0 || Target is not { } target)
        {
            return;
        }

        if (reset)
        {
            lastPos = target.Position;
            wantedRotationAngle = target.Euler.Y;
            currentVelocity = target.Forward * AssumedStartSpeed;
            reset = false;
        }

        UpdateWantedRotation(target);
        var yaw = Maths.MixAngle(CameraTransform.Euler.Y, wantedRotationAngle, rotationDamping * Clock.Delta);
        var level = Maths.Mix(CameraTransform.Position.Y, target.Position.Y + _height, heightDamping * Clock.Delta);
        CameraTransform.Position = PlaceBehind(target.Position, yaw) with { Y = level };
        CameraTransform.Face(LookPoint(target) + (Vector3.UnitY * _height * _targetHeightRatio));
    }

    private Vector3 PlaceBehind(Vector3 position, float yaw)
    {
        var back = Rotations.Yaw(yaw).Rotate(-Vector3.UnitZ);
        var sightLine = new Ray(position + Vector3.UnitY, back);
        if (!Casts.Ray(sightLine, out var hit, 2 * _distance, LayerMask, triggers: false))
        {
            return sightLine.At(_distance);
        }

        // Backing off along the sight line keeps the yaw, which the next frame reads from the camera. A glancing wall needs more of it.
        var steepness = MathF.Max(MathF.Abs(Vector3.Dot(hit.Normal, back)), float.Epsilon);
        var backOff = MathF.Min(WallClearance / steepness, hit.Distance / 2);
        return sightLine.At(MathF.Min(hit.Distance - backOff, _distance));
    }

    private Vector3 LookPoint(Transform target) =>
        targetRigidbody.Exists() ? target.PointToWorld(targetRigidbody.CenterOfMass / target.LocalScale) : target.Position;

    private void UpdateWantedRotation(Transform target)
    {
        if (!followVelocity)
        {
            wantedRotationAngle = target.Euler.Y;
            return;
        }

        var velocity = ((target.Position - lastPos) / Clock.Delta) with { Y = 0 };
        lastPos = target.Position;
        if (UseBackwardsDelay && IsSittingOutReverse(Vectors.Angle(velocity, target.Forward)))
        {
            wantedRotationAngle = target.Euler.Y;
        }
        else if (velocity.Length() > StandingSpeed)
        {
            currentVelocity = Vectors.Mix(currentVelocity, velocity, velocityDamping * Clock.Delta);
            wantedRotationAngle = MathF.Atan2(currentVelocity.X, currentVelocity.Z) * Maths.ToDegrees;
        }
    }

    private bool IsSittingOutReverse(float travelAngle)
    {
        if (travelAngle > BackwardsDelayAngle)
        {
            currentBackwardsDelay += Clock.Delta;
            return currentBackwardsDelay < BackwardsDelay;
        }

        if (travelAngle < BackwardsDelayAngle)
        {
            currentBackwardsDelay = 0;
        }

        return false;
    }
}
