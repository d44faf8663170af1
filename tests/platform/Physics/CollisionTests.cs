/*
 * Checks what happens when cars, crates, walls and triggers meet: who gets a collision record,
 * what it says, and that nothing passes through. Ear components gather the notices and can run a
 * handler in the middle of one, and the tests read them after the game has run. Peak runs the game
 * itself while it samples a measure and returns the largest value. Where the smallest is wanted,
 * the measure is negated on its way in and the result again on its way out.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class CollisionTests : PhysicsFixture
{
    [Theory]
    [InlineData(90, 0, 3.4f, 0.92f, 0)]
    [InlineData(90, 0, 3.63f, 0.92f, 0)]
    [InlineData(0, 15, 4.7f, 0, -2.12f)]
    [InlineData(180, 20, 5, 0, 2.12f)]
    [InlineData(180, 20, 5.3f, 0, 2.12f)]
    public void A_crash_gives_each_car_one_record_with_the_speed_it_came_in_at(
        float yaw, float speed, float distance, float hitX, float hitZ)
    {
        var (rammer, victim) = (PlainCar.Spawn(speed: 20), PlainCar.Spawn(new Vector3(0, 0, distance), yaw, speed));
        var (rammerEar, victimEar) = (rammer.SceneObject.Add<Ear>(), victim.SceneObject.Add<Ear>());
        // Taken before the run, since the crash changes both velocities. A car at 20 against an
        // oncoming one at 20 closes at 40, while one at 15 ahead in the same direction is caught
        // at 5.
        var closing = rammer.Body.Velocity - victim.Body.Velocity;
        var point = Vector3.Zero;
        // The point is turned into the victim's own frame during the notice, because the victim
        // moves on afterwards and the record is not kept.
        victimEar.Handler = collision => point = victim.Transform.PointToLocal(collision.Contacts[0].Point);

        Game.RunFor(2);

        var (dealt, taken) = (Assert.Single(rammerEar.Collisions), Assert.Single(victimEar.Collisions));
        AssertNear(closing, taken.RelativeVelocity, closing.Length() * 0.04f);
        // Both sides describe the same crash, so the speeds are exact opposites.
        Assert.Equal(-taken.RelativeVelocity, dealt.RelativeVelocity);
        Assert.Equal((rammer.Body, victim.Shell, rammer.Shell), (taken.OtherBody, taken.Contacts[0].Own, dealt.Contacts[0].Own));
        AssertNear(new Vector3(hitX, 0.75f, hitZ), point, 0.025f);
        AssertNear(Vector3.UnitZ, taken.Contacts[0].Normal, 0.1f);
    }

    [Fact]
    public void A_record_is_reused_after_its_notice_and_only_its_kept_copy_lasts()
    {
        var (rammer, victim) = (PlainCar.Spawn(speed: 20), PlainCar.Spawn(new Vector3(0, 0, 4), 90));
        CollisionRecord? held = null;
        // This keeps the record itself, while the ear's own list holds the result of Keep.
        rammer.SceneObject.Add<Ear>().Handler = collision => held = collision;

        Game.RunFor(2);

        var kept = Assert.Single(rammer.SceneObject.Require<Ear>().Collisions);
        // Reading the record late must throw, so that a forgotten Keep shows up as an error and
        // not as the data of another crash.
        Assert.Throws<InvalidOperationException>(() => held!.RelativeVelocity);
        Assert.Equal((victim.Body, victim.Shell), (kept.OtherBody, kept.Contacts[0].Other));
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(false, 8.4f)]
    [InlineData(true, 8)]
    [InlineData(true, 8.8f)]
    public void At_a_hundred_and_fifty_it_passes_through_nothing(bool oncomingCar, float distance)
    {
        // At 41.7 m/s a car covers 0.83 m in a step of 0.02 s, more than the wall's 0.3 m. Two
        // oncoming cars close by 1.67 m in a step, so checking overlaps only at the ends of steps
        // could miss a hit.
        var car = PlainCar.Spawn(speed: 150 * Kmh);
        var place = new Vector3(0, 0, distance);
        var obstacle = oncomingCar
            ? PlainCar.Spawn(place, 180, 150 * Kmh).Transform
            : PlainArena.Block(place, new Vector3(20, 3, 0.3f)).Transform;

        // The gap turns negative once the car's middle has passed the obstacle's, so the smallest
        // gap also reveals a car that came out on the far side.
        var nearest = -Peak(1, () => car.Transform.Position.Z - obstacle.Position.Z);

        Assert.True(nearest > (oncomingCar ? 3.7f : 2.3f), $"They came within {nearest} m.");
    }

    /// <summary>An arena's bend: one body of blocks, each turned within it, so that its box in the body's frame is far larger.</summary>
    [Theory]
    [InlineData(150, 30)]
    [InlineData(150, 60)]
    [InlineData(15, 45)]
    public void A_block_turned_within_its_wall_stops_a_car(float kmh, float yaw)
    {
        var wall = new SceneObject("Wall").Add<Body>(body => body.IsKinematic = true);
        var block = PlainArena.Block(new Vector3(0, 1.5f, 8), new Vector3(20, 3, 0.3f), new Vector3(0, yaw, 0));
        block.Transform.SetParent(wall.Transform);
        // The far block, turned the other way, stretches the body's extent well beyond the block
        // that is hit.
        PlainArena.Block(new Vector3(-40, 1.5f, -20), new Vector3(20, 3, 0.3f), new Vector3(0, -yaw, 0)).Transform.SetParent(wall.Transform);
        var car = PlainCar.Spawn(speed: kmh * Kmh);
        car.Throttle = 1;
        // This is the direction in which the block's face looks towards the car. Distance along it
        // stays meaningful when the car is turned aside and slides along the block, where a plain
        // difference in z would not.
        var outward = Rotations.Yaw(yaw).Rotate(-Vector3.UnitZ);

        var nearest = -Peak(2, () => -Vector3.Dot(car.Transform.Position - block.Transform.Position, outward));

        Assert.True(nearest > 0.5f, $"The car's middle came within {nearest} m of the block's.");
    }

    [Fact]
    public void Leaning_on_a_wall_is_one_collision_told_to_both_bodies_and_the_touched_part()
    {
        var wallEar = PlainArena.Block(new Vector3(0, 1, 3), new Vector3(20, 2, 0.3f)).SceneObject.Add<Ear>();
        var car = PlainCar.Spawn();
        var ears = new[] { "Front bumper", "Rear bumper" }.Select(name => car.Transform.Child(name)!.SceneObject.Add<Ear>()).ToList();
        var carEar = car.SceneObject.Add<Ear>();
        car.Throttle = 1;

        Game.RunFor(10);

        // The wall has no body, so the car sees null here and would have to look at the collider.
        Assert.Null(Assert.Single(carEar.Collisions).OtherBody);
        Assert.Same(car.Body, Assert.Single(wallEar.Collisions).OtherBody);
        // Of the car's parts, only the one that touched hears of it, while the ear on the car's
        // root gets the notice as well.
        Assert.Equal([1, 0], ears.Select(ear => ear.Collisions.Count));
    }

    [Fact]
    public void A_near_miss_is_no_collision()
    {
        var ear = PlainCar.Spawn(speed: 40).SceneObject.Add<Ear>();
        // The cars close at 80 m/s, or 1.6 m a step, with their middles 2.02 m apart sideways.
        // Looking ahead for fast hits must not turn this pass into one.
        PlainCar.Spawn(new Vector3(2.02f, 0, 15), 180, 40);

        Game.RunFor(1);

        Assert.Empty(ear.Collisions);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(true, 38)]
    [InlineData(false, 8)]
    [InlineData(false, 38)]
    public void A_car_slides_along_a_barrier_without_snagging_until_it_meets_the_corner(bool triangles, float speed)
    {
        // Both kinds of barrier show a face at x 3 that is 1.2 m high and 160 m long, with a seam
        // every 2 m. The blocks are 0.5 m thick around x 3.25, which puts their near side at 3.
        if (triangles)
        {
            Band(80, i => new Vector3(3, 1.2f, i * 2), i => new Vector3(3, 0, i * 2));
        }
        else
        {
            Enumerable.Range(0, 80).ToList().ForEach(i => PlainArena.Block(new Vector3(3.25f, 0.6f, i * 2), new Vector3(0.5f, 1.2f, 2)));
        }

        var corner = PlainArena.Block(new Vector3(0, 1, 150), new Vector3(20, 2, 1));
        var car = PlainCar.Spawn(yaw: 12, speed: speed);
        var ear = car.SceneObject.Add<Ear>();
        (car.Throttle, car.Steer) = (0.6f, 4);

        // This is the lowest speed in three seconds of scraping, so one snag at a seam is enough
        // to fail.
        Assert.InRange(-Peak(3, () => -car.Speed), speed * 0.85f, speed * 1.1f);
        // Dozens of seams may yield two records at most. At least one is also needed for the
        // condition below, which reads the last entry of the list.
        Assert.InRange(ear.Collisions.Count, 1, 2);
        Game.RunUntil(() => ear.Collisions[^1].OtherCollider == corner);
    }

    [Theory]
    [InlineData(0.2f, -15, 1)]
    [InlineData(0.4f, -2, 30)]
    public void The_ground_carries_a_body_whose_corner_is_rammed_into_a_wall(float overlap, float roll, float pressure)
    {
        // The wall's face is at 2.5 - 2 = 0.5, so a crate of half width 0.5 starts with its side
        // as deep in the wall as the overlap says.
        PlainArena.Block(new Vector3(2.5f, 2, 0), new Vector3(4, 6, 20));
        var crate = Crate(overlap, 0.62f, 0);
        crate.Transform.Euler = new Vector3(0, 0, roll);
        crate.Velocity = new Vector3(0, -3, 0);

        // Depth is how far the crate's middle drops below its resting height of 0.5. The lower
        // bound makes sure that it reached the ground at all.
        var depth = Peak(2, () =>
        {
            // A push lasts for one step only, so the pressure has to be renewed all the time.
            crate.Push(new Vector3(pressure, -pressure, 0), PushKind.Acceleration);
            return 0.5f - crate.Transform.Position.Y;
        });

        Assert.InRange(depth, -0.01f, 0.15f);
    }

    [Fact]
    public void A_wheel_is_hit_by_cars_but_not_by_walls()
    {
        var car = PlainCar.Spawn(yaw: 90);
        var ear = car.SceneObject.Add<Ear>();
        PlainArena.Block(new Vector3(0, 1, 2), new Vector3(20, 2, 1));
        PlainCar.Spawn(new Vector3(1.35f, 0, -4), speed: 15);

        Game.RunFor(1);

        var contacts = ear.Collisions.SelectMany(collision => collision.Contacts.ToArray()).ToList();
        // The car must really have touched the wall, or the last assertion would hold without
        // proving anything.
        Assert.Contains(contacts, contact => contact.Other.Body is null);
        Assert.Contains(contacts, contact => contact.Own == car.Wheels[1]);
        Assert.DoesNotContain(contacts, contact => contact.Own is WheelCollider && contact.Other.Body is null);
    }

    [Fact]
    public void A_handler_may_break_off_parts_destroy_things_and_throw()
    {
        var car = PlainCar.Spawn(speed: 15);
        car.SceneObject.SetLayerInTree(Layers.Find("Cars"));
        var (crate, bumper) = (Crate(0, 0.5f, 5), car.Transform.Child("Front bumper")!);
        // The handler changes the hierarchy, layers, bodies and scene while contacts are being
        // told, and then throws.
        car.SceneObject.Add<Ear>().Handler = _ =>
        {
            bumper.SetParent(null);
            // During the notice the car still has nearly its speed of 15 from before the crash.
            Assert.True(car.Speed > 14);
            bumper.SceneObject.Layer = Layers.Find("Debris");
            bumper.SceneObject.Add<Body>();
            crate.SceneObject.DestroyNow();
            throw new InvalidOperationException("Handler failed");
        };
        // This second ear must get its notice even though the first one's handler throws.
        var next = car.SceneObject.Add<Ear>();

        Game.RunUntil(() => next.Collisions.Count > 0);
        // A part that gets its own body takes over the car's motion and does not start from rest.
        AssertNear(car.Body.Velocity, bumper.Require<Body>().Velocity, 0.2f);
        Game.RunFor(1);

        Assert.Contains("Handler failed", Assert.Single(Game.TakeErrors()));
        Assert.InRange(bumper.Position.Y, 0, 0.3);
    }

    [Fact]
    public void A_prop_that_slept_on_the_ground_has_not_touched_it_anew_when_it_wakes()
    {
        var crate = Crate(0, 0.6f, 0);
        var ear = crate.SceneObject.Add<Ear>();
        Game.RunFor(5);

        crate.Push(new Vector3(2, 0, 0), PushKind.Velocity);
        Game.RunFor(1);

        // The one record is from the first landing, a drop of 0.1 m. Waking and sliding add none.
        Assert.Single(ear.Collisions);
        Assert.InRange(crate.Transform.Position.X, 0.3, 0.5);
    }

    [Fact]
    public void A_trigger_stops_nothing_and_reports_each_entry_once_to_both_sides()
    {
        // The gate spans heights from -0.5 to 10.5, so the crate starts above it, falls in and
        // comes to rest on the ground inside.
        var gate = PlainArena.Block(new Vector3(0, 5, 0), new Vector3(4, 11, 4));
        gate.IsTrigger = true;
        var crate = Crate(0, 13, 0);
        var (gateEar, crateEar) = (gate.SceneObject.Add<Ear>(), crate.SceneObject.Add<Ear>());
        Game.RunFor(5);
        Assert.Same(crate, Assert.Single(gateEar.Overlaps).Body);
        Assert.Same(gate, Assert.Single(crateEar.Overlaps));
        Assert.Empty(gateEar.Collisions);

        // Lifting the crate out and letting it fall again makes a second entry.
        crate.Transform.Position = new Vector3(0, 13, 0);
        Game.RunFor(1);

        Assert.Equal(2, gateEar.Overlaps.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_brawl()
    {
        Vector3[] Brawl()
        {
            // Both runs must begin from the same fresh state.
            Game.Restart();
            var cars = PlainArena.Brawl();
            Game.RunFrames(10_000);
            // Two runs in which nothing happened would also be equal, so the cars must have hit
            // each other and stayed within the arena.
            Assert.All(cars, car => Assert.True(car.Require<PlainArena.Rammer>().Hits > 10 && car.Transform.Position.Length() < 36));
            return [.. cars.Select(car => car.Transform.Position)];
        }

        // The positions are compared without a tolerance, so even a difference in rounding or in
        // the order of contacts fails.
        Assert.Equal(Brawl(), Brawl());
    }
}
