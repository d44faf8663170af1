using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Content.Places;

/// <summary>Puts fixed things into a scene: what is seen, and what stops a car.</summary>
public static class Fixtures
{
    /// <summary>Far higher than any car is thrown.</summary>
    private const float WallHeight = 30;

    /// <summary>Neighbouring blocks overlap by this much, so that no ray slips between them.</summary>
    private const float WallOverlap = 0.02f;

    /// <summary>Shows a mesh that never moves.</summary>
    public static MeshVisual Show(this SceneObject holder, Mesh mesh, Material? material = null, bool castsShadows = true) =>
        holder.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows, visual.IsStatic) = (mesh, material, castsShadows, true));

    /// <summary>An unseen wall of one body whose smooth face lies on the line, and its thickness outside.</summary>
    public static SceneObject AddWall(this SceneObject parent, Boundary line, string layer = GameLayers.Default, float thickness = 4)
    {
        var wall = parent.AddChild("Wall");
        wall.Layer = Layers.Find(layer);
        wall.Add<Body>(body => body.IsKinematic = true);
        foreach (var stretch in line.Stretches)
        {
            var block = wall.AddChild("Block").At(stretch.Middle.Shifted(0, thickness / 2)).Add<BoxCollider>();
            block.Size = new Vector3(stretch.Length + WallOverlap, WallHeight, thickness);
            block.Center = new Vector3(0, (WallHeight / 2) - 1, 0);
        }

        return wall;
    }

    public static SceneObject At(this SceneObject placed, Spot spot) => placed.At(spot.Position, new Vector3(0, spot.Yaw, 0));
}
