using System.Numerics;
using Orbel;
using Orbel.Levels;
using Orbel.Timeline;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.LevelFlow;

/// <summary>
/// A bulb horn on a post in front of the title's crash, and a level of one step in which a scripted finger comes in and honks it.
/// The finger takes the place of the player's pointer in this level only; the menu's buttons answer the mouse as ever.
/// </summary>
public static class TitleHorn
{
    public const string Path = "LevelFlow/Levels/title_horn";

    /// <summary>
    /// Where the horn's bulb is: at 0.8 of the title camera's width, at the height of its eye, where it stays whatever the window's
    /// shape, since the camera keeps its width of view.
    /// </summary>
    private static readonly Vector3 Horn = new(1.1f, 1.86f, -5.42f);

    /// <summary>The same place on the canvas, in canvas units from the middle of its left edge.</summary>
    private static readonly Vector2 HornOnCanvas = new(1536, 0);

    private static readonly Vector2 Offstage = new(2150, -420);

    /// <summary>Seconds after the title shows at which the finger presses.</summary>
    private const float PressAt = 2.2f;

    private static SoundClip Honk => ArtCache.Get("title.honk", () => Wave.Silence(0.7f)
        .Mix(Wave.Tone(0.6f, 311, Waveform.Saw).LowPass(1500), 0.5f)
        .Mix(Wave.Tone(0.6f, 370, Waveform.Square).LowPass(1200), 0.35f)
        .Drive(2).Fade(0.02f, 0.12f).ToClip(0.5f));

    private static Mesh Bulb => ArtCache.Get("title.horn.bulb", () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xD9342B)).Sphere(Vector3.Zero, new Vector3(0.17f, 0.15f, 0.15f), 14)));

    private static Mesh Trumpet => ArtCache.Get("title.horn.trumpet", () => MeshBuilder.Make(mesh =>
    {
        var brass = Color.Hex(0xE8B23A);
        mesh.Paint(brass).Cylinder(new Vector3(0.14f, 0, 0), new Vector3(0.5f, 0.03f, 0), 0.04f, 10, endRadius: 0.06f);
        mesh.Paint(brass).Cylinder(new Vector3(0.5f, 0.03f, 0), new Vector3(0.72f, 0.08f, 0), 0.06f, 14, endRadius: 0.2f, capped: false);
        mesh.Paint(Color.Hex(0x3A2A1E)).Cylinder(new Vector3(0.71f, 0.08f, 0), new Vector3(0.715f, 0.08f, 0), 0.17f, 14);
    }));

    /// <summary>A pole of unit height with a bracket at its top, stretched to the horn.</summary>
    private static Mesh Post => ArtCache.Get("title.horn.post", () => MeshBuilder.Make(mesh =>
    {
        mesh.Paint(Paints.DarkWood).Box(new Vector3(0, 0.5f, 0), new Vector3(0.12f, 1, 0.12f));
        mesh.Paint(Paints.Steel).Box(new Vector3(0.2f, 0.99f, 0), new Vector3(0.5f, 0.02f, 0.1f));
    }));

    internal static void Build(SceneObject root)
    {
        var level = root.Add<LevelDesigner>();
        var post = root.AddChild("Post").At(Horn with { Y = 0 } - new Vector3(0.1f, 0, 0), new Vector3(0, -25, 0));
        (post.Transform.LocalScale, post.Add<MeshVisual>().Mesh) = (new Vector3(1, Horn.Y - 0.09f, 1), Post);
        var horn = root.AddChild("Horn").At(Horn, new Vector3(0, -25, 0));
        horn.Add<SphereCollider>().Radius = 0.6f;
        horn.Add<SoundSource>().Clip = Honk;
        var bulb = horn.AddChild("Bulb");
        bulb.Add<MeshVisual>().Mesh = Bulb;
        horn.AddChild("Trumpet").Add<MeshVisual>().Mesh = Trumpet;

        var honk = root.AddChild(LevelDesigner.StepsRootName).AddChild("Honk").Add<LevelStep>().AddChild("Honk the horn").Add<ActionTapSwipePress>();
        (honk.targetObject, honk.timelineLoops, honk.activeTime) = (horn.Require<SphereCollider>(), 1, 1);
        honk.activeTimeline = honk.AddChild("Squeeze").Add<TimelineDirector>()
            .Animate(bulb.Transform, Properties.LocalScale, Ease.Out, (0, Vector3.One), (0.1f, new Vector3(0.7f, 1.15f, 1.15f)), (0.5f, Vector3.One))
            .Animate(horn.Transform, Properties.LocalScale, Ease.Overshoot, (0, Vector3.One), (0.15f, new Vector3(1.12f)), (0.5f, Vector3.One));

        // One press plays the whole squeeze, whose end counts as the round that completes the honk.
        honk.mode = ActionTapSwipePress.ActiveAnimationMode.TillEnd;
        honk.activeTimeline.SceneObject.Add<TimelinePlayer>().timeline = honk.activeTimeline;
        honk.onActive.Call(horn.Require<SoundSource>(), sound => sound.Play());
        AddFinger(root, level);
    }

    /// <summary>A fingertip that glides in from the right, presses the horn and leaves again.</summary>
    private static void AddFinger(SceneObject root, LevelDesigner level)
    {
        var overlay = root.AddChild("Finger overlay");
        overlay.MakeCanvas(sortingOrder: 400).Get<Tarnwick.Platform.Ui.UiScaler>()!.HeightWeight = 0;
        var finger = overlay.AddBox("Finger").Sized(0).Anchor(Alignment.Left, Offstage.X, Offstage.Y);
        var tip = finger.AddImage("Tip", Shapes.Disc, Theme.Text.WithAlpha(0.9f)).Sized(56);
        tip.AddImage("Rim", Shapes.Ring, Theme.Ink.WithAlpha(0.6f)).Stretch();
        var ring = finger.AddImage("Pressed", Shapes.Ring, Theme.Accent).Sized(120);
        ring.SceneObject.Active = false;

        var emulation = root.Add<InputPointerEmulation>();
        emulation.pointer = finger;
        emulation.onDown.Call(ring.SceneObject, shown => shown.Active = true);
        emulation.onUp.Call(ring.SceneObject, shown => shown.Active = false);
        level._inputOverride = emulation;

        var path = finger.AddChild("Path").Add<TimelineDirector>().Animate(finger, Properties.AnchoredPosition, Ease.InOut,
            (0, Offstage), (PressAt - 1.1f, Offstage), (PressAt - 0.2f, HornOnCanvas), (PressAt + 0.6f, HornOnCanvas), (PressAt + 1.6f, Offstage));
        path.Signal(PressAt, "Press").Call(emulation, pointer => pointer.Click(0.25f));
        emulation.onLevelStart.Call(path, director => director.Play());
    }
}
