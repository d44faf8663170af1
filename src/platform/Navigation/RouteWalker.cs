using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Navigation;

/// <summary>
/// Walks its object over a <see cref="WalkableArea"/> to a destination along the shortest route, at a speed, turning to face
/// where it goes.
/// </summary>
public sealed class RouteWalker : Component
{
    private readonly List<Vector3> corners = [];
    private int next;
    private float speed;

    [Authored] public WalkableArea? Area;

    /// <summary>Metres a second.</summary>
    [Authored] public float Speed = 3.5f;

    /// <summary>Metres a second per second, both speeding up and slowing down for the last corner.</summary>
    [Authored] public float Acceleration = 14;

    /// <summary>Degrees a second.</summary>
    [Authored] public float TurnSpeed = 720;

    /// <summary>While set the walker stands where it is and keeps its route.</summary>
    public bool Halted { get; set; }

    /// <summary>Metres a second, over the last frame; zero when standing.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasRoute => next < corners.Count;

    /// <summary>The corners still ahead, the destination last.</summary>
    public IEnumerable<Vector3> Corners => corners.GetRange(next, corners.Count - next);

    public Vector3 Destination => corners.Count > 0 ? corners[^1] : Transform.Position;

    /// <summary>Plans a route from here; false, and no route, when the destination cannot be reached.</summary>
    public bool WalkTo(Vector3 point)
    {
        next = 0;
        var found = Area?.FindRoute(Transform.Position, point, corners) == true;
        if (!found)
        {
            corners.Clear();
        }

        return found;
    }

    /// <summary>Stops at once and forgets the route.</summary>
    public void ClearRoute()
    {
        corners.Clear();
        next = 0;
        speed = 0;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnFrame()
    {
        var delta = Clock.Delta;
        if (Halted || !HasRoute || delta <= 0)
        {
            Velocity = Vector3.Zero;
            speed = Halted ? speed : 0;
            return;
        }

        var start = Transform.Position;
        var position = start;
        var left = RemainingDistance(position);
        var target = float.Min(Speed, float.Sqrt(2 * Acceleration * left));
        speed = float.Min(target, speed + (Acceleration * delta));
        var travel = float.Max(speed, 0.05f) * delta;
        while (travel > 0 && HasRoute)
        {
            var corner = corners[next] with { Y = position.Y };
            var toCorner = Vector3.Distance(position, corner);
            if (toCorner <= travel)
            {
                (position, travel) = (corner, travel - toCorner);
                next++;
            }
            else
            {
                position += (corner - position) / toCorner * travel;
                travel = 0;
            }
        }

        Transform.Position = position;
        Velocity = HasRoute ? (position - start) / delta : Vector3.Zero;
        if (!HasRoute)
        {
            speed = 0;
        }

        Turn(position - start, delta);
    }

    private float RemainingDistance(Vector3 position)
    {
        var total = 0f;
        for (var i = next; i < corners.Count; i++)
        {
            var corner = corners[i] with { Y = position.Y };
            total += Vector3.Distance(position, corner);
            position = corner;
        }

        return total;
    }

    private void Turn(Vector3 direction, float delta)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }

        Transform.Rotation = Rotations.Approach(Transform.Rotation, Rotations.Look(direction), TurnSpeed * delta);
    }
}
