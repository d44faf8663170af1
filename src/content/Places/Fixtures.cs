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

    /// <summary>
    /// Where a wall curves toward the cars, a block runs on this far behind its neighbour, so that no car meets its edge.
    /// </summary>
    private const float HiddenEnd = 2;

    /// <summary>Shows a mesh that never moves.</summary>
    public static MeshVisual Show(this SceneObject holder, Mesh mesh, Material? material = null, bool castsShadows = true) =>
        holder.Add<MeshVisual>(
            visual => (visual.Mesh, visual.Material, visual.CastsShadows, visual.IsStatic) = (mesh, material, castsShadows, true));

    /// <summary>An unseen wall of one body whose smooth face lies on the line, and its thickness outside.</summary>
    /// <param name="flankFriction">How hard a car that scrapes along the wall is held back; unset, it glances off.</param>
    public static SceneObject AddWall(
        this SceneObject parent, Boundary line, string layer = GameLayers.Default, float thickness = 4, float? flankFriction = null)
    {
        var wall = parent.AddChild("Wall");
        wall.Layer = Layers.Find(layer);
        wall.Add<Body>(body => body.IsKinematic = true);
        foreach (var stretch in line.Stretches)
        {
            var block = wall.AddChild("Block").At(stretch.Middle.Shifted(0, thickness / 2)).Add<BoxCollider>();
            var (before, after) = (Overlap(line, stretch.Index), Overlap(line, stretch.Index + 1));
            block.Size = new Vector3(before + stretch.Length + after, WallHeight, thickness);
            block.Center = new Vector3((after - before) / 2, (WallHeight / 2) - 1, 0);
            block.FlankFriction = flankFriction;
        }

        return wall;
    }

    public static SceneObject At(this SceneObject placed, Spot spot) => placed.At(spot.Position, new Vector3(0, spot.Yaw, 0));

    private static float Overlap(Boundary line, int point) => line.TurnAt(point) > 0 ? HiddenEnd : WallOverlap / 2;
}
