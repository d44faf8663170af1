using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Tarnwick.Platform.Physics;

/// <summary>Collects the solid shapes of others that a body or its wheels could meet in the coming step, with one search for all.</summary>
internal readonly struct Surroundings(Body body) : ISink<IDynamicTreeProxy>
{
    private static readonly List<RigidBodyShape> Found = [];

    static Surroundings() => Statics.Track(typeof(Surroundings));

    /// <summary>The list holds until the next call; the caller empties it when done.</summary>
    public static List<RigidBodyShape> Of(Body body, Bounds? wheelReach)
    {
        var frame = Matrix4x4.CreateFromQuaternion(body.Rotation) with { Translation = body.Handle!.Position };
        var around = body.Box.Including(wheelReach ?? default).Transformed(frame);

        // The body's own travel, and as much again for an oncoming one.
        var margin = new Vector3(2 * body.VelocityBeforeStep.Length() * Clock.StepSeconds);
        var sink = new Surroundings(body);
        Found.Clear();
        Simulation.World.DynamicTree.Query(ref sink, new JBoundingBox(around.Min - margin, around.Max + margin));
        return Found;
    }

    public void Add(in IDynamicTreeProxy item)
    {
        if (Shapes.ColliderOf(item) is { IsTrigger: false } collider && collider.Owner != body)
        {
            Found.Add((RigidBodyShape)item);
        }
    }
}
