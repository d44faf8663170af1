/*
 * Locks the relative rotation of two bodies with a solver constraint, which CreateBearing must
 * make before BearingImpulse is read.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tarnwick.Platform.Physics;

/// <summary>Allows no movement at all between two bodies.</summary>
public sealed class FixedJoint : Joint
{
    private FixedAngle? weld;

    private protected override Vector3 BearingImpulse => weld!.Impulse;

    private protected override Vector3 AnchorOf(Body body) => body.Handle!.Position;

    private protected override Constraint CreateBearing(RigidBody other, RigidBody own)
    {
        weld = Simulation.World.CreateConstraint<FixedAngle>(other, own);
        // The relative orientation the bodies have at this call becomes the one held.
        weld.Initialize();
        return weld;
    }
}
