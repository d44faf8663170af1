using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles;

/// <summary>Sets loose what has come off a vehicle.</summary>
internal static class Debris
{
    private const float Mass = 15;

    /// <summary>Radians a second.</summary>
    private const float Tumble = 6;

    /// <summary>
    /// Metres a second, outward, and at least as much upward. Without it the parts of a wreck would drop through it and lie unseen.
    /// </summary>
    private const float Kick = 2.5f;

    /// <summary>
    /// Gives the piece the body that it will fly with, switched off until <see cref="Throw"/>, so that a crash makes none.
    /// </summary>
    public static Body Ready(SceneObject piece) => piece.Add<Body>(static body => (body.Mass, body.Enabled) = (Mass, false));

    /// <summary>
    /// Switches on the piece's body, readied or new, which flies on at the vehicle's velocity, springing clear of it and tumbling.
    /// </summary>
    public static void Throw(SceneObject piece, Vehicle? from)
    {
        var body = piece.Get<Body>() ?? Ready(piece);
        (body.Mass, body.IsKinematic, body.HasGravity, body.Enabled) = (Mass, false, true, true);
        body.Velocity = from?.Body.Velocity ?? Vector3.Zero;
        KickAway(body, from);
    }

    public static void KickAway(Body piece, Vehicle? from)
    {
        var outward = from.Exists()
            ? (piece.Transform.Position - from.Transform.Position).OnPlane(Vector3.UnitY).Direction()
            : Vector3.Zero;
        piece.Velocity += (outward + (Vector3.UnitY * Rng.Between(1f, 2f))) * Kick;
        piece.AngularVelocity = Rng.InSphere * Tumble;
    }
}
