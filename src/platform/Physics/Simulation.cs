using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>The application's one physical world.</summary>
public static class Simulation
{
    public static Vector3 Gravity => new(0, -9.81f, 0);
}
