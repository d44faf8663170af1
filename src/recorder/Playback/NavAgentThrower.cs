using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Clipmason.core;

/// <summary>A navigation-agent mover whose shot throws a copy of a prop from the character's hand, as its throw animation lets go.</summary>
public sealed class NavAgentThrower : NavAgentMover
{
    /// <summary>What is thrown: a template whose root has a body.</summary>
    [Authored] public SceneObject Projectile = null!;

    /// <summary>Where the prop leaves from; it is also what the character holds, hidden while none is in hand.</summary>
    [Authored] public Transform Hand = null!;

    [Authored] public SceneObject? Held;

    /// <summary>Seconds from the shot to letting go, to match the animation.</summary>
    [Authored] public float ReleaseDelay = 0.28f;

    /// <summary>Metres a second along the character's facing, and upwards.</summary>
    [Authored] public Vector2 ThrowSpeed = new(7, 3.5f);

    /// <summary>Seconds before the character holds another prop, and before a thrown one is cleared away.</summary>
    [Authored] public Vector2 Rearm = new(0.9f, 6);

    public override void FireShot()
    {
        base.FireShot();
        CallAfter(ReleaseDelay, Release);
    }

    private void Release()
    {
        var thrown = Projectile.CreateCopy(Hand.Position, Hand.Rotation);
        thrown.Name = Projectile.Name;
        if (thrown.Get<Body>() is { } body)
        {
            body.Velocity = (Transform.Forward * ThrowSpeed.X) + (Vector3.UnitY * ThrowSpeed.Y);
            body.AngularVelocity = Transform.Right * 14;
        }

        thrown.Destroy(Rearm.Y);
        if (Held is not null)
        {
            Held.Active = false;
            CallAfter(Rearm.X, () => Held.Active = true);
        }
    }
}
