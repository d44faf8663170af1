using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Content.Places;

/// <summary>
/// A loose prop that comes to lie on a car slides off it: a bale on the roof would hide the car from its own chase camera, which
/// sees over cars but not through what sits on them.
/// </summary>
public sealed class ShedFromCars : Component
{
    /// <summary>Seconds between two looks at what lies under the prop.</summary>
    private const float LookInterval = 0.2f;

    /// <summary>Metres below the prop's underside within which a car counts as carrying it.</summary>
    private const float Reach = 0.35f;

    /// <summary>Metres a second, sideways off the car, and upward to clear its roof rail.</summary>
    private const float ShoveSpeed = 2, LiftSpeed = 0.5f;

    /// <summary>Metres a second against the car below which the prop rests on it rather than tumbles over it.</summary>
    private const float RestingSpeed = 1;

    /// <summary>Metres from the prop's centre to its underside.</summary>
    [Authored] public float HalfHeight = 0.5f;

    private float nextLook;

    protected override void OnFrame()
    {
        if (Clock.Time < nextLook || Get<Body>() is not { } body)
        {
            return;
        }

        nextLook = Clock.Time + LookInterval;
        var down = new Ray(Transform.Position, -Vector3.UnitY);
        if (!Casts.Ray(down, out var hit, HalfHeight + Reach, Layers.Mask(GameLayers.Vehicles), triggers: false)
            || hit.Collider.Body is not { } car
            || Vector3.Distance(body.Velocity, car.Velocity) > RestingSpeed)
        {
            return;
        }

        // Off the side it is nearest to; from dead centre, off the car's own left.
        var away = (Transform.Position - car.Transform.Position) with { Y = 0 };
        var direction = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : -car.Transform.Right;
        body.Velocity = car.Velocity + (direction * ShoveSpeed) + (Vector3.UnitY * LiftSpeed);
    }
}
