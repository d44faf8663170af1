/*
 * Drives a simulated car over the fixture's ground and checks its wheels, grip and body by the
 * readings it gives. A test spawns a car, sets its controls or changes the scene around it,
 * advances the game by frames or seconds, and then asserts on speed, position, wheel contact or
 * collisions. Where a bound has to hold throughout a stretch of time, the reading goes through
 * Peak, which samples it after each frame. Distances are in metres and speeds in metres per
 * second, with Kmh converting the test data.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class WheelTests : PhysicsFixture
{
    /// <summary>Half-way from the extremum to the asymptote of the default sideways grip.</summary>
    private const float SkidSlip = 0.425f;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(15, 0, 1)]
    [InlineData(15, 70, 1)]
    public void A_parked_car_neither_creeps_nor_shivers(float slope, float yaw, float brake)
    {
        var tilt = Rotations.Euler(slope, 0, 0);
        // Rotating the position along with the rotation turns the ground about the world origin,
        // not about its own centre, so the surface still passes under the parked car.
        Ground.Transform.SetPose(tilt.Rotate(Ground.Transform.Position), tilt);
        var car = PlainCar.Spawn();
        car.AddDoor(1);
        (car.Transform.Rotation, car.Brake) = (tilt * Rotations.Yaw(yaw), brake);
        Game.RunFor(2);

        // The sum bounds travel and rotation at once. A steady 0.001 for 60 seconds would still
        // add up to 0.06 m, so the position check below is the stricter one against slow creep.
        Assert.InRange(Peak(60, () => car.Speed + car.Body.AngularVelocity.Length()), 0, 0.001);
        AssertNear(Vector3.Zero, car.Transform.Position);
    }

    [Fact]
    public void It_stands_level_at_the_target_travel_wherever_its_weight_lies()
    {
        var car = PlainCar.Spawn();
        car.Body.CenterOfMass = new Vector3(0.1f, 0.4f, 0.5f);
        Game.RunFor(3);

        Assert.All(car.Wheels, wheel => AssertNear(wheel.Transform.Position - new Vector3(0, 0.15f, 0), wheel.Pose.Position, 0.003f));
        // However the shifted centre of mass divides the load between the wheels, the shares must
        // add up to the weight, 1500 × 9.81 = 14715.
        Assert.Equal(1500 * 9.81, car.Wheels.Sum(wheel => wheel.Ground.Load), tolerance: 10);
        Assert.All(car.Wheels, wheel => Assert.Same(Ground, wheel.Ground.Collider));
    }

    [Fact]
    public void It_reaches_sixty_in_a_straight_line_and_stops_on_locked_wheels()
    {
        var car = PlainCar.Spawn();
        car.Throttle = 1;
        Game.RunUntil(() => car.Speed > 60 * Kmh);
        Assert.InRange(Clock.Time, 4, 6);
        // A wheel rolling without slip spins at speed over radius: 16.7 / 0.35 is about 47.6
        // radians per second.
        Assert.Equal(car.Speed / 0.35f, car.Wheels[0].Spin, tolerance: 0.5);

        var start = car.Transform.Position;
        (car.Throttle, car.Brake) = (0, 1);
        Game.RunFrames(2);
        // Two frames are allowed for the brakes to bite. Peak takes absolute spins, so a result of
        // 0 means no wheel turned in any later frame.
        Assert.Equal(0, Peak(3, () => car.Wheels.Max(wheel => MathF.Abs(wheel.Spin))));

        Assert.InRange(car.Speed, 0, 0.05);
        // From 16.7 m/s, stopping in 10 to 20 m means a mean deceleration between about 14 and 7
        // m/s².
        Assert.InRange(car.Transform.Position.Z - start.Z, 10, 20);
        Assert.InRange(car.Transform.Position.X, -0.1, 0.1);
        AssertNear(Vector3.UnitZ, car.Transform.Forward, 0.04f);
    }

    [Theory]
    [InlineData(20, 40, 0, false)]
    [InlineData(60, 3, 0.3f, false)]
    [InlineData(60, 30, 0, true)]
    [InlineData(90, 40, 2, true)]
    [InlineData(120, 20, 1, true)]
    [InlineData(120, 40, 0, true)]
    public void Steering_turns_it_right_and_may_slide_it_but_never_rolls_it(float kmh, float angle, float throttle, bool slides)
    {
        var car = PlainCar.Spawn(speed: kmh * Kmh);
        Game.RunFrames(10);
        car.Throttle = throttle;

        var slip = Peak(3, () =>
        {
            // The reading also does the steering: after each frame it closes 5% of the remaining
            // angle, so about half the lock is on after 14 frames.
            car.Steer += (angle - car.Steer) * 0.05f;
            // An up vector with Y above 0.98 leans less than about 11.5 degrees.
            Assert.True(car.Transform.Up.Y > 0.98f);
            return car.Wheels.Max(wheel => MathF.Abs(wheel.Ground.SidewaysSlip));
        });

        Assert.Equal(slides, slip > SkidSlip);
        Assert.True(car.Transform.Position.X > 1);
    }

    [Fact]
    public void It_settles_within_two_seconds_of_a_three_metre_drop_without_a_collision()
    {
        var car = PlainCar.Spawn(new Vector3(0, 3, 0));
        var ear = car.SceneObject.Add<Ear>();
        Game.RunFrames(5);
        Assert.All(car.Wheels, wheel => Assert.Equal(Vector3.Zero, wheel.Ground.Normal));

        // Falling freely, 3 m takes about 0.78 s, which leaves little more than a second for the
        // suspension to come to rest.
        Game.RunFor(1.9);

        Assert.InRange(Peak(1, () => car.Speed), 0, 0.05);
        AssertNear(Vector3.Zero, car.Transform.Position);
        Assert.Empty(ear.Collisions);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void It_limps_on_with_a_shrunken_wheel(int index)
    {
        var car = PlainCar.Spawn();
        car.Wheels[index].Transform.LocalScale = new Vector3(0.4f);
        Game.RunFor(2);
        Assert.True(car.Wheels[index].IsGrounded);

        car.Throttle = 1;
        Game.RunFor(4);

        Assert.InRange(car.Transform.Position.Z, 15, 30);
    }

    [Fact]
    public void A_collapsed_axle_drops_the_body_on_the_ground()
    {
        var car = PlainCar.Spawn();
        var ear = car.SceneObject.Add<Ear>();
        car.Wheels[2].Transform.LocalScale = car.Wheels[3].Transform.LocalScale = new Vector3(0.01f);
        car.Throttle = 1;

        Game.RunFor(3);

        Assert.Same(Ground, ear.Collisions[0].OtherCollider);
        // Full throttle moves nothing here, because the body rests on the ground.
        Assert.InRange(car.Speed, 0, 0.05);
    }

    [Fact]
    public void It_stands_on_neither_triggers_nor_debris_nor_light_props()
    {
        var car = PlainCar.Spawn();
        car.SceneObject.SetLayerInTree(Layers.Find("Cars"));
        // The slabs are 0.1 high and centred at 0.05, so they lie on the ground with their tops
        // above it, where a wheel would find them first if they counted.
        var slabs = car.Wheels.Take(3)
            .Select(wheel => PlainArena.Block(wheel.Transform.Position with { Y = 0.05f }, new Vector3(0.5f, 0.1f, 0.5f))).ToList();
        slabs[0].IsTrigger = true;
        slabs[1].SceneObject.Layer = Layers.Find("Debris");
        slabs[2].SceneObject.Add<Body>();

        Game.RunFrames(5);

        Assert.All(car.Wheels, wheel => Assert.Same(Ground, wheel.Ground.Collider));
    }

    [Fact]
    public void It_takes_a_ramp_of_triangles_and_lands_on_its_wheels()
    {
        Ground.Enabled = false;
        // Points lie 2 m apart from z = -10. The rails climb 0.5 per point after the tenth, reach
        // y = 2 at z = 18 and are back at 0 by z = 20.
        static Vector3 Rail(float x, int i) => new(x, i is > 10 and <= 14 ? (i - 10) * 0.5f : 0, (i * 2) - 10);
        Band(100, i => Rail(10, i), i => Rail(-10, i));
        var car = PlainCar.Spawn(speed: 20);

        // The ramp is 2 high, so a peak of at least 2.5 shows that the car took off from its edge.
        Assert.InRange(Peak(4, () => car.Transform.Position.Y), 2.5, 4);
        Assert.True(car.Speed > 12 && car.Wheels.All(wheel => wheel.IsGrounded));
    }
}
