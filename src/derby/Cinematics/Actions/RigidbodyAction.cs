/*
 * Looks up the target's body on each play and sets its kinematic flag in a single step, with or
 * without a skip.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Cinematics.Actions;

/// <summary>Makes its target's body kinematic or lets physics move it again.</summary>
public sealed class RigidbodyAction : Action
{
    [Authored] public DynamicTarget Target = new();
    /// <summary>
    /// While this is off the body keeps its present state and the kinematic value is not used; a
    /// target without a body is still warned about.
    /// </summary>
    [Authored] public bool SetIsKinematic;
    [Authored] public bool KinematicValue;

    private Body? targetRB;

    public override IEnumerator<Wait> Play()
    {
        ConfigureRigidbody();
        yield break;
    }

    public void ConfigureRigidbody()
    {
        if (Target == null)
        {
            PrintInvalidTargetWarning();
            return;
        }

        targetRB = Target.GetComponent<Body>();
        if (targetRB is null)
        {
            Log.Warning($"The target of RigidbodyAction \"{ObjectName}\" has no rigidbody.");
        }
        else if (SetIsKinematic)
        {
            targetRB.IsKinematic = KinematicValue;
        }
    }
}
