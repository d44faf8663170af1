/*
 * Builds the title's frozen crash: a drifting camera, a low sun, the fairground, two damaged cars,
 * sparks, debris and dust. Build puts everything under the root it is given, and TitleScreen calls
 * it for the title template. Only the camera and the dust move. Sunset is not applied here:
 * whoever shows the title sets it on the scene, as TitleMenu and TitleBehindConsent do.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.LevelFlow;

/// <summary>A crash held still at its loudest moment, at sunset, around which the camera drifts.</summary>
internal static class TitleStage
{
    private const float DriftSeconds = 24;
    private const float DriftDegrees = 5;

    /// <summary>
    /// Sparks and debris are both modelled around the origin and placed here. The cars have
    /// positions of their own, so moving the impact means moving them too.
    /// </summary>
    private static readonly Vector3 Impact = new(0.2f, 0.9f, -1.05f);
    private static readonly Material Glowing = new() { Unlit = true, TwoSided = true, IgnoresFog = true };

    public static Atmosphere Sunset { get; } = new()
    {
        Zenith = Color.Hex(0x2C4C94),
        Horizon = Color.Hex(0xFFB678),
        Clouds = Color.Hex(0xFFD2B0),
        CloudCover = 0.42f,
        SkyLight = Color.Hex(0x9C9CC4),
        GroundLight = Color.Hex(0xA07C5C),
        Fog = new(true, Color.Hex(0xF2AC80), FogMode.Linear, 18, 330),
    };

    public static void Build(SceneObject root)
    {
        AddCamera(root);
        // Shadows reach 24, enough for the cars some 12 from the camera; the fairground casts
        // none.
        root.AddChild("Sun").At(Vector3.Zero, new Vector3(27, 48, 0))
            .Add<SunLight>(sun => (sun.Color, sun.Intensity, sun.ShadowDistance) = (Color.Hex(0xFFDDB0), 1.1f, 24));
        TitleGrounds.Build(root);

        // The first and the last car of the roster, so a change to its ends changes the title.
        AddCar(root, CarRoster.All[0], new(-1.3f, 0.2f, 0.85f), new(-8, 137, 5));
        AddCar(root, CarRoster.All[^1], new(1.85f, 0.4f, 0.95f), new(-12, 219, -9));
        root.AddChild("Sparks").At(Impact).Add<MeshVisual>(sparks =>
            (sparks.Mesh, sparks.Material, sparks.CastsShadows) =
                (ArtCache.Get("title.sparks", () => MeshBuilder.Make(BuildSparks)), Glowing, false));
        root.AddChild("Debris").At(Impact).Add<MeshVisual>().Mesh = ArtCache.Get("title.debris", () => MeshBuilder.Make(BuildDebris));
        AddDust(root.AddChild("Dust").At(-2.5f, 0.7f, 2.6f));
        AddDust(root.AddChild("Dust").At(3.3f, 0.7f, 2.8f));
    }

    private static void AddCamera(SceneObject root)
    {
        var rig = root.AddDriftingRig(DriftDegrees, DriftSeconds, usesRealTime: true);
        // The eye is a child of the rig, so the rig's turning swings it around the crash.
        // TitleHorn's fixed positions were worked out for this eye and its width of view, and must
        // be adjusted if either changes. The depth is one above that of the blank camera, which
        // this one therefore covers.
        var eye = rig.AddChild("Camera").At(new Vector3(-0.4f, 1.75f, -11.8f), new Vector3(-1, -10.5f, 0));
        eye.Add<SceneCamera>(camera => (camera.IsMain, camera.Depth, camera.FieldOfView) = (true, SceneCamera.WorldDepth, 38));
        eye.Add<WidthKeeper>();
    }

    /// <summary>Only the looks of a car, with its hood and its front bumper torn loose.</summary>
    private static void AddCar(SceneObject root, CarModel model, Vector3 position, Vector3 euler)
    {
        var car = root.AddChild(model.Name).At(position, euler);
        // The template is only read: each visual's mesh and material go onto a new object directly
        // under the car, without the template's other components.
        foreach (var part in model.Template.AllInChildren<MeshVisual>())
        {
            // Parts are matched by object name. A name not listed gets no shift and no twist, so a
            // renamed hood would sit closed.
            var (shift, twist) = part.ObjectName switch
            {
                "Hood" => (new Vector3(0, 0.42f, -0.08f), new Vector3(-34, 0, 7)),
                "BumperFront" => (new Vector3(0.1f, -0.16f, 0.05f), new Vector3(0, -6, -13)),
                "WheelFrontLeft" or "WheelFrontRight" => (new Vector3(0, -0.14f, 0), new Vector3(0, 18, 0)),
                _ => default,
            };
            if (part.ObjectName != "RoofPlate")
            {
                car.AddChild(part.ObjectName).At(part.Transform.Position + shift, twist)
                    .Add<MeshVisual>(look => (look.Mesh, look.Material, look.CastsShadows) = (part.Mesh, part.Material, part.CastsShadows));
            }
        }
    }

    /// <summary>
    /// Negative gravity lets the puffs rise. They fade in, grow and end fully transparent, so none
    /// is seen to pop out.
    /// </summary>
    private static void AddDust(SceneObject host) => host.Add<ParticleEmitter>(emitter => emitter.Style = new()
    {
        Texture = CarEffects.Puff,
        Rate = 5,
        Lifetime = new(2.5f, 4),
        Speed = new(0.1f, 0.35f),
        ConeAngle = 180,
        Radius = 0.5f,
        Gravity = -0.12f,
        Size = new(1, 1.6f),
        Growth = 1.8f,
        Spin = 14,
        FadeIn = 0.2f,
        StartColor = Color.Hex(0xE8BC90, 0.4f),
        EndColor = Color.Hex(0xF0C8A0, 0),
    });

    /// <summary>A direction into the upper half of the space around the impact.</summary>
    private static Vector3 Scatter(int index, int seed) =>
        Rotations.Euler(new Vector3(20 - (105 * Noise.Hash(index, 1, seed)), 360 * Noise.Hash(index, 2, seed), 0)).Rotate(Vector3.UnitZ);

    private static void BuildSparks(MeshBuilder mesh)
    {
        for (var i = 0; i < 70; i++)
        {
            // The power crowds the sparks toward the impact: a hash of 0.25 gives a reach of
            // 0.125. From reach 0 to 1 a spark starts 0.1 to 2 out, shrinks from 0.5 to 0.2 in
            // length and shifts from pale to orange. Its thin end points back at the impact.
            var (direction, reach) = (Scatter(i, seed: 1), MathF.Pow(Noise.Hash(i, 3), 1.5f));
            var start = direction * (0.1f + (1.9f * reach));
            mesh.Paint(Color.Mix(Color.Hex(0xFFF6C8), Color.Hex(0xFF9420), reach))
                .Cylinder(start + (direction * (0.5f - (0.3f * reach))), start, 0.022f - (0.008f * reach), sides: 3, endRadius: 0.002f);
        }
    }

    private static void BuildDebris(MeshBuilder mesh)
    {
        uint[] colors = [0x3A3D44, 0xB8BEC8, 0x6B4A30, 0xC9382C];
        for (var i = 0; i < 26; i++)
        {
            var size = 0.05f + (0.1f * Noise.Hash(i, 4));
            // The second Scatter serves as angles, up to 180 degrees about each axis, to tumble
            // the shard. The pose ends with each turn of the loop, so shards do not build on one
            // another's placement.
            using var pose = mesh.At(Scatter(i, seed: 2) * (0.9f + (1.7f * Noise.Hash(i, 5))), Scatter(i, seed: 3) * 180);
            mesh.Paint(colors[i % colors.Length]).Extrude([new(-size, -size / 2), new(0, size), new(size, -size)], size / 4);
        }
    }
}
