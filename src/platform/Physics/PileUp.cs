using System.Collections.Generic;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A pile-up staged once in a new world, out of sight and before any scene or filter sees it, so that the solver's own tables
/// (each body's shapes, contacts, neighbours and joints, the islands' bodies, its contact pairs, its swept hits and the pools
/// behind them) are grown past what a match fills. The solver grows them as they fill and offers no way to size them, and a
/// table that has grown stays grown: its bodies then go to the spare pool for the scene to rent.
/// </summary>
internal static class PileUp
{
    /// <summary>Solver bodies laid in. A six-car brawl holds at most 56 at once, scenery included; the throw needs the rest.</summary>
    private const int Bodies = 192;

    /// <summary>Shapes that each body holds once. A car's hull holds the most, 64.</summary>
    private const int ShapesPerBody = 100;

    /// <summary>Bodies in each body's island at its height. A brawl's largest island holds 37, cars and their parts together.</summary>
    private const int IslandBodies = 80;

    /// <summary>Contacts of each body, with bodies on either side in the pile. A brawl's busiest body has 37.</summary>
    private const int ContactsPerSide = 40;

    /// <summary>
    /// Bodies thrown through the walls, and the shapes of each. A brawl sweeps at most 128 shapes in one step, and a body stays swept
    /// from one step to the next while it needs it.
    /// </summary>
    private const int Bullets = 160, ShapesPerBullet = 2;

    /// <summary>Walls that each thrown shape sweeps through in its step, so that each keeps room for that many hits.</summary>
    private const int Walls = 16;

    /// <summary>Metres. The pile stands this far below the ground, though no scene ever sees it.</summary>
    private static readonly Vector3 Spot = new(0, -5000, 0);

    /// <summary>Stages the pile-up in a world that has no bodies yet, and keeps its bodies, empty and fixed, as spares.</summary>
    public static void Stage(World world, float stepSeconds)
    {
        var bodies = new List<RigidBody>(Bodies);
        for (var i = 0; i < Bodies; i++)
        {
            var body = world.CreateRigidBody();
            (body.Position, body.AffectedByGravity, body.MotionType) = (Spot, false, MotionType.Dynamic);
            bodies.Add(body);
        }

        HoldShapes(bodies);
        GrowIslands(world, bodies);
        Crowd(world, bodies, stepSeconds);
        Sweep(world, bodies, stepSeconds);
        foreach (var body in bodies)
        {
            body.MotionType = MotionType.Dynamic;
            (body.Velocity, body.AngularVelocity, body.Position) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
            Shapes.Remove(body);
        }
    }

    private static void HoldShapes(List<RigidBody> bodies)
    {
        var shapes = new List<RigidBodyShape>(ShapesPerBody);
        for (var i = 0; i < ShapesPerBody; i++)
        {
            shapes.Add(new SphereShape(0.1f));
        }

        foreach (var body in bodies)
        {
            body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            body.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>
    /// Joins each body's island in turn with as many others as a large island holds, the body's own island taking them in,
    /// and parts them again: every island that a body holds then has room, and the islands only change hands afterwards.
    /// </summary>
    private static void GrowIslands(World world, List<RigidBody> bodies)
    {
        var joints = new List<Constraint>(IslandBodies);
        for (var hub = 0; hub < bodies.Count; hub++)
        {
            for (var i = 1; i < IslandBodies; i++)
            {
                var joint = world.CreateConstraint<BallSocket>(bodies[(hub + i) % bodies.Count], bodies[hub]);
                joint.Initialize(Spot);
                joints.Add(joint);
            }

            for (var i = joints.Count - 1; i >= 0; i--)
            {
                world.Remove(joints[i]);
            }

            joints.Clear();
        }
    }

    /// <summary>Steps every body at once in touch with those beside it in the pile and with the fixed world body, and joined in a ring.</summary>
    private static void Crowd(World world, List<RigidBody> bodies, float stepSeconds)
    {
        var (first, _) = World.RequestId(bodies.Count + 1);
        var ground = first + (ulong)bodies.Count;
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var j = 1; j <= ContactsPerSide; j++)
            {
                var other = (i + j) % bodies.Count;
                world.GetOrCreateArbiter(first + (ulong)i, first + (ulong)other, bodies[i], bodies[other], out _);
            }

            world.GetOrCreateArbiter(first + (ulong)i, ground, bodies[i], world.NullBody, out _);
        }

        var joints = new List<Constraint>(bodies.Count);
        for (var i = 0; i < bodies.Count; i++)
        {
            var joint = world.CreateConstraint<BallSocket>(bodies[i], bodies[(i + 1) % bodies.Count]);
            joint.Initialize(Spot);
            joints.Add(joint);
        }

        // The first step takes the contacts in and finds them empty, the second lets them go into the pool.
        world.Step(stepSeconds, multiThread: false);
        world.Step(stepSeconds, multiThread: false);
        joints.ForEach(world.Remove);
    }

    /// <summary>Throws bodies through a row of fixed walls within one step, so that the swept path finds every wall.</summary>
    private static void Sweep(World world, List<RigidBody> bodies, float stepSeconds)
    {
        var shapes = new List<(RigidBody Body, RigidBodyShape Shape)>();
        for (var i = 0; i < Bullets; i++)
        {
            var bullet = bodies[i];
            (bullet.Position, bullet.EnableCcd) = (Spot + new Vector3(0, 2 * (i / 13), 2 * (i % 13)), true);
            for (var j = 0; j < ShapesPerBullet; j++)
            {
                shapes.Add((bullet, new SphereShape(0.25f)));
            }

            bullet.Velocity = new Vector3(Walls / stepSeconds, 0, 0);
        }

        for (var i = 0; i < Walls; i++)
        {
            var wall = bodies[Bullets + i];
            (wall.MotionType, wall.Position) = (MotionType.Static, Spot + new Vector3(1 + (0.5f * i), 13, 13));
            shapes.Add((wall, new BoxShape(0.1f, 40, 40)));
        }

        foreach (var (body, shape) in shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        world.Step(stepSeconds, multiThread: false);
        foreach (var (body, shape) in shapes)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        world.Step(stepSeconds, multiThread: false);
    }
}
