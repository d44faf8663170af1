/*
 * Checks how a character's face talks, blinks and blends its shapes, and how unused shapes are
 * stripped from a mesh. The tests set fields on one figure, let frames run and read the result
 * from the figure, its jaw or its mesh.
 */
using System;
using System.Linq;
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Characters;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class FaceTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RealCharacter meg = new SceneObject("Stage").AddFigure(Cast.Meg);

    private BlendedMeshVisual Face => meg.InChildren<BlendedMeshVisual>()!;

    /// <summary>
    /// The shown mesh carries the blended shapes and the other the resting ones; exact equality
    /// means no shape moves a vertex.
    /// </summary>
    private bool IsAtRest => Face.ShownMesh!.Positions.SequenceEqual(Face.Mesh!.Positions);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Talk_moves_mouth_and_jaw_and_a_syllable_is_finished_when_it_stops()
    {
        // The jaw turns back by a tenth of `jawOpen`: at 20 it stands at 28 degrees instead of 30.
        // Blinking is off so that talk alone can disturb the mesh.
        var jaw = meg.jawBone = meg.AddChild("Jaw").At(Vector3.Zero, new Vector3(0, 0, 30)).Transform;
        (meg.autoBlinking, meg.talking) = (false, true);
        game.RunUntil(() => meg.jawOpen > 20);

        meg.talking = false;
        meg.UpdateBindValues();
        Assert.False(IsAtRest);
        Assert.Equal(30 - (meg.jawOpen / 10), jaw.LocalEuler.Z, 0.01);

        game.RunFor(0.5);
        // A false result means the face stayed at rest for the full 3 seconds.
        Assert.False(game.TryRunUntil(() => !IsAtRest, timeoutSeconds: 3));
        Assert.Equal(30, jaw.LocalEuler.Z, 0.01);
    }

    [Fact]
    public void A_blink_returns_each_eye_to_where_it_was_and_a_face_hidden_halfway_lives_on()
    {
        (meg.leftEyeClosed, meg.talking) = (40, true);
        game.RunUntil(() => meg.rightEyeClosed > 90, timeoutSeconds: 4.3);

        meg.SceneObject.Active = false;
        game.RunFor(1);
        // Hiding the figure in mid-blink restores the left eye to its own 40, not to 0.
        Assert.Equal((40, 0, 0), (meg.leftEyeClosed, meg.rightEyeClosed, meg.talk));

        meg.SceneObject.Active = true;
        game.RunUntil(() => meg.talk > 0, timeoutSeconds: 1);
        game.RunUntil(() => meg.rightEyeClosed > 90, timeoutSeconds: 4.3);
    }

    [Fact]
    public void A_group_scales_its_shapes_and_ignores_changes_until_they_add_up()
    {
        var shape = meg.happyBlends.mapping[0];
        shape.weight = 0.5f;
        float Shown(float happy)
        {
            meg.happy = happy;
            game.RunFrames();
            return Face.WeightOf(shape.index);
        }

        // The step to 10.008 is too small to show. The next is just as small, but lies 0.016 from
        // the last value applied, so it goes through, halved by the weight.
        Assert.Equal([5, 5, 10.016f / 2], [Shown(10), Shown(10.008f), Shown(10.016f)]);
    }

    [Fact]
    public void Stripping_a_mesh_removes_only_the_shapes_that_no_face_uses()
    {
        string[] used = [.. Face.Mesh!.BlendShapes.Select(shape => shape.Name)];
        var mesh = new Mesh([], [], [], [], []) { BlendShapes = [new("Viseme_AA", []), .. Face.Mesh.BlendShapes, new("happy", [])] };

        meg.SceneObject.Add<OptimizeRealCharacter>(tool => tool.mesh = mesh).DefaultSizedButton();

        // The extra shapes sat at both ends; the rest must keep their order.
        Assert.Equal(used, mesh.BlendShapes.Select(shape => shape.Name));
        Assert.Contains(game.LogLines, line => line.Text == "------- Removed blend: Viseme_AA");
    }
}
