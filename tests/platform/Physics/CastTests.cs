/*
 * Checks ray, line and capsule casts against blocks set along a path to the north. None of the
 * tests runs a frame, so a cast must see colliders as they stand at the moment of the call,
 * whatever was just moved, scaled or switched off.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class CastTests : PhysicsFixture
{
    private static readonly Ray North = new(new Vector3(0, 3, 0), Vector3.UnitZ);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_sees_every_change_at_once_without_a_step(bool hasBody)
    {
        var box = PlainArena.Block(new Vector3(0, 3, 10), new Vector3(2, 2, 0));
        if (hasBody)
        {
            box.SceneObject.Add<Body>();
        }

        Assert.True(Casts.Ray(North, out var hit));
        Assert.Same(box, hit.Collider);
        AssertNear(new Vector3(0, 3, 10), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);

        box.Transform.SetParent(new SceneObject("Panel").Transform);
        box.Transform.Parent!.Position = new Vector3(50, 0, 0);
        Assert.False(Casts.Ray(North, out _));
        // The parent has carried the box to x 50. Its width of 2 times 51 is 102, so it now spans
        // -1 to 101 and crosses the ray again.
        box.Transform.LocalScale = new Vector3(51, 1, 1);
        Assert.True(Casts.Ray(North, out _));
        // The box has no thickness, so its face moves from 10 to 15 m away.
        box.Center = new Vector3(0, 0, 5);
        Assert.True(Casts.Ray(North, out hit) && hit.Distance > 14.9f);
        box.SceneObject.Active = false;
        Assert.False(Casts.Ray(North, out _));
    }

    [Fact]
    public void Casts_pass_what_holds_their_start_is_masked_out_or_lies_too_far()
    {
        // The blocks' middles lie at 0, 10, 20 and 30 m, so the ray starts inside the first, which
        // must not be reported.
        var blocks = Enumerable.Range(0, 4).Select(i => PlainArena.Block(North.At(i * 10), new Vector3(2))).ToList();
        blocks[1].SceneObject.Layer = Layers.Find("Cars");
        blocks[2].IsTrigger = true;
        var (scenery, hits) = (Layers.Mask("Default"), new CastHit[5]);

        Assert.Equal(blocks[1..], hits[..Casts.RayAll(North, hits)].Select(hit => hit.Collider));
        // The mask drops the second block and the trigger setting the third, which leaves the
        // last.
        Assert.True(Casts.Ray(North, out var hit, mask: scenery, triggers: false) && hit.Collider == blocks[3]);
        Assert.True(blocks[2].Cast(North, out hit) && hit.Collider == blocks[2]);
        // The second block's near face is at 10 - 1 = 9 m, just out of reach.
        Assert.False(Casts.Line(North.Origin, North.At(8.9f), out _));
        Assert.False(Casts.Line(North.Origin, North.Origin, out _));
    }

    [Fact]
    public void A_capsule_meets_what_a_ray_misses_and_ignores_the_ground_it_starts_in()
    {
        var post = PlainArena.Block(new Vector3(2, 1, 10), new Vector3(1, 2, 1));
        var start = Vector3.UnitY;

        Assert.False(Casts.Capsule(start, start + Vector3.UnitZ, 1.4f, Vector3.UnitZ, out _, 20));
        Assert.True(Casts.Capsule(start, start + Vector3.UnitZ, 2, Vector3.UnitZ, out var hit, 20));

        Assert.Same(post, hit.Collider);
        // The post's edge is 1.5 m to the side and at z 9.5. The front end of the capsule starts
        // at z 1, so it travels 9.5 - 1 - √(2² - 1.5²) = 7.18 m.
        Assert.Equal(7.18, hit.Distance, tolerance: 0.02);
        AssertNear(new Vector3(1.5f, 1, 9.5f), hit.Point, 0.05f);
        Assert.True(hit.Normal.Z < 0);
    }
}
