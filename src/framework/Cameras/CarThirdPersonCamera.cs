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

    /// <summary>How far the sight line is followed for walls, as a multiple of the way to the resting place.</summary>
    private const float SightBeyondRest = 2;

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

    /// <summary>The layers of what the camera rises over rather than enters: the cars, the followed one too.</summary>
    [Authored] public int RiseOverMask;

    /// <summary>Metres kept above what the camera rises over.</summary>
    [Authored] public float RiseClearance;

    /// <summary>The share of the remaining way back out to the full distance that is covered in a second, once a wall is passed.</summary>
    [Authored] public float PullOutDamping = 4;

    private float currentBackwardsDelay;
    private Vector3 lastPos;
    private Vector3 currentVelocity;
    private float wantedRotationAngle;
    private bool reset = true;
    private Body? targetRigidbody;
    private float _distance;
    private float _height;
    private float _targetHeightRatio;

    /// <summary>The share of the way out to its resting place at which the camera sits: a wall pulls it in at once; it eases out.</summary>
    private float reach = 1;

    /// <summary>The eased height, which a wall does not lower.</summary>
    private float level = float.NaN;

    public float GetDistance() => _distance;

    public float GetHeight() => _height;

    public float GetHeightRatio() => _targetHeightRatio;

    public override void OnTargetChanged() => targetRigidbody = Target?.Get<Body>() ?? targetRigidbody;

    // The way that the target went while another view was in charge is not one frame's travel.
    protected override void OnEnabled() => (lastPos, level) = (Target?.Position ?? lastPos, float.NaN);

    protected override void OnFirstFrame()
    {
        _distance = SettingsService.GetVariableFloat("game_cam_distance", distance);
        _height = SettingsService.GetVariableFloat("game_cam_height", height);
        _targetHeightRatio = SettingsService.GetVariableFloat("game_cam_heightRatio", targetHeightRatio);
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
        level = Maths.Mix(float.IsNaN(level) ? CameraTransform.Position.Y : level, target.Position.Y + _height, heightDamping * Clock.Delta);
        var position = PlaceBehind(target.Position, yaw);
        CameraTransform.Position = position with { Y = MathF.Max(position.Y, RiseOver(position)) };
        CameraTransform.Face(LookPoint(target) + (Vector3.UnitY * _height * _targetHeightRatio));
    }

    /// <summary>
    /// Behind the target at the eased height, or as far along the sight line to there as the walls allow, at the same height unless
    /// something overhangs it there. The sight line rises to the camera, so a barrier lower than it does not pull the camera in.
    /// </summary>
    private Vector3 PlaceBehind(Vector3 position, float yaw)
    {
        var back = Rotations.Yaw(yaw).Rotate(-Vector3.UnitZ);
        var eye = position + Vector3.UnitY;
        var toRest = (position + (back * _distance)) with { Y = level } - eye;
        var (length, sightLine) = (toRest.Length(), new Ray(eye, toRest.Direction()));
        var allowed = 1f;

        // Followed on past the resting place, the sight line also finds a wall that the camera would rest too close to, as beside
        // a wall that it runs along at a glancing angle, where the side of the near plane would cut into it.
        if (length > 0 && Casts.Ray(sightLine, out var hit, length * SightBeyondRest, LayerMask, triggers: false))
        {
            // Backing off along the sight line keeps the yaw, which the next frame reads from the camera. A glancing wall needs more.
            var steepness = MathF.Max(MathF.Abs(Vector3.Dot(hit.Normal, sightLine.Direction)), float.Epsilon);
            allowed = MathF.Min((hit.Distance - MathF.Min(WallClearance / steepness, hit.Distance / 2)) / length, 1);
        }

        // Easing out, not snapping, keeps the view still when the sight line flickers past the edge of a wall. Pulled in, the view
        // keeps its height where nothing overhangs it: dropped toward the roof, it would face whatever stands behind the wall
        // instead of looking over it. Under an awning it stays on the sight line, below the cloth.
        reach = allowed < reach ? allowed : Maths.Mix(reach, allowed, PullOutDamping * Clock.Delta);
        var onSightLine = eye + (toRest * reach);
        var raised = onSightLine with { Y = level };
        return raised.Y > onSightLine.Y
            && !Casts.Line(onSightLine, raised + (Vector3.UnitY * WallClearance), out _, LayerMask, triggers: false)
                ? raised
                : onSightLine;
    }

    /// <summary>The lowest height at which the camera clears any car under it, or minus infinity where there is none.</summary>
    private float RiseOver(Vector3 position)
    {
        const float Above = 10;
        var down = new Ray(position + (Vector3.UnitY * Above), -Vector3.UnitY);
        return RiseOverMask != 0 && Casts.Ray(down, out var hit, Above + RiseClearance, RiseOverMask, triggers: false)
            ? hit.Point.Y + RiseClearance
            : float.NegativeInfinity;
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
        if (UseBackwardsDelay && IsSittingOutReverse(velocity, target.Forward))
        {
            wantedRotationAngle = target.Euler.Y;
        }
        else if (velocity.Length() > StandingSpeed)
        {
            currentVelocity = Vectors.Mix(currentVelocity, velocity, velocityDamping * Clock.Delta);
            wantedRotationAngle = MathF.Atan2(currentVelocity.X, currentVelocity.Z) * Maths.ToDegrees;
        }
    }

    /// <summary>
    /// Counts reversing at any speed, so a car that creeps backwards uses up the delay too; only travel within the threshold of the
    /// facing (or none) starts the count afresh.
    /// </summary>
    private bool IsSittingOutReverse(Vector3 velocity, Vector3 forward)
    {
        var travelAngle = Vectors.Angle(velocity, forward);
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
