/*
 * Rams real cars into each other and into walls on flat ground, then checks lost health, shed
 * parts, dented meshes, effects and repairs. A test sets up its cars with Place or Park,
 * subscribes its recorders, and only then calls Crash, because a recorder sees nothing that
 * happened before it subscribed. Crash returns at the first contact, so tests that look at the
 * aftermath run the game a little longer. A few tests skip the crash and set health, armour or
 * wheels directly.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Props;
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Xunit;

namespace Tarnwick.Vehicles.Tests;

public sealed class DamageTests : ProvingGround
{
    /// <summary>
    /// Yaw and speed belong to the victim, which drives along its own heading, so the rows differ
    /// in closing speed: 20 - 15 = 5 from behind, and 20 + 20 = 40 head-on at yaw 180.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 36, 4, "Middle")]
    [InlineData(0, 15, 14.25, 0, "Rear")]
    [InlineData(180, 20, 48, 48, "Front")]
    public void A_ram_at_twenty_metres_a_second_costs(float yaw, float speed, float victimLoss, float rammerLoss, string section)
    {
        // The victim is placed first so that the half second run inside Park settles both cars.
        var (victim, rammer) = (Place(z: 14, yaw: yaw), Park());
        var hits = RecordDamage(victim);

        Crash((rammer, 20), (victim, speed));
        Game.RunFor(0.3);

        // The tolerance is a tenth of the expected loss, so an expected loss of 0 has to be met
        // exactly.
        Assert.Equal(victimLoss, Loss(victim), victimLoss / 10);
        Assert.Equal(rammerLoss, Loss(rammer), rammerLoss / 10);
        Assert.Equal((rammer, section), (Assert.Single(hits).Inflicter, hits[0].BoxColliderSection?.Name));
    }

    [Theory]
    [MemberData(nameof(EveryModel))]
    public void Square_hits_find_the_sections_of_every_model(int model)
    {
        // Pairs different models: 2 is rammed by 4, and 3 by its own kind. The pairing needs a
        // roster with indexes 0 to 6; another size would ask for a model that is not there or give
        // a negative index.
        var (victim, rammer) = (Place(z: 14, model: model), Park(model: 6 - model));
        var (suffered, dealt) = (RecordDamage(victim), RecordDamage(rammer));

        Crash((rammer, 15));

        Assert.Equal(("Rear", "Front"), (suffered[0].BoxColliderSection?.Name, dealt[0].BoxColliderSection?.Name));
    }

    /// <summary>
    /// The losses follow the square of the speed over 100: 11 gives 1.21 and 20 gives 4. At 9 that
    /// would be 0.81, which the tolerance of 0.4 tells apart from the expected 0.
    /// </summary>
    [Theory]
    [InlineData(9, GameLayers.Default, 0)]
    [InlineData(11, GameLayers.Default, 1.21)]
    [InlineData(20, GameLayers.Default, 4)]
    [InlineData(20, GameLayers.IgnoreDamage, 0)]
    public void A_wall_hurts_only_above_ten_metres_a_second(float speed, string layer, float loss)
    {
        AddWall(new Vector3(0, 1, 12), new Vector3(20, 4, 1), layer: layer);
        var car = Park();

        Crash((car, speed));

        Assert.Equal(loss, Loss(car), 0.4);
    }

    [Theory]
    [InlineData(0.45, 1)]
    [InlineData(0.55, 2)]
    public void The_same_attacker_hurts_again_only_after_half_a_second(double pause, int hitCount)
    {
        var (victim, rammer) = (Place(z: 14), Park());
        var hits = RecordDamage(victim);
        Crash((rammer, 20));
        // Moves the rammer out of reach so that no real contact adds a hit during the pause.
        rammer.Transform.Position += new Vector3(50, 0, 0);

        Game.RunFor(pause);
        // Replays the recorded collision, so attacker and impact are identical and only the
        // elapsed time decides whether it counts.
        victim.VehicleDamage.ProcessDamage(hits[0].Collision!);

        Assert.Equal(hitCount, hits.Count);
    }

    [Fact]
    public void A_killing_blow_raises_its_events_in_order_and_sheds_every_part_once()
    {
        var (victim, rammer) = (Place(z: 14, yaw: 90), Park());
        var (damage, events, broken) = (victim.VehicleDamage, new List<string>(), RecordParts(victim));
        // Listed before the crash, since parts that come off need not be found below the car
        // afterwards.
        var parts = victim.AllInChildren<VehiclePart>(includeInactive: true);
        // A side ram at this speed costs about 36, so 5 is sure to be used up by one blow.
        damage.Health = 5;
        damage.OnBroken += _ => events.Add("broken");
        damage.OnDamaged += _ => events.Add("damaged");
        damage.OnDamagedByVehicle += _ => events.Add("rammed");
        damage.OnVehicleContact += _ => events.Add("touched");

        Crash((rammer, 20));
        Game.RunFor(0.3);

        Assert.Equal(["broken", "damaged", "rammed", "touched"], events);
        // Comparing sorted names with duplicates kept catches both a part that never broke and one
        // that was reported twice.
        Assert.Equal(parts.Select(part => part.ObjectName).Order(), broken.Order());
        Assert.Empty(damage.Doors.SelectMany(door => door.GetAll<Joint>()));
        Assert.True(victim.VehicleVisuals.SmokeEffectInstance!.IsPlaying);
        Game.RunFor(5);
        // Loose parts are searched for in the whole scene, as they no longer have to hang below
        // the car. The name test covers the rammer's wheels too.
        Assert.DoesNotContain(Find.All<Body>(), body => body.Get<VehiclePart>()?.Owner == victim || body.ObjectName.StartsWith("Wheel"));
    }

    [Theory]
    [InlineData("BumperRear", 0, 0)]
    [InlineData("Boot", 0, 0)]
    [InlineData("Exhaust", 0, 0)]
    [InlineData("BumperFront", 180, 0)]
    [InlineData("Hood", 180, 0)]
    [InlineData("Door", 90, 0)]
    [InlineData("Wheel", 90, 1.3f)]
    public void Ramming_knocks_off(string part, float yaw, float offset)
    {
        var victim = Park();
        // A killing blow sheds all parts and would satisfy any row, so the victim must survive for
        // the blow itself to be what loosens the part.
        victim.VehicleDamage.IsInvincible = true;
        var broken = RecordParts(victim);

        // A part may need several blows, so up to eight rams are made, ending at the first one
        // that breaks a matching part.
        for (var attempt = 0; attempt < 8 && !broken.Any(name => name.StartsWith(part)); attempt++)
        {
            victim.Transform.SetPose(new Vector3(0, 0.02f, 14), Rotations.Yaw(yaw));
            // The last ram left the car and its hanging parts moving. Without this they would
            // drift away from the pose just set while the next rammer settles.
            victim.AllInChildren<Body>().ForEach(body => body.Velocity = body.AngularVelocity = Vector3.Zero);
            // At yaw 90 the victim lies along X, so an offset of 1.3 moves the blow from the
            // middle of its side toward the front wheel.
            var rammer = Park(x: offset, model: 2);
            Crash((rammer, 20));
            Game.RunFor(0.6);
            // Removed at once, because the next attempt parks a new rammer on the same starting
            // spot.
            rammer.SceneObject.DestroyNow();
        }

        Assert.Contains(broken, name => name.StartsWith(part));
    }

    [Fact]
    public void A_dent_goes_inward_where_the_hit_was_and_can_be_repaired()
    {
        var (victim, rammer) = (Place(z: 14, yaw: 90), Park());
        var body = victim.VehicleVisuals.BodyMeshes[0]!;
        var (before, hits) = (body.Mesh!.Positions.ToArray(), RecordDamage(victim));
        var spot = Vector3.Zero;
        // Converted to the body's local space inside the event, while the car still stands where
        // it was hit; the mesh positions are local as well.
        victim.VehicleDamage.OnDamaged += hit => spot = body.Transform.PointToLocal(hit.ContactPoint.Point);

        Crash((rammer, 20));

        var dents = before.Zip(body.Mesh.Positions, (from, to) => (From: from, Move: to - from))
            .Where(dent => dent.Move != Vector3.Zero).ToList();
        // Multiplying by the side of the hit makes inward negative on both flanks: a move of -0.2
        // at X 0.9 and one of 0.2 at X -0.9 both give -0.2. The deepest dent must reach 0.1 and
        // stay within MaxDeform, give or take rounding.
        Assert.InRange(dents.Min(dent => dent.Move.X * Maths.Sign(spot.X)), -victim.VehicleVisuals.MaxDeform - 1e-4f, -0.1f);
        Assert.All(dents, dent => Assert.True(Vector3.Distance(dent.From, spot) < victim.VehicleVisuals.DeformRadius));
        // A new car of the same model must come without the dent, which fails if cars share one
        // deformed mesh.
        Assert.Equal(before, Place(x: 50).VehicleVisuals.BodyMeshes[0]!.Mesh!.Positions);

        body.Require<MeshDeformer>().Repair();
        Assert.Equal(before, body.Mesh.Positions);
    }

    [Fact]
    public void A_dent_shades_as_rebuilding_every_normal_would_and_leaves_the_rest_as_authored()
    {
        var (victim, rammer) = (Place(z: 14, yaw: 90), Park());
        var mesh = victim.VehicleVisuals.BodyMeshes[0]!.Mesh!;
        var (positions, authored) = (mesh.Positions.ToArray(), mesh.Normals.ToArray());

        Crash((rammer, 20));
        Game.RunFor(0.5);

        var (undented, dented) = (Rebuilt(positions), Rebuilt(mesh.Positions));
        var moved = Enumerable.Range(0, positions.Length).Where(i => positions[i] != mesh.Positions[i]).ToHashSet();
        Assert.NotEmpty(moved);
        for (var i = 0; i < positions.Length; i++)
        {
            // The authored normal is turned by the change that the dent makes to a rebuilt one.
            // Where rebuilding gives the same normal before and after, the difference is zero and
            // the authored direction remains.
            var expected = (dented[i] + authored[i] - undented[i]).Direction();
            Assert.True(Vector3.Distance(expected, mesh.Normals[i]) < 1e-5f, $"vertex {i}");
        }

        // A moved vertex tilts its whole triangle: if only 7 moves in the triangle 4, 7, 9, the
        // normals of 4 and 9 may change too. Vertices outside such triangles must keep their
        // normals exactly.
        var touched = mesh.Indices.Chunk(3).Where(corners => corners.Any(moved.Contains)).SelectMany(corners => corners).ToHashSet();
        var untouched = Enumerable.Range(0, positions.Length).Where(i => !touched.Contains(i)).ToList();
        Assert.NotEmpty(untouched);
        Assert.All(untouched, i => Assert.Equal(authored[i], mesh.Normals[i]));

        Vector3[] Rebuilt(Vector3[] at)
        {
            // Positions are copied and normals start at zero, so rebuilding leaves the car's own
            // mesh alone.
            var copy = new Mesh([.. at], new Vector3[at.Length], mesh.Uvs, mesh.Colors, mesh.Indices);
            copy.RebuildNormals();
            return copy.Normals;
        }
    }

    [Fact]
    public void A_finished_hit_effect_plays_again_at_the_next_hit_and_a_running_one_is_left_alone()
    {
        var visuals = Park().VehicleVisuals;
        var first = Assert.Single(Hit(Vector3.UnitY));
        Game.RunUntil(() => !first.SceneObject.Active);

        Assert.Same(first, Assert.Single(Hit(Vector3.One)));
        Assert.True(Vector3.Distance(Vector3.One, first.Transform.Position) < 0.1f);
        // The effect from the previous call is still running, so this hit needs a second emitter.
        Assert.Equal(2, Hit(Vector3.UnitY).Count);

        List<ParticleEmitter> Hit(Vector3 position)
        {
            visuals.SpawnHitEffect(position, Quaternion.Identity);
            Game.RunFrames();
            return visuals.AllInChildren<ParticleEmitter>()
                .FindAll(effect => effect is { WhenDone: EffectEnding.Deactivate, IsEmpty: false });
        }
    }

    [Fact]
    public void Armour_is_spent_before_health_but_does_not_stop_a_new_maximum_or_a_retirement()
    {
        var damage = Park().VehicleDamage;
        damage.MaxHealth = 100;
        damage.Armor = 20;

        // Assigning a lower health counts as a loss that armour pays first: 20 - 15 leaves 5. The
        // next 15 takes those 5 and then 10 from health, which ends at 90.
        damage.Health -= 15;
        Assert.Equal((100, 5), (damage.Health, damage.Armor));
        damage.Health -= 15;
        Assert.Equal((90, 0), (damage.Health, damage.Armor));

        damage.Armor = 500;
        damage.MaxHealth = 40;
        Assert.Equal((40, 500), (damage.Health, damage.Armor));
        damage.Break();
        Assert.True(damage.IsBroken);
    }

    [Fact]
    public void A_lost_wheel_leaves_a_stub_two_drop_the_axle_and_a_repair_restores_them()
    {
        var car = Park();

        // Wheels 0 and 1 share the front axle, 2 and 3 the rear. One loss on each axle leaves two
        // stubs of 0.4; losing 3 as well empties the rear axle and shrinks both its wheels to
        // 0.01.
        car.WheelColliders[2].Require<VehiclePart>().SetHealth(0);
        car.WheelColliders[1].Require<VehiclePart>().SetHealth(0);
        Assert.Equal([1, 0.4f, 0.4f, 1], Scales());
        car.WheelColliders[3].Require<VehiclePart>().SetHealth(0);
        Assert.Equal([1, 0.4f, 0.01f, 0.01f], Scales());
        Game.RunFor(1);
        Assert.False(car.WheelAnchors[3].SceneObject.Active);
        Assert.True(car.Body.Velocity.Length() < 1, "The wheels that came off must not throw the car about.");

        car.VehicleDamage.RepairWheels();
        Assert.Equal([1, 1, 1, 1], Scales());
        Assert.All(car.WheelData, wheel => Assert.True(!wheel.IsBroken && wheel.ModelAnchor.SceneObject.Active));

        IEnumerable<float> Scales() => car.WheelColliders.Select(wheel => wheel.Transform.LocalScale.X);
    }

    [Fact]
    public void A_wreck_smokes_dark_and_matt_and_a_mended_car_wears_its_paint_again()
    {
        var car = Park();
        var visuals = car.VehicleVisuals!;
        var paint = visuals.BodyMeshRenderers[0].Material!;

        car.VehicleDamage.Break();
        var wreck = visuals.BodyMeshRenderers[0].Material!;
        Assert.True(visuals.SmokeEffectInstance.Exists());
        Assert.True(wreck.Color.R < paint.Color.R / 2 && wreck.Gloss < paint.Gloss / 4);
        Assert.Equal(paint.Texture, wreck.Texture);

        car.VehicleDamage.ResetHealth();
        // Asks for the same material object, so a wreck has to wear a separate one instead of
        // recolouring the paint.
        Assert.Same(paint, visuals.BodyMeshRenderers[0].Material);
        Assert.False(visuals.SmokeEffectInstance.Exists());
    }

    /// <summary>
    /// Counts health only; a blow taken up by armour reads as 0.
    /// </summary>
    private static float Loss(DerbyCar car) => car.VehicleDamage.MaxHealth - car.VehicleDamage.Health;

    private static List<string> RecordParts(DerbyCar car)
    {
        List<string> names = [];
        car.VehicleDamage.OnPartBroken += (part, _) => names.Add(part.ObjectName);
        return names;
    }
}
