/*
 * Checks when joints hold and when they give way, on car doors and on a hinged weight. A door
 * hangs on a hinge joint and is kept shut by a fixed joint, so tests count the two or remove the
 * fixed one to let the door swing. Breaks are read from an ear on the door or from the joint
 * having ceased to exist.
 */
using System.Numerics;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class JointTests : PhysicsFixture
{
    [Fact]
    public void A_door_survives_driving_a_respawn_a_landing_and_being_frozen()
    {
        var car = PlainCar.Spawn(speed: 25);
        var door = car.AddDoor(1);
        var (ear, seat) = (door.SceneObject.Add<Ear>(), door.Transform.LocalPosition);
        (car.Throttle, car.Steer) = (1, 20);
        // The door may drift by 5 mm at most, measured in the car's frame so that the driving
        // itself drops out.
        Assert.InRange(Peak(3, () => Vector3.Distance(seat, door.Transform.LocalPosition)), 0, 0.005);

        // Only the car is moved, so the door has to come along without straining its joints.
        car.Transform.SetPose(new Vector3(100, 3, 100), Rotations.Yaw(200));
        (car.Body.Velocity, car.Body.AngularVelocity, car.Body.CenterOfMass) = (Vector3.Zero, Vector3.Zero, new Vector3(0, 0.4f, 0.2f));
        Game.RunFor(4);
        car.Body.IsKinematic = true;
        Game.RunFor(1);

        Assert.Empty(ear.Breaks);
        Assert.Empty(ear.Collisions);
        AssertNear(seat, door.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(20, 2)]
    public void A_hard_side_hit_tears_off_the_door_on_that_side(float speed, int breaks)
    {
        var victim = PlainCar.Spawn(new Vector3(0, 0, 4), 90);
        var (near, far) = (victim.AddDoor(1, hingeForce: 9000).SceneObject.Add<Ear>(), victim.AddDoor(-1, hingeForce: 9000));
        PlainCar.Spawn(speed: speed);

        Game.RunFor(2);

        // Both of the door's joints break or neither does: at 20 m/s two breaks leave none, at 3
        // m/s none leave two.
        Assert.Equal((breaks, 2 - breaks), (near.Breaks.Count, near.GetAll<Joint>().Count));
        Assert.NotNull(far.Get<HingeJoint>());
    }

    [Theory]
    [InlineData(110, 55, false)]
    [InlineData(90, 55, true)]
    [InlineData(110, 45, true)]
    public void A_joint_breaks_at_the_force_or_torque_that_it_really_bears(float force, float torque, bool breaks)
    {
        // Ten kilograms, half a metre from a hinge that cannot swing downward: 98 N and 49 N·m.
        var weight = Crate(0, 5, 0);
        weight.Mass = 10;
        var hinge = weight.SceneObject.Add<HingeJoint>(hinge => hinge.Anchor = new Vector3(0.5f, 0, 0));
        // The weight hangs for a while before the limits are set, so they are judged against a
        // steady load.
        Game.RunFor(0.5);

        (hinge.BreakForce, hinge.BreakTorque) = (force, torque);
        Game.RunFor(0.5);

        // Limits of 110 and 55 exceed the load of 98 and 49 and hold. Either 90 or 45 alone is too
        // low, and then the hinge is gone and the weight falls.
        Assert.Equal((breaks, breaks), (!hinge.Exists(), weight.Transform.Position.Y < 4.9f));
    }

    [Theory]
    [InlineData(0, 100, 111)]
    [InlineData(0.55f, 0, 80)]
    public void An_unlocked_door_flies_open_to_its_limit_and_rebounds(float bounce, float least, float most)
    {
        var door = PlainCar.Spawn().AddDoor(1);
        // The fixed joint would otherwise keep the door shut.
        door.Require<FixedJoint>().DestroyNow();
        var hinge = door.Require<HingeJoint>();
        hinge.Limits = new HingeLimits(0, 110, bounce);
        Game.RunFrames(2);

        door.Push(new Vector3(4, 0, 0), PushKind.Velocity);

        Assert.InRange(Peak(0.8f, () => hinge.Angle), 105, 118);
        // Without bounce the door stays near its limit of 110 degrees; with it, the door must have
        // swung back to 80 or less.
        Assert.InRange(hinge.Angle, least, most);
        Assert.True(door.Transform.LocalPosition.X > 0.95f);
    }
}
