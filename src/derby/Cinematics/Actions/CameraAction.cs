/*
 * Moves the main camera during a cutscene, through one of two routines that the play routine picks
 * and waits for. The flight records both shots as camera data, blends them along a curve and
 * writes the result to the main camera once a frame. The turn leaves the position alone and closes
 * part of the remaining angle each frame until its time is up. Both use the source camera that the
 * play routine looks up first.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Cinematics.Actions;

public enum CameraActionFunction
{
    LerpToCamera,
    LookAt,
}

/// <summary>Flies the main camera to where another camera stands, or turns it toward a target for a while.</summary>
public sealed class CameraAction : Action
{
    [Authored] public CameraActionFunction Function;
    [Authored] public DynamicTarget LerpDestinationCamera = new();

    /// <summary>Seconds.</summary>
    [Authored] public float LerpDuration = 5;

    [Authored] public bool UseAutomaticLerpCurve = true;

    /// <summary>Progress 0..1 to blend 0..1.</summary>
    [Authored] public Curve LerpCurve = Ease.Linear;

    [Authored] public DynamicTarget LookAtTarget = new();

    /// <summary>Seconds.</summary>
    [Authored] public float LookAtDuration = 5;

    /// <summary>Share of the remaining turn taken per second.</summary>
    [Authored] public float LookAtTrackingSpeed = 2;

    private SceneCamera? sourceCam;
    private SceneCamera? lerpDestCam;

    public override IEnumerator<Wait> Play()
    {
        sourceCam = SceneCamera.Main;
        lerpDestCam = LerpDestinationCamera.GetComponent<SceneCamera>();
        var routine = Function switch
        {
            CameraActionFunction.LerpToCamera => LerpToCamera(),
            CameraActionFunction.LookAt => UpdateLookAt(),
            _ => null,
        };
        if (routine is not null)
        {
            yield return Wait.For(Run(routine));
        }
    }

    public void UpdateLerp(CameraData begin, CameraData end, float progress) =>
        CameraData.Lerp(begin, end, LerpCurve.Evaluate(progress)).ApplyTo(sourceCam!);

    private IEnumerator<Wait> LerpToCamera()
    {
        if (sourceCam is null)
        {
            PrintPlayProblem("Source camera is not set.");
            yield break;
        }

        if (lerpDestCam is null)
        {
            PrintPlayProblem("Destination camera is not set.");
            yield break;
        }

        if (IsSkipping)
        {
            sourceCam.Transform.SetPose(lerpDestCam.Transform.Position, lerpDestCam.Transform.Rotation);
            yield break;
        }

        // This replaces the authored curve, which therefore counts only while the automatic one is
        // off.
        if (UseAutomaticLerpCurve)
        {
            LerpCurve = Ease.InOut;
        }

        // Both ends are recorded once: the start must not shift as the camera itself moves, and a
        // destination camera that moves later is not followed.
        var (begin, end) = (CameraData.FromCamera(sourceCam), CameraData.FromCamera(lerpDestCam));
        // A duration of zero would divide by zero below, so the camera arrives at once.
        if (LerpDuration <= 0)
        {
            end.ApplyTo(sourceCam);
            yield break;
        }

        for (var elapsed = 0f; elapsed <= LerpDuration; elapsed += Clock.Delta)
        {
            UpdateLerp(begin, end, elapsed / LerpDuration);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> UpdateLookAt()
    {
        if (LookAtTarget == null)
        {
            PrintPlayProblem("LookAt target is not set.");
            yield break;
        }

        if (sourceCam is null || IsSkipping)
        {
            yield break;
        }

        for (var elapsed = 0f; elapsed <= LookAtDuration; elapsed += Clock.Delta)
        {
            var camera = sourceCam.Transform;
            // The target is read each frame, so a moving one is tracked; while it has no transform
            // the camera holds its rotation and time runs on.
            if (LookAtTarget.Transform is { } target)
            {
                var look = Rotations.Look(target.Position - camera.Position);
                // At speed 2, a frame of 0.02 seconds takes 0.04 of the remaining turn. The clamp
                // stops a frame longer than half a second from turning past the target.
                camera.Rotation = Quaternion.Lerp(camera.Rotation, look, Maths.Clamp01(Clock.Delta * LookAtTrackingSpeed));
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>What a camera shot is: where the camera stands and how wide it sees.</summary>
    public readonly record struct CameraData(float FieldOfView, TransformData TransformData)
    {
        public static CameraData FromCamera(SceneCamera camera) => new(camera.FieldOfView, TransformData.FromTransform(camera.Transform));

        /// <summary>
        /// A field of view going from 60 to 40 is 55 at t 0.25. The clamp keeps it between the two
        /// shots even when a curve overshoots 0..1.
        /// </summary>
        public static CameraData Lerp(CameraData from, CameraData to, float t) => new(
            from.FieldOfView + (Maths.Clamp01(t) * (to.FieldOfView - from.FieldOfView)),
            TransformData.Lerp(from.TransformData, to.TransformData, t));

        public void ApplyTo(SceneCamera camera)
        {
            TransformData.ApplyTo(camera.Transform);
            camera.FieldOfView = FieldOfView;
        }
    }
}
