using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Camera;
using BrontalEngine.Camera.CameraControllers;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Gameplay.Career;
using Tarnwick.AI.Agents.Base;
using Tarnwick.Content.Career;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The chase view of a car that runs along an arena's barrier, beside the stands and buildings behind it.</summary>
public sealed class ArenaCameraTests
{
    /// <summary>Metres between the barrier and the middle of the car.</summary>
    private const float Beside = 1.6f;

    /// <summary>Metres behind the barrier within which the ringside stays below the chase view's eye.</summary>
    private const float Ringside = 3;

    /// <summary>Square metres from which a face counts as a wall: poles, rails and masts are seen past.</summary>
    private const float WallFace = 1;

    /// <summary>Degrees off the car's heading, toward the barrier, of the sight lines across the barrier.</summary>
    private static readonly float[] Across = [.. Enumerable.Range(0, 15).Select(i => 20 + (i * 5f))];

    /// <summary>Each arena's wall, at the compass bearings of what stands behind it: barns, stands, gates, towers, containers.</summary>
    [Theory]
    [InlineData("High Pasture", "0 45 90 135 180 229 270 315")]
    [InlineData("Opening Day", "0 30 72 105 180 230 253 300")]
    [InlineData("Boxed In", "0 45 90 130 180 225 270 320")]
    public void Along_every_wall_the_chase_view_stays_out_of_walls_and_buildings_and_sees_over_the_ringside(
        string title, string bearings)
    {
        using var game = Matches.NewGame();
        var mode = game.StartCareerMatch(
            Library.Require<DerbyGameFlow>(CareerContent.FlowPath).chapters.SelectMany(chapter => chapter.levels).First(level => level.title == title));
        game.RunUntil(() => mode.IsUnderWay);
        var player = mode.PlayerCar!;
        foreach (var (index, rival) in mode.SpawnedCars.Where(car => car != player).Index())
        {
            rival.SceneObject.Get<CarAI>()!.Enabled = false;
            Park(rival, new Vector3(-10 + (index * 5), 0, 0), 0);
        }

        var chase = (CarThirdPersonCamera)CameraManager.Instance.CameraInterface!.ActiveCamera!;
        var view = CameraManager.Instance.CameraInterface.Camera;
        var sight = new Sightlines();
        foreach (var bearing in bearings.Split(' ').Select(float.Parse))
        {
            var outward = Rotations.Yaw(bearing).Rotate(Vector3.UnitZ);
            Assert.True(Casts.Ray(new Ray(Vector3.UnitY, outward), out var wall, 200, Layers.Mask(GameLayers.Default), triggers: false));
            foreach (var side in (float[])[-90, 90])
            {
                var spot = $"{title} at {bearing} degrees, the barrier on the {(side < 0 ? "right" : "left")}";
                Park(player, (wall.Point with { Y = 0 }) - (outward * Beside), bearing + side);
                game.RunFor(3);

                var eye = player.COM.Position + Vector3.UnitY;
                var camera = view.Transform.Position;
                foreach (var corner in (Vector2[])[new(0.5f), Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
                {
                    Assert.False(sight.IsCutOff(eye, view.ViewportToWorld(new Vector3(corner, view.Near)), chase.LayerMask), $"{spot}: the view is in a wall.");
                }

                // A sight line at the camera's height that meets a wall close behind the barrier is one that the view faces, not sees over.
                var behind = Vector3.Dot((wall.Point - camera) with { Y = 0 }, outward) + Ringside;
                var walled = Across.Count(angle =>
                {
                    var way = Rotations.Yaw(bearing + side + (side < 0 ? angle : -angle)).Rotate(Vector3.UnitZ);
                    return sight.Nearest(camera, camera + (way * behind / Vector3.Dot(way, outward)), solidOnly: true, WallFace) < 1;
                });
                Assert.True(walled <= Across.Length / 3, $"{spot}: {walled} of {Across.Length} sight lines across the barrier meet a wall.");
            }
        }
    }

    private static void Park(AdvancedCar car, Vector3 position, float yaw)
    {
        car.Transform.SetPose(position + (Vector3.UnitY * 0.05f), Rotations.Yaw(yaw));
        car.Body.Velocity = car.Body.AngularVelocity = Vector3.Zero;
        car.ResetInput();
    }
}
