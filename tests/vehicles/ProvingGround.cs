/*
 * Runs a game with a flat floor, a main camera and a WorldManager, and gives the vehicle tests
 * their cars, walls, crashes and damage records. xUnit creates the class anew for each test case,
 * so a case gets its own game, which Dispose ends. Place only creates a car, while Park also runs
 * the game until it has settled.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Props.Vehicles;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Content;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Vehicles.Tests;

/// <summary>The base of the tests that put the real cars on flat ground.</summary>
public abstract class ProvingGround : IDisposable
{
    /// <summary>
    /// The name must match the scene that WithGround registers.
    /// </summary>
    protected TestGame Game { get; } = new(WithGround, "Proving ground");

    public static TheoryData<int> EveryModel => [.. Enumerable.Range(0, CarRoster.All.Count)];

    public void Dispose() => Game.Dispose();

    protected static SceneObject AddWall(Vector3 centre, Vector3 size, float yaw = 0, string layer = GameLayers.Default)
    {
        var wall = new SceneObject("Wall") { Layer = Layers.Find(layer) }.At(centre, new Vector3(0, yaw, 0));
        wall.Add<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>
    /// Starts the car 2 cm above the floor and runs no frames, so it still has to settle.
    /// </summary>
    protected static DerbyCar Place(float x = 0, float z = 0, float yaw = 0, int model = 0) =>
        CarRoster.All[model].Template.CreateCopy(new Vector3(x, 0.02f, z), Rotations.Yaw(yaw));

    protected static List<DamageInformation> RecordDamage(DerbyCar car)
    {
        List<DamageInformation> hits = [];
        // Stores a copy of the report with its collision kept, so that a test can read or replay
        // it after the contact is over.
        car.VehicleDamage.OnDamaged += damage => hits.Add(damage with { Collision = damage.Collision?.Keep() });
        return hits;
    }

    /// <summary>A tuned car that has come to rest.</summary>
    protected DerbyCar Park(float x = 0, float z = 0, float yaw = 0, int model = 0)
    {
        var car = Place(x, z, yaw, model);
        // Advances the whole game, so cars placed earlier settle too.
        Game.RunFor(0.5);
        return car;
    }

    /// <summary>Holds each car at its forward speed until the first one touches a car or a wall.</summary>
    protected void Crash(params (DerbyCar Car, float Speed)[] runners)
    {
        var hasCrashed = false;
        // Only the first runner ends the run, so it has to be the car that does the hitting.
        runners[0].Car.OnCollision += (_, _) => hasCrashed = true;
        Game.RunUntil(() =>
        {
            // Nothing is driven any more once contact is made, or the forced speed would wipe out
            // the effect of the blow.
            foreach (var (car, speed) in hasCrashed ? [] : runners)
            {
                var velocity = car.Transform.Forward.OnPlane(Vector3.UnitY).Direction() * speed;
                // Hanging parts get the same speed so that they do not drag on the car, and
                // vertical speed is kept so that gravity and springs still work.
                car.AllInChildren<Body>().ForEach(body => body.Velocity = velocity with { Y = body.Velocity.Y });
            }

            return hasCrashed;
        });
    }

    private static Catalogue WithGround()
    {
        var catalogue = GameContent.Create();
        catalogue.Scene("Proving ground", scene =>
        {
            scene.Add("Camera").Add<SceneCamera>().IsMain = true;
            scene.PlaceManager<WorldManager>();
            var ground = scene.Add("Ground").At(0, -1, 0);
            ground.Layer = Layers.Find(GameLayers.Floor);
            // Two metres thick around a centre at -1, so the surface lies at height 0.
            ground.Add<BoxCollider>().Size = new Vector3(3000, 2, 3000);
        });
        return catalogue;
    }
}
