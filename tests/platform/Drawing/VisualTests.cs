/*
 * Tests what visuals report about themselves: bounds of sprites, meshes and text, ownership of
 * edited meshes, blend shapes, and the life of particles. Triangle supplies a mesh whose corner 1
 * is at y 1, the corner that the mesh tests move, and AssertBox compares both corners of a box
 * within one small tolerance.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class VisualTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Bounds_are_right_at_once_even_on_an_inactive_object()
    {
        // Yaw 90 turns local x towards negative z, and the scale doubles it. The sprite's pivot is
        // on its left edge, so its 200 pixels run from z 0 to -4, which implies 100 pixels to a
        // unit.
        var host = new SceneObject("Host", active: false).At(10, 0, 0, yaw: 90);
        host.Transform.LocalScale = new Vector3(2);
        var sprite = host.Add<SpriteVisual>(visual => visual.Sprite = new Sprite(new Texture(200, 100, [])) { Pivot = new(0, 0.5f) });
        var mesh = host.Add<MeshVisual>(visual => visual.Mesh = Triangle());

        AssertBox(new(10, -1, -4), new(10, 1, 0), sprite.Bounds);
        AssertBox(new(10, 0, -2), new(10, 2, 0), mesh.Bounds);
    }

    [Fact]
    public void A_text_is_measured_as_soon_as_it_changes()
    {
        var text = new SceneObject("Text").At(5, 0, 0).Add<WorldText>(added => (added.Text, added.Alignment) = ("HH", Alignment.TopLeft));
        var (width, height) = (text.Bounds.Size.X, text.Bounds.Size.Y);
        Assert.InRange(width / text.Em, 1.3f, 1.7f);

        text.Text = "HH<color=red>HH</color>\nH";
        // Tags take no room: the longer line holds four letters, twice the first width, and the
        // second line doubles the height downwards from the top-left anchor.
        AssertBox(new(5, -2 * height, 0), new(5 + (2 * width), 0, 0), text.Bounds);

        // One letter at size 80 is as wide as two at the default size, so width must scale with
        // size.
        text.Text = "<size=80>H</size>";
        Assert.Equal(width, text.Bounds.Size.X, tolerance: 0.001);
    }

    [Fact]
    public void A_dent_stays_with_the_visual_that_was_hit()
    {
        var shared = Triangle();
        var first = new SceneObject("Car").Add<MeshVisual>(visual => visual.Mesh = shared);
        first.EditMesh()!.Positions[1].Y = 3;
        // The second EditMesh call must return the same private mesh as the first, or the dent
        // would be lost. Bounds are read after this MarkChanged.
        first.EditMesh()!.MarkChanged();
        var copy = first.CreateCopy();
        copy.EditMesh()!.Positions[1].Y = 5;

        Assert.Equal([1, 3, 5], new[] { shared, first.Mesh!, copy.Mesh! }.Select(mesh => mesh.Positions[1].Y));
        Assert.Equal(3, first.Bounds.Max.Y);
    }

    [Fact]
    public void Blend_shapes_add_up_by_weight_and_leave_the_mesh_alone()
    {
        var mesh = Triangle();
        mesh.BlendShapes.AddRange([new("Up", [default, Vector3.UnitY, default]), new("Out", [default, Vector3.UnitZ, default])]);
        var face = new SceneObject("Face").Add<BlendedMeshVisual>(visual => visual.Mesh = mesh);

        face.SetWeight(0, 50);
        face.SetWeight(1, 100);
        // Weights are percentages: y = 1 + 0.5 * 1 = 1.5 and z = 1. Each result starts from the
        // untouched mesh, so dropping a weight to 0 removes its share.
        Assert.Equal(new Vector3(0, 1.5f, 1), face.CreateCopy().ShownMesh!.Positions[1]);
        Assert.Equal(new Vector3(0, 1.5f, 1), face.ShownMesh!.Positions[1]);

        face.SetWeight(0, 0);
        Assert.Equal(new Vector3(0, 1, 1), face.ShownMesh!.Positions[1]);
        Assert.Equal(Vector3.UnitY, mesh.Positions[1]);
    }

    [Fact]
    public void An_emitter_keeps_its_rate_and_leaves_the_games_randomness_alone()
    {
        Rng.Seed(5);
        var expected = Rng.Value;
        Rng.Seed(5);
        var smoke = AddEmitter(new SceneObject("Smoke"), new ParticleStyle { Rate = 30, Lifetime = 2 });

        // Four seconds outlast the lifetime, so the count levels off at 30 * 2 = 60; one second
        // after stopping, the younger half remains.
        game.RunFor(4);
        Assert.InRange(smoke.ParticleCount, 59, 61);

        smoke.Stop();
        game.RunFor(1);
        Assert.InRange(smoke.ParticleCount, 29, 31);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void An_effect_bursts_where_it_is_put_and_goes_after_its_last_particle()
    {
        var hit = AddEmitter(
            new SceneObject("Hit"), new ParticleStyle { Burst = 12, Lifetime = 0.2f, Speed = 10, ConeAngle = 0, Size = 0 });
        AddEmitter(hit.AddChild("Dust"), new ParticleStyle { Burst = 3, Lifetime = 1 });
        hit.WhenDone = EffectEnding.Destroy;
        hit.SceneObject.At(50, 0, 0, yaw: 90);

        game.RunFrames(6);
        Assert.Equal(12, hit.ParticleCount);
        // With no cone and no size the box is a line from the emitter to 1 unit east, covered in
        // 0.1 second at speed 10.
        AssertBox(new(50, 0, 0), new(51, 0, 0), hit.Bounds);

        game.RunFor(0.5);
        // The parent's own particles lasted 0.2 seconds, but the child's live for 1, and
        // destruction waits for them.
        Assert.True(hit.Exists());
        game.RunFor(0.5);
        Assert.Empty(Visual.Running);
    }

    private static ParticleEmitter AddEmitter(SceneObject host, ParticleStyle style) =>
        host.Add<ParticleEmitter>(emitter => emitter.Style = style);

    private static Mesh Triangle() => new([default, Vector3.UnitY, Vector3.UnitX], new Vector3[3], new Vector2[3], new uint[3], [0, 1, 2]);

    private static void AssertBox(Vector3 min, Vector3 max, Bounds actual) =>
        Assert.True(Vector3.Distance(min, actual.Min) + Vector3.Distance(max, actual.Max) < 0.01f, $"{actual}");
}
