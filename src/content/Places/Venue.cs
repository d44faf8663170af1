using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places;

/// <summary>What sets one match scene apart from the others. It lies around the origin, with its ground at height 0.</summary>
public abstract class Venue
{
    /// <summary>The name of the scene.</summary>
    public abstract string Name { get; }

    /// <summary>Encloses all that the venue builds. The stadium rises from it, and woods and hills begin beyond it.</summary>
    public abstract Boundary Grounds { get; }

    /// <summary>Where the podium appears. It needs 10 m to either side, 5 m behind and 16 m in front, where its camera stands.</summary>
    public virtual Spot Podium => default;

    /// <summary>Places within the grounds where the chosen landscape grows one of its own trees, cacti or boulders.</summary>
    public virtual IEnumerable<Vector3> Plantings => [];

    public virtual bool UseTireSmoke => true;

    /// <summary>A convex outline within which the venue's ground hides the country's plain, so the plain leaves that out; none if the ground has holes.</summary>
    public virtual Boundary? Covered => null;

    /// <summary>
    /// Lays the ground that is driven on, and returns the visual whose bounds the minimap shows. The level floor is solid already.
    /// </summary>
    public abstract MeshVisual BuildGround(SceneObject root);

    /// <summary>Walls, scenery and props, in steps that each get a frame of the loading screen.</summary>
    public abstract Action<SceneObject>[] Stages { get; }
}
