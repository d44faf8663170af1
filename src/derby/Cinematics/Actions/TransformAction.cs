/*
 * Brings a target to a new pose, either in one step or along a curve over time. One method works
 * out the end pose from the target's present pose and the chosen kind of move; the instant path
 * applies it directly, while the curve path blends toward it once a frame. A skip takes the
 * instant path whatever the motion type. The pose methods rely on the target having a transform.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Cinematics.Actions;

public enum TransformMethod
{
    ToDestination,
    ByAlteration,
    LookAt,
}

public enum MotionType
{
    Instant,
    Curve,
}

public enum AlterationSpace
{
    Self,
    World,
}

/// <summary>A change of pose: an offset, a turn in Euler degrees and a change of scale, in the target's own axes or the world's.</summary>
public sealed class TransformAlteration
{
    [Authored] public AlterationSpace Space;
    [Authored] public Vector3 Position;
    [Authored] public Vector3 Rotation;
    /// <summary>
    /// Added to the local scale, not multiplied: 0.5 on a scale of 1 gives 1.5, and 0 leaves it as
    /// it is.
    /// </summary>
    [Authored] public Vector3 Scale;
}

/// <summary>Moves, turns and scales its target: to a destination, by an alteration, or to face a destination.</summary>
public sealed class TransformAction : Action
{
    [Authored] public DynamicTarget Target = new();

    /// <summary>Seconds.</summary>
    [Authored] public float Duration = 5;

    [Authored] public TransformMethod Method;
    [Authored] public MotionType Type = MotionType.Curve;
    [Authored] public bool AutomaticCurve = true;

    /// <summary>Progress 0..1 to blend 0..1.</summary>
    [Authored] public Curve Curve = Ease.Linear;

    [Authored] public bool UseDestinationScale;
    [Authored] public DynamicTarget DestinationTarget = new();

    /// <summary>Works the destination out again every frame, so that a moving one is followed.</summary>
    [Authored] public bool FollowDestinationTarget;

    [Authored] public TransformAlteration Alteration = new();

    public override IEnumerator<Wait> Play()
    {
        // An alteration needs no destination, so one is demanded only for the two methods that use
        // it.
        if (Target == null || (Method is TransformMethod.ToDestination or TransformMethod.LookAt && DestinationTarget == null))
        {
            Log.Warning($"MoveAction \"{ObjectName}\" does not have a target and/or destination.");
            yield break;
        }

        if (IsSkipping || Type == MotionType.Instant)
        {
            Teleport();
        }
        else if (Type == MotionType.Curve)
        {
            yield return Wait.For(Run(MoveByCurve()));
        }
    }

    public void Teleport() => GetDestinationTransformData().ApplyTo(Target.Transform!);

    public TransformData GetDestinationTransformData()
    {
        var target = Target.Transform!;
        var (position, rotation, scale) = (target.Position, target.Rotation, target.LocalScale);
        var turn = Rotations.Euler(Alteration.Rotation);
        // The order of the product picks the axes: with the turn on the right it is about the
        // target's own axes, on the left about the world's. A method whose destination has no
        // transform falls to the last case, which keeps the present pose.
        return Method switch
        {
            TransformMethod.ToDestination when DestinationTarget.Transform is { } destination => new(
                destination.Position, destination.Rotation, UseDestinationScale ? destination.LocalScale : scale),
            TransformMethod.ByAlteration when Alteration.Space == AlterationSpace.Self => new(
                target.PointToWorld(Alteration.Position), rotation * turn, scale + Alteration.Scale),
            TransformMethod.ByAlteration => new(position + Alteration.Position, turn * rotation, scale + Alteration.Scale),
            TransformMethod.LookAt when DestinationTarget.Transform is { } destination => new(
                position, Rotations.Look(destination.Position - position), scale),
            _ => new(position, rotation, scale),
        };
    }

    public void UpdateCurve(TransformData begin, TransformData end, float progress) =>
        TransformData.Lerp(begin, end, Curve.Evaluate(progress)).ApplyTo(Target.Transform!);

    /// <summary>A duration of 0 arrives at once.</summary>
    private IEnumerator<Wait> MoveByCurve()
    {
        // The authored curve is overwritten here and counts only while the automatic one is off.
        if (AutomaticCurve)
        {
            Curve = Ease.InOut;
        }

        // The start is recorded once, so progress blends from a fixed pose and not from where the
        // last frame left the target.
        var (begin, end) = (TransformData.FromTransform(Target.Transform!), GetDestinationTransformData());
        if (Duration <= 0)
        {
            end.ApplyTo(Target.Transform!);
            yield break;
        }

        for (var elapsed = 0f; elapsed <= Duration; elapsed += Clock.Delta)
        {
            // The target may be destroyed during the move, and applying a pose needs its
            // transform.
            if (Target.Transform is null)
            {
                yield break;
            }

            if (FollowDestinationTarget)
            {
                end = GetDestinationTransformData();
            }

            // With a duration of 5, 1.25 seconds in gives progress 0.25, which the curve then
            // turns into the blend.
            UpdateCurve(begin, end, elapsed / Duration);
            yield return Wait.NextFrame;
        }
    }
}
