/*
 * Builds the prize stage below one root object: scenery, lettering and particle emitters first,
 * then a DerbyGamePodium component that receives three car slots and a camera slot. The Steps
 * table drives the layout, as a step's Top sets its drum's height, its car slot and, through Medal
 * and MedalRadius, the disc on the drum's front, so that a change there moves them together. The
 * lettering's picture and mesh come from ArtCache and use static data alone, so they depend on no
 * particular scene.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Scenery;

namespace Tarnwick.Content.Places;

/// <summary>The winners' stage: three drums under an arch of balloons, with a cup, fountains of sparks and a rain of confetti.</summary>
internal static class Podium
{
    private const float DrumRadius = 2.7f;
    private const float StageHeight = 0.25f;
    /// <summary>
    /// The camera looks along positive z from z -15, so what must show before the rays takes a
    /// smaller z: the balloons by 0.3, the banner by 0.4.
    /// </summary>
    private const float BackdropZ = 5.2f;

    /// <summary>Above the match's camera, which it replaces, and below the widgets'.</summary>
    private const float CameraDepth = SceneCamera.WorldDepth + 0.5f;

    /// <summary>
    /// The order counts: Build hands entries 0, 1 and 2 to slot1, slot2 and slot3, and the
    /// lettering takes the index as a column of its picture.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new("1", new Vector3(0, 2.3f, 1.5f), CarYaw: 220, Theme.Accent),
        new("2", new Vector3(-4.9f, 1.55f, -1), CarYaw: 125, Theme.Silver),
        new("3", new Vector3(4.9f, 1.25f, -1), CarYaw: 235, Theme.Bronze),
    ];

    public static void Build(SceneBuilder scene, Spot spot)
    {
        var root = scene.Add(nameof(Podium)).At(spot);
        SceneryKit.Place(root, nameof(Podium), Dress);
        AddLettering(root);
        AddFestivities(root);

        var slots = Steps.Select(step => root.AddChild($"Slot{step.Place}").At(step.Top, new Vector3(0, step.CarYaw, 0)).Transform)
            .ToArray();
        // The camera is a child of an inactive slot, so it does not take over the view until the
        // slot that DerbyGamePodium holds is activated.
        var cameraSlot = root.AddChild("CameraSlot", active: false).At(new Vector3(0, 4.9f, -15), new Vector3(6.5f, 0, 0));
        var camera = cameraSlot.AddChild("Camera").AddWorldCamera();
        (camera.Depth, camera.FieldOfView) = (CameraDepth, 36);
        camera.SceneObject.Add<WidthKeeper>();
        root.Add<DerbyGamePodium>(
            podium => (podium.slot1, podium.slot2, podium.slot3, podium.camSlot) = (slots[0], slots[1], slots[2], cameraSlot.Transform));
    }

    private static void Dress(SceneryKit kit)
    {
        kit.Solid.Paint(Paints.Red).RoundedBox(new Vector3(0, 0, 0.6f), new Vector3(19, 2 * StageHeight, 10), 0.1f);
        kit.Block(Paints.Red, 0, 0, -9.7f, 3.6f, 0.05f, 12);
        // The carpet reaches 1.8 to either side, so a stripe 0.2 wide at 1.9 lies flush against
        // its edge, and mirroring supplies the other one.
        kit.Solid.Mirrored(() => kit.Block(Paints.Yellow, 1.9f, 0, -9.7f, 0.2f, 0.06f, 12));
        foreach (var step in Steps)
        {
            Drum(kit, step);
        }

        Sunburst(kit);
        foreach (var side in (int[])[-1, 1])
        {
            var mast = new Vector3(side * 12.5f, 0, 1);
            kit.Flag(mast, 9.5f, side < 0 ? Paints.Blue : Paints.Red);
            kit.Bunting(mast with { Y = 8.2f }, new Vector3(side * 4, 8.4f, BackdropZ + 0.3f));
            kit.Balloons(new Vector3(side * 9.6f, 0.9f, -1.6f), 7);
            kit.TyreStack(new Vector3(side * 9.6f, 0, -1.6f), 3, Paints.Cream);
            Cup(kit, new Vector3(side * 2.1f, StageHeight, -2.8f), scale: 0.6f);
        }
    }

    private static void Drum(SceneryKit kit, Step step)
    {
        const int sides = 32;
        const float rim = DrumRadius + 0.1f;
        var top = step.Top.Y;
        using var scope = kit.At(step.Top with { Y = 0 });
        kit.Striped([new(DrumRadius, 0), new(DrumRadius, top)], sides, Paints.Navy, Paints.Navy.Shaded(1.25f));
        // The metal rim stands 0.1 proud of the drum and turns inward over its top to DrumRadius -
        // 0.2, the radius at which the cream disc begins, so no gap is left.
        kit.Striped([new(rim, top - 0.2f), new(rim, top), new(DrumRadius - 0.2f, top)], sides, step.Metal);
        kit.Striped([new(DrumRadius - 0.2f, top), new(0, top)], sides, Paints.Cream);
        // Medal is given in the root's space while the scope stands at the drum's foot, hence the
        // subtraction. The disc's cylinder runs from there back to the drum's axis, so it cannot
        // hang loose before the curved wall.
        kit.Solid.Paint(step.Metal).Cylinder(step.Medal - step.Top with { Y = 0 }, new Vector3(0, step.Medal.Y, 0), step.MedalRadius, 20);

        // A wreck that has lost its wheels rests on these, where it would otherwise hover.
        using var car = kit.At(new Spot(new Vector3(0, top, 0), step.CarYaw));
        // This scope lies within the drum's and turns by the same CarYaw as the car's slot, so the
        // two beams stay square to the car.
        foreach (var z in (float[])[-0.6f, 0.6f])
        {
            kit.Block(Paints.DarkWood, 0, 0, z, 1.5f, 0.36f, 0.3f);
        }
    }

    /// <summary>A half-round wall of rays, edged with balloons.</summary>
    private static void Sunburst(SceneryKit kit)
    {
        const int rays = 17, balloons = 44;
        // Seventeen rays need eighteen edge points, as ray i spans edge[i] to edge[i + 1]. Arch
        // runs from x -9.2 at t 0 over a height of 9 at t 0.5 to x 9.2 at t 1.
        var edge = Outlines.Steps(rays, t => Arch(t, BackdropZ));
        for (var i = 0; i < rays; i++)
        {
            kit.Cloth(i % 2 == 0 ? Paints.Orange : Paints.Yellow, new Vector3(0, 0, BackdropZ), edge[i], edge[i + 1]);
        }

        Color[] colors = [Paints.Red, Paints.Cream, Paints.Blue];
        for (var i = 0; i <= balloons; i++)
        {
            var center = Arch((float)i / balloons, BackdropZ - 0.3f)
                + new Vector3(kit.Between(-0.15f, 0.15f), kit.Between(-0.15f, 0.15f), 0);
            kit.Solid.Paint(colors[i % colors.Length]).Sphere(center, kit.Between(0.42f, 0.52f), 10);
        }

        static Vector3 Arch(float t, float z) => new(-9.2f * float.CosPi(t), 9 * float.SinPi(t), z);
    }

    private static void Cup(SceneryKit kit, Vector3 foot, float scale)
    {
        using var scope = kit.At(foot, scale: scale);
        kit.Block(Paints.Charcoal, 0, 0, 0, 0.8f, 0.4f, 0.8f);
        kit.Solid.Paint(Theme.Accent)
            .Lathe([new(0.33f, 0.4f), new(0.08f, 0.6f), new(0.1f, 0.9f), new(0.42f, 1.2f), new(0.54f, 1.85f), new(0, 1.6f)]);
        var handle = Outlines.Rounded([new(0.5f, 1.7f, 0), new(0.95f, 1.7f, 0), new(0.8f, 1.2f, 0), new(0.3f, 1.1f, 0)], 0.2f);
        kit.Solid.Mirrored(() => kit.Solid.Tube(handle, 0.05f));
    }

    /// <summary>The banner over the winner and the numbers on the medals.</summary>
    private static void AddLettering(SceneObject root)
    {
        var picture = ArtCache.Get(nameof(Podium), () => Painter.Texture(1024, 512, PaintLettering));
        var mesh = ArtCache.Get(nameof(Podium), () => MeshBuilder.Make(mesh =>
        {
            // The banner takes the upper half of the picture, 1024 by 256 pixels, and its panel of
            // 8.8 by 2.2 keeps that ratio of 4 to 1, so the letters are not stretched.
            mesh.Map(new Rect(0, 0, 1, 0.5f)).Panel(new Vector3(0, 5.5f, BackdropZ - 0.4f), 8.8f, 2.2f);
            foreach (var (index, step) in Steps.Index())
            {
                // Each number has a square cell of 256 pixels in the lower half: index 2 starts at
                // 0.5 of the width, and PaintLettering centres its figure at x 640. The panel lies
                // 0.02 before the medal's face, lest the two flicker.
                mesh.Map(new Rect(index * 0.25f, 0.5f, 0.25f, 0.5f))
                    .Panel(step.Medal - new Vector3(0, 0, 0.02f), 2 * step.MedalRadius, 2 * step.MedalRadius);
            }
        }));
        root.AddChild("Lettering")
            .Show(mesh, new Material { Texture = picture, Blending = Blending.Transparent, Unlit = true }, castsShadows: false);
    }

    private static void PaintLettering(Painter painter)
    {
        painter.Path("M4 70 H150 V240 H4 L52 155 Z M1020 70 H874 V240 H1020 L972 155 Z", Paints.Navy.Shaded(0.75f));
        painter.Rect(90, 16, 844, 190, Paints.Navy, 18).Rect(104, 30, 816, 162, Brush.Stroke(Theme.Accent, 6), 10);
        painter.Text("TARNWICK DERBY", 512, 111, 104, Paints.Cream, 640, slant: 0.14f)
            .Star(150, 113, 32, Theme.Accent).Star(874, 113, 32, Theme.Accent);
        foreach (var (index, step) in Steps.Index())
        {
            var x = 128 + (index * 256);
            painter.Circle(x, 384, 108, Brush.Stroke(step.Metal.Shaded(0.7f), 8)).Text(step.Place, x, 384, 190, Theme.Ink);
        }
    }

    internal static Texture ConfettiScrap =>
        ArtCache.Get("confetti", () => Painter.Texture(16, 16, painter => painter.Rect(1, 4, 14, 8, Color.White)));

    private static void AddFestivities(SceneObject root)
    {
        // A style holds one start and one end colour, so each festive colour gets an emitter;
        // burst and rate count per colour, and a longer palette means more confetti.
        foreach (var color in Paints.Festive)
        {
            Emitter(root, "Confetti", new Vector3(0, 8, -2), new ParticleStyle
            {
                Burst = 30,
                Rate = 12,
                Lifetime = new(4, 6),
                Speed = new(4, 15),
                ConeAngle = 100,
                Radius = 2.5f,
                Gravity = 2.6f,
                Drag = 1.4f,
                Size = new(0.14f, 0.24f),
                Spin = 400,
                StartColor = color,
                EndColor = color,
                Texture = ConfettiScrap,
            });
        }

        foreach (var x in (float[])[-8.4f, 8.4f])
        {
            Emitter(root, "Fountain", new Vector3(x, StageHeight, 1), new ParticleStyle
            {
                Rate = 110,
                Lifetime = new(0.7f, 1.3f),
                Speed = new(6, 10),
                ConeAngle = 8,
                Gravity = 9,
                Size = new(0.06f, 0.11f),
                Streak = 0.05f,
                StartColor = Color.Hex(0xFFF2C0),
                EndColor = Color.Hex(0xFF9A2A, 0.3f),
                Glows = true,
            });
        }
    }

    /// <summary>
    /// A positive pitch tilts the stage's camera down, so -90 points the emitter's cone straight
    /// up.
    /// </summary>
    private static void Emitter(SceneObject root, string name, Vector3 position, ParticleStyle style) =>
        root.AddChild(name).At(position, new Vector3(-90, 0, 0)).Add<ParticleEmitter>(emitter => emitter.Style = style);

    /// <param name="Top">The middle of the drum's top, where the car stands.</param>
    private sealed record Step(string Place, Vector3 Top, float CarYaw, Color Metal)
    {
        /// <summary>
        /// For the winner this gives (2.3 - 0.25) * 0.36 = 0.738, so a higher drum bears a larger
        /// medal.
        /// </summary>
        public float MedalRadius => (Top.Y - StageHeight) * 0.36f;

        /// <summary>
        /// Halfway between the stage and the rim's lower edge, which is 0.2 below the top: (2.3 +
        /// 0.25 - 0.2) / 2 = 1.175 for the winner. The 0.14 in z carries the face past the rim's
        /// 0.1.
        /// </summary>
        public Vector3 Medal => new(Top.X, (Top.Y + StageHeight - 0.2f) / 2, Top.Z - DrumRadius - 0.14f);
    }
}
