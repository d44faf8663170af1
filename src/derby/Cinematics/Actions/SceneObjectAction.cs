/*
 * Applies one change to a scene object in a single step: destroying it, switching it or moving it
 * in the hierarchy. The play routine resolves the target into a field and then calls the method
 * for the chosen function, which works on that field. Without a target it warns and changes
 * nothing.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

public enum SceneObjectFunction
{
    Destroy,
    SetActive,
    Parent,
}

/// <summary>Destroys its target, switches it on or off, or puts it under another object.</summary>
public sealed class SceneObjectAction : Action
{
    [Authored] public DynamicTarget Target = new();
    [Authored] public SceneObjectFunction Function;
    [Authored] public bool SetActiveValue;

    /// <summary>Seconds; none when skipped.</summary>
    [Authored] public float DestroyDelay;

    [Authored] public DynamicTarget ParentTarget = new();
    [Authored] public bool ResetLocalPosition;
    [Authored] public bool ResetLocalRotation;
    [Authored] public bool ResetLocalScale;

    private SceneObject? targetGO;

    public override IEnumerator<Wait> Play()
    {
        targetGO = Target.TargetObject;
        if (targetGO is null)
        {
            PrintInvalidTargetWarning();
            yield break;
        }

        switch (Function)
        {
            case SceneObjectFunction.Destroy:
                CallDestroy();
                break;
            case SceneObjectFunction.SetActive:
                CallSetActive();
                break;
            case SceneObjectFunction.Parent:
                CallParent();
                break;
        }
    }

    /// <summary>
    /// The delay is handed to the destroy call, so the action ends at once and does not wait for
    /// the object to go.
    /// </summary>
    public void CallDestroy() => targetGO?.Destroy(IsSkipping ? 0 : DestroyDelay);

    public void CallSetActive() => targetGO?.Active = SetActiveValue;

    public void CallParent()
    {
        if (ParentTarget.Transform is not { } parent)
        {
            Log.Warning($"Couldn't parent {ObjectName} under parent target because the parent target is not set.");
            return;
        }

        var child = targetGO!.Transform;
        // The object stays where it was in the world unless a reset below is on. The resets must
        // follow the change of parent, as local values are relative to the new one: a reset
        // position puts the object at the parent's origin.
        child.SetParent(parent, keepWorldPose: true);
        if (ResetLocalPosition)
        {
            child.LocalPosition = Vector3.Zero;
        }

        if (ResetLocalRotation)
        {
            child.LocalRotation = Quaternion.Identity;
        }

        if (ResetLocalScale)
        {
            child.LocalScale = Vector3.One;
        }
    }
}
