using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Orbel;

/// <summary>Throws the body on its object along its forward axis; with an impulse, at <see cref="force"/> metres a second.</summary>
public class PhysicsLauncher : Component
{
    [Authored] public bool launchOnStart;
    [Authored] public float force = 10;
    [Authored] public PushKind mode = PushKind.Impulse;
    [Authored] public Vector3 torque;

    public void Launch()
    {
        if (Get<Body>() is not { } body)
        {
            return;
        }

        body.IsKinematic = false;
        body.Push(Transform.Forward * force * body.Mass, mode);
        body.Twist(torque);
    }

    protected override void OnFirstFrame()
    {
        if (launchOnStart)
        {
            Launch();
        }
    }
}
