/*
 * Drives the roster's cars on a flat floor and checks how they stand, pull away, corner, brake and
 * draw, and that the body liveries differ from one another. xUnit builds a new instance for each
 * test case, so the constructor's game, camera and ground are fresh and Dispose ends them. The
 * driving and drawing tests get their car from Spawn, which copies the model's template to the
 * origin, so positions read later are distances from where it was put down.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Security.Cryptography;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class CarTests : IDisposable
{
    /// <summary>Racing bots reach this level.</summary>
    private const int HighestLevel = 45;

    private readonly TestGame game = new(GameContent.Create);

    public CarTests()
    {
        new SceneObject("Camera").Add<SceneCamera>(camera => camera.IsMain = true);
        // The box is 2 high and centred at -1, so its top lies at height 0, where Spawn puts the
        // cars.
        var ground = new SceneObject("Ground") { Layer = Layers.Find(GameLayers.Floor) };
        ground.At(0, -1, 0).Add<BoxCollider>(box => box.Size = new Vector3(2000, 2, 2000));
    }

    public static TheoryData<string> Cars => [.. CarRoster.All.Select(model => model.Id)];

    /// <summary>
    /// Pairs each model with three levels: 0, the upgrade maximum and the bots' 45.
    /// </summary>
    public static IEnumerable<object[]> CarsAtLevels =>
        CarRoster.All.SelectMany(_ => (int[])[0, UpgradeLevels.MaxLevel, HighestLevel], (model, level) => new object[] { model.Id, level });

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(CarsAtLevels))]
    public void A_car_stands_as_modelled_pulls_away_and_corners_upright_with_its_doors_shut(string id, int level)
    {
        var car = Spawn(id, level);
        game.RunFor(2);
        Assert.InRange(car.Transform.Position.Length(), 0, 0.02f);
        Assert.All(Enumerable.Range(0, 4), i =>
            Assert.InRange(Vector3.Distance(car.WheelAnchors[i].Position, Model(id).Shape.Hub(i)), 0, 0.02f));

        // A bot that covers less than three metres takes itself to be stuck.
        car.MotorInput = 0.5f;
        game.RunFor(2);
        Assert.InRange(car.Transform.Position.Z, 3, 15);

        car.MotorInput = 1;
        game.RunUntil(() => car.SpeedKmh > 75, 10);
        foreach (var steer in (float[])[1, -1, 1])
        {
            car.SteerInput = steer;
            // This run has to time out: an up vector whose Y drops below 0.97, a lean of about 14
            // degrees, ends it early and fails the test.
            Assert.False(game.TryRunUntil(() => car.Transform.Up.Y < 0.97f, 1.5));
            // Multiplying by steer folds both directions into one range: with steer -1 a yaw rate
            // of -1 gives 1, while a car turning the wrong way gives a negative number and fails.
            Assert.InRange(car.Body.AngularVelocity.Y * steer, 0.3f, 2.5f);
        }

        (car.MotorInput, car.SteerInput, car.BrakeInput) = (0, 0, 1);
        game.RunUntil(() => car.AbsSpeedMs < 0.1f, 5);
        // A door that the driving had torn loose would have fewer than its two joints left.
        Assert.All(car.VehicleDamage.Doors, door => Assert.Equal(2, door.GetAll<Joint>().Count));
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_is_cheap_to_draw(string id)
    {
        var meshes = Spawn(id, 0).AllInChildren<MeshVisual>().ConvertAll(visual => visual.Mesh!);

        Assert.InRange(meshes.Count, 1, 20);
        Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 1, 8000);
    }

    /// <summary>Liveries are painted only when they are first drawn, so nothing else without a window would meet a fault in one.</summary>
    [Fact]
    public void Every_livery_paints_a_picture_of_its_own() =>
        Assert.Distinct(CarSkins.Bodies.Select(skin => Convert.ToHexString(SHA256.HashData(skin.Texture.Pixels))));

    private static CarModel Model(string id) => CarRoster.All.Single(model => model.Id == id);

    private static DerbyCar Spawn(string id, int level)
    {
        var car = Model(id).Template.CreateCopy(Vector3.Zero, Quaternion.Identity);
        car.Configurator!.UpgradeLevels = new UpgradeLevels(level, level, level, level);
        return car;
    }
}
