/*
 * Checks how a body answers pushes, drag, kinematic moves, changes to its colliders and numbers
 * that are not finite. Tests set something on a body, run frames and compare its position or
 * velocity with values worked out by hand from a physics step of 0.02 s. Floating supplies a crate
 * without gravity where only the motion under test should show.
 */
using System;
using System.Numerics;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class BodyTests : PhysicsFixture
{
    /// <summary>
    /// For a push of 100 on a mass of 4: force gives 100 / 4 × 0.02 = 0.5, impulse 100 / 4 = 25,
    /// acceleration 100 × 0.02 = 2, and velocity the full 100.
    /// </summary>
    [Theory]
    [InlineData(PushKind.Force, 0.5f)]
    [InlineData(PushKind.Impulse, 25)]
    [InlineData(PushKind.Acceleration, 2)]
    [InlineData(PushKind.Velocity, 100)]
    public void A_push_acts_in_the_very_next_step_and_only_in_that(PushKind kind, float speed)
    {
        var body = Floating();
        body.Mass = 4;

        body.Push(new Vector3(100, 0, 0), kind);

        // The second round must read the same speed, which shows that the push was spent in the
        // first step.
        for (var i = 0; i < 2; i++)
        {
            Game.RunFrames();
            AssertNear(new Vector3(speed, 0, 0), body.Velocity);
        }
    }

    [Fact]
    public void Drag_is_per_second_and_the_centre_of_mass_is_an_offset_that_the_body_turns_about()
    {
        var body = Floating();
        (body.Drag, body.CenterOfMass) = (0.5f, new Vector3(0, 0, 2));
        Game.RunFrames();
        // Moving the centre of mass must not move the body itself.
        AssertNear(new Vector3(0, 5, 0), body.Transform.Position);

        (body.Velocity, body.AngularVelocity) = (Vector3.UnitY, Vector3.UnitY);
        Game.RunFor(2);

        // A drag of 0.5 over 2 s leaves e^(-0.5 × 2), about 0.37 of the starting speed of 1.
        Assert.Equal(MathF.Exp(-1), body.Velocity.Y, tolerance: 0.01);
        // The body turns about this point, so it stays at x 0 and z 2. Height is left out because
        // the body is also rising.
        AssertNear(new Vector3(0, 0, 2), body.WorldCenterOfMass with { Y = 0 });
        // One radian a second for two seconds is 114.6 degrees, and drag may take a little off.
        Assert.InRange(body.Transform.Euler.Y, 100, 115);
    }

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(31)]
    public void Frames_see_an_even_motion_at_any_rate(int rate)
    {
        var body = Floating();
        body.Velocity = new Vector3(10, 0, 0);
        Game.FrameSeconds = 1.0 / rate;
        Game.RunFor(0.2);

        for (var i = 0; i < 20; i++)
        {
            // None of these rates fits the 50 steps a second: at 144 some frames have no step, at
            // 31 some have two. The distance per frame must still come to 10 m/s, so frames cannot
            // simply show the pose of the latest step.
            var before = body.Transform.Position.X;
            Game.RunFrames();
            Assert.Equal(10, (body.Transform.Position.X - before) * rate, tolerance: 0.01);
        }
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_follows_its_parent_and_can_glide()
    {
        var body = Crate(0, 5, 0);
        body.IsKinematic = true;
        body.Transform.SetParent(new SceneObject("Podium").Transform);
        body.Push(Vector3.One, PushKind.Impulse);
        body.Transform.Parent!.Position = new Vector3(3, 0, 0);
        Game.RunFor(0.2);
        AssertNear(new Vector3(3, 5, 0), body.Transform.Position);

        body.Glide(new Vector3(4, 5, 0), Rotations.Yaw(2));
        Game.FrameSeconds = 0.03;
        Game.RunFrames();
        // A frame of 0.03 s is one and a half steps, and the body has to be seen halfway between 3
        // and 4.
        AssertNear(new Vector3(3.5f, 5, 0), body.Transform.Position);
        Game.RunFor(3);
        AssertNear(new Vector3(4, 5, 0), body.Transform.Position);
        Assert.Equal(2, body.Transform.Euler.Y, tolerance: 0.01);

        body.IsKinematic = false;
        Game.RunFor(3);
        // Gravity works again once the body is no longer kinematic, and the crate lands with its
        // middle half a metre up.
        Assert.Equal(0.5, body.Transform.Position.Y, tolerance: 0.02);
    }

    [Fact]
    public void A_compound_follows_its_colliders_also_in_its_sleep_and_in_copies()
    {
        var body = Crate(0, 1.5f, 0);
        // The leg reaches 1.5 m below the crate's middle, so the body stands at 1.5 with it and
        // drops to 0.5 without it. The copy has a leg of its own and must stay up.
        var leg = body.AddChild("Leg").At(0, -1, 0).Add<BoxCollider>();
        var copy = body.CreateCopy();
        copy.Transform.Position = new Vector3(5, 1.5f, 0);
        // Three seconds of standing still let the bodies fall asleep, so the changes below must
        // also wake them.
        Game.RunFor(3);

        leg.Enabled = false;
        Game.RunFor(3);
        AssertNear(new Vector3(0, 0.5f, 0), body.Transform.Position, 0.05f);
        AssertNear(new Vector3(5, 1.5f, 0), copy.Transform.Position, 0.05f);

        Ground.SceneObject.DestroyNow();
        Game.RunFor(1);
        Assert.True(copy.Transform.Position.Y < 0);
    }

    [Fact]
    public void Every_shape_comes_to_rest_at_its_own_height_even_a_degenerate_one()
    {
        // The first hull lowers this triangle by 1 and adds the origin as its tip, so the origin
        // rests 1 m above the ground. The flat triangle, the single point and the box of zero size
        // have no height and rest at 0.
        Vector3[] flat = [new(-1, 0, -1), new(1, 0, -1), new(0, 0, 1)];
        (Action<SceneObject> Shape, float Height)[] cases =
        [
            (it => it.Add<SphereCollider>().Radius = 0.3f, 0.3f),
            (it => it.Add<CapsuleCollider>().Transform.LocalEuler = new Vector3(90, 0, 0), 0.5f),
            (it => it.Add<HullCollider>().Mesh = MeshOf([.. Array.ConvertAll(flat, corner => corner - Vector3.UnitY), Vector3.Zero]), 1),
            (it => it.Add<HullCollider>().Mesh = MeshOf(flat), 0),
            (it => it.Add<HullCollider>().Mesh = MeshOf([Vector3.Zero]), 0),
            (it => it.Add<BoxCollider>().Transform.LocalScale = Vector3.Zero, 0),
        ];
        foreach (var (shape, height) in cases)
        {
            var body = new SceneObject("Thing").At(0, 1.5f, 0).Add<Body>();
            shape(body.SceneObject);
            Game.RunFor(2);
            Assert.Equal(height, body.Transform.Position.Y, tolerance: 0.03);
            // Otherwise the next shape would land on this one.
            body.SceneObject.DestroyNow();
        }

        // An empty hull and a mesh scaled to nothing have no height to compare; the frame just has
        // to run through.
        new SceneObject("Empty").Add<HullCollider>().Mesh = MeshOf([]);
        Band(3, _ => Vector3.Zero, _ => Vector3.One).Transform.LocalScale = Vector3.Zero;
        Game.RunFrames();
    }

    [Fact]
    public void A_number_that_is_not_finite_is_refused_with_one_error()
    {
        var car = PlainCar.Spawn();
        car.AddDoor(1);
        Game.RunFrames(5);
        Action[] faults =
        [
            () => car.Transform.Position = new Vector3(float.NaN),
            () => car.Transform.LocalRotation = new Quaternion(float.NaN, 0, 0, 1),
            () => car.Body.Velocity = new Vector3(float.PositiveInfinity),
            () => car.Body.Push(new Vector3(float.NaN)),
            () => car.Body.Mass = float.NaN,
            () => car.Wheels[0].MotorTorque = float.NaN,
            () => PlainArena.Block(new Vector3(float.NaN), Vector3.One),
            () => car.Wheels[0].Suspension = new Suspension(float.NaN, 0, 0.5f),
        ];
        foreach (var fault in faults)
        {
            // Checked before each fault, so a bad number that had moved the car would show up in
            // the next round.
            AssertNear(Vector3.Zero, car.Transform.Position);
            fault();
            Game.RunFrames(5);
            // Five frames have run, so a single error also means that it is not repeated in each
            // frame.
            Assert.Contains("not finite", Assert.Single(Game.TakeErrors()));
        }

        Assert.True(car.Transform.Position.IsFinite());
    }

    private static Body Floating()
    {
        var body = Crate(0, 5, 0);
        body.HasGravity = false;
        return body;
    }
}
