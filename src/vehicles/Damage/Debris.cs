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

    /// <summary>Gives the piece a body that flies on at the vehicle's velocity, tumbling.</summary>
    public static void Throw(SceneObject piece, Vehicle? from)
    {
        var body = piece.Add<Body>(static body => body.Mass = Mass);
        body.Velocity = from?.Body.Velocity ?? Vector3.Zero;
        body.AngularVelocity = Rng.InSphere * Tumble;
    }
}
