using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Places;
using Tarnwick.Content.Places.Arenas;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Endless;

/// <summary>
/// The gauntlet: a long bowl of grey gravel behind concrete, where each wave rolls in from a pen of containers through the gate
/// at its north end.
/// </summary>
internal sealed class EndlessArena() : Arena("Endless01-day", Boundary.Rectangle(Width, Length, CornerRadius, cornerSteps: 7), Color.Hex(0xA39680))
{
    public const float Width = 64;
    public const float Length = 84;
    public const float CornerRadius = 22;

    /// <summary>Metres across the gate, and how far the pen behind it reaches.</summary>
    public const float GateWidth = 10;

    public const float PenDepth = 48;

    private const float PenHalfWidth = 7;

    public static float GateZ => Length / 2;

    public override IEnumerable<Vector3> Plantings =>
        ((float[])[0.12f, 0.2f, 0.33f, 0.45f, 0.55f, 0.67f, 0.8f, 0.88f]).Select(share => Outside(share, 22).Position);

    public override Spot Podium => new(new Vector3(0, 0, -14));

    /// <summary>The wave number over the gate, the pen's walls, and the cutscenes that use the gate.</summary>
    public override System.Action<SceneObject>[] Stages => [.. base.Stages, AddPenWalls, AddWaveBoard, EndlessCutscenes.Build];

    /// <summary>The wall less the gate, which the gate's own bar closes.</summary>
    protected override Boundary SolidWall => Wall.Part(GateShare, 1 - GateShare, step: 3);

    private float GateShare => GateWidth / 2 / Wall.Length;

    protected override void BuildRingside(SceneryKit kit)
    {
        var barrier = Wall.Part(GateShare, 1 - GateShare, step: PanelLength);
        kit.ConcreteBarrier(barrier, [Yellow, Charcoal], boardEvery: 3);
        kit.CatchFence(barrier, 4.2f);
        kit.Gantry(new Spot(new Vector3(0, 0, GateZ + 1.5f)), GateWidth + 2, Red, Places.Signs.Derby, Places.Signs.Chequers);
        BuildPen(kit);
        foreach (var (from, to) in ((float, float)[])[(0.14f, 0.34f), (0.66f, 0.86f)])
        {
            kit.Stand(Outside(from, to, 4), rows: 7, Navy, [Yellow, Charcoal]);
        }

        kit.Stand(Outside(0.42f, 0.58f, 4), rows: 5, Teal, [Red, Cream], frontsBillboard: true);
        foreach (var (from, to) in ((float, float)[])[(0.05f, 0.12f), (0.36f, 0.41f), (0.59f, 0.64f), (0.88f, 0.95f)])
        {
            kit.Band(Outside(from, to, 1.2f), DarkWood, 0, 0.75f, 2.4f);
            kit.Onlookers(Outside(from, to, 1.8f), 0.55f);
            kit.Bunting(Outside(from, to, 0.9f, step: 8), 5.6f, [Yellow, Red, Cream]);
        }

        foreach (var share in (float[])[0.13f, 0.35f, 0.5f, 0.65f, 0.87f])
        {
            kit.Floodlight(Outside(share, 6), height: 18);
        }
    }

    protected override void BuildOutskirts(SceneryKit kit)
    {
        kit.Crane(new Spot(new Vector3(20, 0, GateZ + 30), 200));
        kit.ScrapHeap(new Spot(new Vector3(-24, 0, GateZ + 26)), 9);
        kit.WreckStack(new Spot(new Vector3(16, 0, GateZ + 12), 160), 3);
        kit.WreckStack(new Spot(new Vector3(-16, 0, GateZ + 16), 200), 4);
        kit.Billboard(Outside(0.25f, 12), Places.Signs.Sponsors[2], 15, 10);
        kit.Billboard(Outside(0.75f, 12), Places.Signs.Sponsors[9], 15, 10);
        kit.Billboard(Outside(0.5f, 14), Places.Signs.Sponsors[0], 18, 11);
        kit.WaterTower(Outside(0.6f, 20), Places.Signs.Sponsors[5]);
        kit.Lorry(Outside(0.4f, 14), Blue, Places.Signs.Salvage);
    }

    protected override void AddProps(SceneObject root)
    {
        root.AddProps(Props.Barrel, Outside(0.2f, -4), 3);
        root.AddProps(Props.Crate, Outside(0.3f, -4), 2);
        root.AddProps(Props.Barrel, Outside(0.7f, -4), 3);
        root.AddProps(Props.Crate, Outside(0.8f, -4), 2);
        foreach (var x in (float[])[-14, 14])
        {
            root.AddProps(Props.Bale, new Spot(new Vector3(x, 0, -6)), 2);
        }
    }

    /// <summary>A yellow chevron that points the waves in from the gate, and a ring in the middle.</summary>
    protected override void PaintFloor(MeshBuilder mesh)
    {
        mesh.Paint(Cream).Ribbon(Boundary.Circle(9, 48).Points, 0.5f, closed: true);
        for (var i = 0; i < 3; i++)
        {
            var z = GateZ - 6 - (i * 3.2f);
            mesh.Paint(Yellow).Ribbon([new Vector3(-4, 0, z + 1.6f), new Vector3(0, 0, z), new Vector3(4, 0, z + 1.6f)], 0.7f);
        }
    }

    /// <summary>Two rows of containers with a gravel floor between them, behind the gate.</summary>
    private static void BuildPen(SceneryKit kit)
    {
        Color[] freight = [Red, Blue, Orange, Teal, Green, Rust];
        for (var i = 0; i < 6; i++)
        {
            var z = GateZ + 5 + (i * 7.8f);
            kit.Container(new Spot(new Vector3(-PenHalfWidth - 1.3f, 0, z), 90), freight[i % freight.Length]);
            kit.Container(new Spot(new Vector3(PenHalfWidth + 1.3f, 0, z), -90), freight[(i + 3) % freight.Length]);
        }

        kit.Container(new Spot(new Vector3(0, 0, GateZ + PenDepth + 1.3f), 180), Charcoal);
    }

    /// <summary>"ROUND: 1" in big letters on the gantry, toward the arena.</summary>
    private static void AddWaveBoard(SceneObject root) =>
        root.AddChild("TextWave").At(new Vector3(0, Places.SceneryKit.Headroom + 3.4f, GateZ + 1.2f), Vector3.Zero).Add<WorldText>(text =>
        {
            (text.Text, text.Em, text.Weight, text.Color) = ("ROUND: 1", 1.5f, Platform.Text.FontWeight.Bold, Cream);
            text.Shadow = Charcoal;
        });

    /// <summary>The colliders of the pen: its two sides and its back.</summary>
    public static void AddPenWalls(SceneObject root)
    {
        var pen = root.AddChild("Pen");
        pen.Add<Platform.Physics.Body>(body => body.IsKinematic = true);
        var middle = GateZ + (PenDepth / 2) + 2;
        foreach (var side in (int[])[-1, 1])
        {
            pen.AddChild("Side").At(side * (PenHalfWidth + 1.3f), 0, middle)
                .Add<Platform.Physics.BoxCollider>(box => (box.Size, box.Center) = (new Vector3(2.6f, 6, PenDepth + 4), new Vector3(0, 3, 0)));
        }

        pen.AddChild("Back").At(0, 0, GateZ + PenDepth + 1.3f)
            .Add<Platform.Physics.BoxCollider>(box => (box.Size, box.Center) = (new Vector3(2 * PenHalfWidth, 6, 2.6f), new Vector3(0, 3, 0)));
    }
}
