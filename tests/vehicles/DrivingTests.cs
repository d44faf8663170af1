/*
 * Feeds throttle, steering and nitro inputs to real cars on flat ground and checks how gearbox,
 * brakes, upgrades, anti-roll bars and lost parts shape the drive. A test usually parks a car,
 * writes its inputs, steps the game and reads the result from the wheel colliders, of which 2 and
 * 3 at the rear are driven. Two theories, on the steering lock and the anti-roll bias, only check
 * a calculation and need no car.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Props.Vehicles.BaseVehicle.Parts;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Correctors;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Cars;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Vehicles.Tests;

public sealed class DrivingTests : ProvingGround
{
    [Fact]
    public void Full_throttle_climbs_through_the_default_gears_to_the_speed_cap_with_the_engine_note_following()
    {
        // Cleared before Park copies the template, so that the car is built with the default
        // gears.
        CarRoster.All[0].Template.DriveSystemPrefab = null;
        var car = Park();
        var (gearbox, engineSound) = (car.DriveSystem.Gearbox!, car.VehicleAudio!.AudioSourceEngine!);
        var idlePitch = engineSound.Pitch;
        HashSet<int> gears = [];
        car.PhysicsSetup.MaxSpeedKmh = 70;
        car.MotorInput = 1;

        // Stepped frame by frame so that no gear is missed and a short shift is still caught with
        // its torque cut.
        for (var step = 0; step < 1500; step++)
        {
            Game.RunFrames();
            gears.Add(gearbox.GearIndex);
            Assert.True(!gearbox.IsShifting || car.WheelColliders[2].MotorTorque == 0);
            Assert.Equal(0, car.WheelColliders[0].MotorTorque);
        }

        Assert.Equal([0, 1, 2, 3, 4], gears.Order());
        Assert.InRange(car.SpeedKmh, 62, 71);
        Assert.True(engineSound.Pitch > idlePitch + 0.5f);
        car.DriveSystem.DrawDebug();
        Assert.Contains("Shift down at 29 km/h.\nShift up at 55 km/h.", Find.Named("Drive train")!.InChildren<UiText>()!.Text);
    }

    /// <summary>
    /// A door hangs on the car by its joints, and its weight loads its side. Once one had gone, the push of the driven wheels passed
    /// beside the middle of the weight and turned the car toward the door that was left.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_car_that_lost_a_door_keeps_its_line_under_throttle_alone(int door)
    {
        // Facing along X, the car shows any turn as a change of yaw and any sideways drift in Z.
        var car = Park(yaw: 90);
        car.VehicleDamage.Doors[door].Require<JointVehiclePart>().Break();
        // Gives the door time to fall clear; the car is then put back at the origin, at rest, so
        // the jolt of the break does not count as drift.
        Game.RunFor(1);
        car.Transform.SetPose(new Vector3(0, 0.3f, 0), Rotations.Yaw(90));
        (car.Body.Velocity, car.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Game.RunFor(1);

        car.MotorInput = 1;
        Game.RunFor(6);

        Assert.True(car.AbsSpeedKmh > 40);
        Assert.InRange(car.Transform.Euler.Y, 89.8f, 90.2f);
        Assert.InRange(car.Transform.Position.Z, -0.1f, 0.1f);
    }

    [Fact]
    public void Pulling_back_brakes_to_a_stop_and_then_reverses()
    {
        var car = Park();
        car.MotorInput = 1;
        Game.RunUntil(() => car.SpeedKmh > 30);

        // While the car still rolls forward, a negative input becomes braking: after one frame the
        // input reads 0 and the wheels carry half the brake torque.
        car.MotorInput = -1;
        Game.RunFrames();
        Assert.Equal(0, car.MotorInput);
        Assert.All(car.WheelColliders, wheel => Assert.Equal(car.BrakeSetup.BrakeTorque / 2, wheel.BrakeTorque));

        // The car zeroes the negative input while braking, so it is given anew on each check, as a
        // held key would be. The wait is itself the test: it ends only once the car reverses
        // faster than 10 km/h.
        Game.RunUntil(() =>
        {
            car.ResetInput();
            car.MotorInput = -1;
            return car.SpeedKmh < -10;
        });
    }

    /// <summary>
    /// The angles come from the defaults of a new SteeringSetup, so changing those defaults means
    /// changing these rows.
    /// </summary>
    [Theory]
    [InlineData(10, 40)]
    [InlineData(60, 30)]
    [InlineData(150, 20)]
    public void The_steering_lock_narrows_with_speed(float speedKmh, float angle) =>
        Assert.Equal(angle, new SteeringSetup().MaxAngleAt(speedKmh), 1e-3f);

    [Fact]
    public void Nitro_burns_until_it_is_spent_and_never_drives_a_wreck()
    {
        var (car, wreck) = (Place(), Park(x: 20));
        (car.HasNitro, car.NitroInput, car.NitroTimeMax) = (true, 1, 1);
        (wreck.HasNitro, wreck.NitroInput) = (true, 1);
        wreck.VehicleDamage.Break();

        Game.RunFor(0.5);
        // There is no throttle, so all the torque is nitro's, split evenly between the two rear
        // wheels.
        Assert.Equal(car.EngineSetup.AccelerationTorque * car.NitroTorqueRatio / 2, car.WheelColliders[3].MotorTorque);
        Assert.True(car.VehicleVisuals.IsShowingNitroEffects);
        Assert.Equal((0, false), (wreck.WheelColliders[3].MotorTorque, wreck.VehicleAudio!.AudioSourceEngine!.IsPlaying));

        // Brings the burn to 1.1 seconds, past the limit of 1, with the nitro input still held.
        Game.RunFor(0.6);
        Assert.False(car.VehicleVisuals.IsShowingNitroEffects);
        Assert.Equal(car.DriveSystem.GetTorque() / 2, car.WheelColliders[3].MotorTorque);
    }

    [Fact]
    public void Each_level_blends_its_own_numbers_also_beyond_the_high_end()
    {
        var car = Park();
        var (low, high) = (car.Configurator.PresetCurve.LowEndPreset, car.Configurator.PresetCurve.HighEndPreset);

        // Level 0 is the low preset and 20 the high one, with a straight line through both. Engine
        // 10 lies halfway, while armour 40 goes as far again beyond the high end: with 100 and 150
        // it would give 200.
        car.Configurator.UpgradeLevels = new UpgradeLevels(Armor: 40, Brakes: 0, Engine: 10, Handling: 20);
        Game.RunFrames();

        Assert.Equal((2 * high.MiscPreset.Health) - low.MiscPreset.Health, car.VehicleDamage.Health);
        Assert.Equal(low.BrakePreset.BrakeSetup.BrakeTorque, car.BrakeSetup.BrakeTorque);
        Assert.Equal(
            (low.PhysicsPreset.PhysicsSetup.MaxSpeedKmh + high.PhysicsPreset.PhysicsSetup.MaxSpeedKmh) / 2, car.PhysicsSetup.MaxSpeedKmh);
        Assert.Equal(high.WheelsPreset.RearWheels.SidewaysFriction.ExtremumValue, car.WheelColliders[3].SidewaysGrip.ExtremumValue, 1e-5f);
        Assert.Equal(high.HandlingSystemPreset.HandlingSystemSetup.SteeringHelper, car.HandlingSystems.SteeringHelper, 1e-5f);
        Assert.Equal((low.MiscPreset.Nitro + high.MiscPreset.Nitro) / 2, car.NitroTimeMax, 1e-4f);
        // Adding levels stops at 20, so 15 + 10 gives 20 and 20 + 1 stays 20, although a level of
        // 40 can be set directly, as above.
        Assert.Equal(new UpgradeLevels(20, 3, 20, 5), new UpgradeLevels(15, 0, 20, 5) + new UpgradeLevels(10, 3, 1, 0));
    }

    /// <summary>
    /// A bias of 0.5 returns the travel unchanged, sign included; at half travel the result equals
    /// the bias.
    /// </summary>
    [Theory]
    [InlineData(-0.3, 0.5, -0.3)]
    [InlineData(0.5, 0.25, 0.25)]
    [InlineData(0.5, 0.75, 0.75)]
    public void The_anti_roll_bias_bends_the_response(float travel, float bias, float ratio) =>
        Assert.Equal(ratio, AntiRollbar.Bias(travel, bias), 1e-4f);

    [Fact]
    public void An_anti_roll_bar_lessens_the_lean_in_a_turn()
    {
        // Both cars run in the same world with the same inputs, 300 metres apart, so the bar on
        // the front axle is the only difference.
        var (plain, stiff) = (Place(), Park(x: 300));
        stiff.SceneObject.Add<AntiRollbar>(
            bar => (bar.WheelL, bar.WheelR, bar.AntiRoll) = (stiff.WheelColliders[0], stiff.WheelColliders[1], 20_000));
        (plain.MotorInput, plain.SteerInput, stiff.MotorInput, stiff.SteerInput) = (0.6f, 0.5f, 0.6f, 0.5f);

        Game.RunFor(6);

        // Right.Y grows with the lean. The ratio must show at least 15 percent less lean, and a
        // car leaning the other way would make it negative and fail.
        Assert.InRange(stiff.Transform.Right.Y / plain.Transform.Right.Y, 0, 0.85f);
    }

    /// <param name="under">Where the barrel lies, in metres ahead of the car's centre: under the boot, or at the rear axle.</param>
    [Theory]
    [InlineData(-1.4f)]
    [InlineData(-2.3f)]
    public void A_car_whose_tail_came_down_on_a_fallen_barrel_drives_off_it(float under)
    {
        var barrel = new SceneObject("Barrel").At(new Vector3(0, 0.47f, under));
        barrel.Add<BoxCollider>().Size = new Vector3(1.2f, 0.94f, 0.94f);
        barrel.Add<Body>(body => (body.Mass, body.Drag, body.AngularDrag) = (20, 0.2f, 0.5f));
        // Dropped from 0.9 m instead of using Place, whose start just above the floor would put
        // the car inside the barrel.
        var car = CarRoster.All[0].Template.CreateCopy(new Vector3(0, 0.9f, 0), Rotations.Yaw(0));
        Game.RunFor(1);
        var pitched = car.Transform.Forward.Y;

        car.MotorInput = 0.75f;
        Game.RunFor(5);

        // Proves that the nose pointed down, about 9 to 17 degrees, because the tail really lay on
        // the barrel; without that the wheel check would prove nothing.
        Assert.InRange(pitched, -0.3f, -0.15f);
        Assert.True(car.WheelColliders[2].IsGrounded && car.WheelColliders[3].IsGrounded);
    }
}
