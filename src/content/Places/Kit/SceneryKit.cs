using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Scenery;

namespace Tarnwick.Content.Places;

/// <summary>
/// Collects fixed scenery into four meshes, however much there is. A thing stands on its <see cref="Spot"/> and faces the viewer
/// there; what runs along a <see cref="Boundary"/> faces the cars. None of it stops a car: see <see cref="Fixtures.AddWall"/>.
/// </summary>
public sealed partial class SceneryKit
{
    /// <summary>Metres above the ground up to which things darken, as if the ground kept the sky from them.</summary>
    private const float ShadedHeight = 1.1f;

    private const float ClothSkyward = 0.75f;

    private int draws;

    /// <summary>Plain painted shapes.</summary>
    public MeshBuilder Solid { get; } = new();

    /// <summary>Lamps, which no shadow darkens.</summary>
    public MeshBuilder Glow { get; } = new();

    private MeshBuilder Boards { get; } = new();

    private MeshBuilder People { get; } = new();

    /// <summary>Adds scenery as a child. It is generated once for each <paramref name="key"/>.</summary>
    /// <param name="isVenue">Whether it belongs to one venue, whose meshes are generated again on the next visit instead of kept.</param>
    public static SceneObject Place(SceneObject parent, object key, Action<SceneryKit> build, bool castsShadows = true, bool isVenue = false)
    {
        var meshes = isVenue ? ArtCache.GetWhileShown(key, () => Generate(build)) : ArtCache.Get(key, () => Generate(build));
        var holder = parent.AddChild("Scenery");
        holder.Show(meshes.Solid, castsShadows: castsShadows);
        holder.Show(meshes.Glow, new Material { Unlit = true }, castsShadows: false);

        ShowTinted("Boards", meshes.Boards, new Material { Texture = Signs.Atlas, Color = Color.Grey(0.94f) });
        ShowTinted("Crowd", meshes.People, new Material { Texture = Spectators.Picture, Blending = Blending.Cutout, TwoSided = true });
        return holder;

        // Pictures take the landscape's tint in place of its light, which keeps them as bright in the shade as in the sun.
        void ShowTinted(string name, Mesh mesh, Material material)
        {
            material.Unlit = true;
            holder.AddChild(name).Show(mesh, material, castsShadows: false).SceneObject.Add<DerbyGameLandscapeProp>();
        }
    }

    /// <summary>Generates the scenery of a key without placing it, so that it can be made on a spare core before it is needed.</summary>
    public static void MakeAhead(object key, Action<SceneryKit> build) => ArtCache.Get(key, () => Generate(build));

    /// <summary>The next of a repeatable run of numbers.</summary>
    public float Between(float min, float max) => float.Lerp(min, max, Noise.Hash(draws++));

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[(int)Between(0, choices.Count)];

    /// <summary>A little lighter or darker, so that no two planks or panels match.</summary>
    public Color Weathered(Color color, float amount = 0.07f) => color.Shaded(Between(1 - amount, 1 + amount));

    /// <summary>Until the scope is disposed, everything is built relative to the spot.</summary>
    public Scope At(Spot spot, float scale = 1) => At(spot.Position, new Vector3(0, spot.Yaw, 0), scale);

    /// <inheritdoc cref="At(Spot, float)"/>
    public Scope At(Vector3 position, Vector3 euler = default, float scale = 1) =>
        new(Array.ConvertAll([Solid, Glow, Boards, People], builder => builder.At(position, euler, new Vector3(scale))));

    /// <summary>A box whose underside is centred on (x, y, z).</summary>
    public void Block(Color color, float x, float y, float z, float width, float height, float depth) =>
        Solid.Paint(color).Box(new Vector3(x, y + (height / 2), z), new Vector3(width, height, depth));

    /// <summary>A thin bar with open ends.</summary>
    public void Rod(Color color, Vector3 from, Vector3 to, float radius, int sides = 4) =>
        Solid.Paint(color).Cylinder(from, to, radius, sides, capped: false);

    public void Pole(Color color, Vector3 foot, float height, float radius, int sides = 6) =>
        Rod(color, foot, foot + new Vector3(0, height, 0), radius, sides);

    /// <summary>A flat, painted rectangle that faces -z.</summary>
    public void Patch(Color color, float x, float y, float z, float width, float height) =>
        Solid.Paint(color).Panel(new Vector3(x, y, z), width, height);

    /// <summary>A face that shows from both sides, and lets the sun through.</summary>
    public void Cloth(Color color, params Vector3[] corners) =>
        Solid.Paint(color).Skyward(ClothSkyward).Polygon(corners).Polygon(Outlines.Reversed(corners)).Skyward(0);

    /// <summary>As <see cref="MeshBuilder.Lathe"/>, with the sides taking the colours in turn.</summary>
    public void Striped(Vector2[] profile, int sides, params IReadOnlyList<Color> colors)
    {
        var circle = Outlines.Circle(1, sides);
        var rows = Array.ConvertAll(profile, at => Array.ConvertAll(circle, point => new Vector3(point.X * at.X, at.Y, point.Y * at.X)));
        Array.Reverse(rows);
        for (var i = 0; i < colors.Count; i++)
        {
            Solid.Paint(colors[i]).Sheet(rows, closed: true, (_, column) => column % colors.Count == i);
        }
    }

    /// <summary>A sign's picture alone, facing -z; it is a quarter as high as wide unless a height is given.</summary>
    public void Poster(Sign sign, Vector3 center, float width, float? height = null) =>
        Boards.Map(Signs.RegionOf(sign)).Panel(center, width, height ?? (width / Signs.Aspect));

    /// <summary>A sign on a framed board.</summary>
    public void Board(Sign sign, Vector3 center, float width, Color? frame = null)
    {
        var rim = 0.1f + (width * 0.02f);
        Solid.Paint(frame ?? Paints.Cream)
            .Box(center + new Vector3(0, 0, 0.14f), new Vector3(width + rim, (width / Signs.Aspect) + rim, 0.2f));
        Poster(sign, center, width);
    }

    private static Meshes Generate(Action<SceneryKit> build)
    {
        var kit = new SceneryKit();
        build(kit);
        kit.Solid.Recolor((position, _, color) => color.Shaded(Maths.Mix(0.8f, 1, position.Y / ShadedHeight)));
        return new Meshes(kit.Solid.Build(), kit.Glow.Build(), kit.Boards.Build(), kit.People.Build());
    }

    /// <summary>Puts the place of building back as it was.</summary>
    public readonly struct Scope(MeshBuilder.Scope[] scopes) : IDisposable
    {
        public void Dispose() => Array.ForEach(scopes, scope => scope.Dispose());
    }

    private sealed record Meshes(Mesh Solid, Mesh Glow, Mesh Boards, Mesh People);
}
