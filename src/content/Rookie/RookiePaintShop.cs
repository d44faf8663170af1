using System.Numerics;
using Orbel;
using Orbel.Levels;
using Orbel.Painting;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Services;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using static Orbel.Levels.ActionPaint;
using static Orbel.Levels.LevelAction;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// Level 3, the Paint shop: the rust is scrubbed off the door skin on the easel, the paint sprayed on, and the car's number, which
/// the boss gives, typed on a keypad, whereupon it appears on the door. A wrong number fails the level once the boss has said
/// which is right.
/// </summary>
public static class RookiePaintShop
{
    public const string Path = "Levels/rookie_paint_shop";

    /// <summary>The number that the boss gives the rookie, and that the keypad expects: the one on the car that the career gives.</summary>
    public const string DoorNumber = CarSkins.RookieNumber;

    /// <summary>The middle of the door skin on its easel, in the room as the camera sees it; the skin is 1.3 m by 0.75 m.</summary>
    private static readonly Vector3 SkinSpot = new(-1.2f, 1.25f, -3.2f);

    private static readonly Vector3 SkinSize = new(1.3f, 0.75f, 0.01f);

    /// <summary>Metres of the stencil's em: its figures stand a little over half as high as the skin, and two fit across it.</summary>
    private const float StencilEm = 0.55f;

    public static void Build(SceneObject root)
    {
        var level = RookieLevels.Level(root);
        var view = Workshop.AddView(root);
        RookieLevels.AddCamera(view, new Vector3(-1.3f, 2.0f, -8.6f), pitch: 7, yaw: 6);
        var turntable = view.AddChild("Turntable").At(Workshop.CarSpot + new Vector3(0.3f, 0, 0.9f), new Vector3(0, 250, 0));
        RookieWreck.Add(turntable, "Wreck");
        root.AddChild("Brush").Add<PaintController>().brushColor = CarColors.Red;
        AddEasel(view);

        RookieLevels.Talk(level.FirstStep("Briefing"), "Boss explains",
            "Paint won't take on rust. Scrub that door skin back to bare steel, then give it a coat of red.");
        var paint = level.Step("Paint");
        var primer = Face(view, "Primer", Steel, SkinSpot, Solid);
        var rust = Face(view, "Rust", Rust, SkinSpot + new Vector3(0, 0, -0.006f), Peeling);
        Scrub(paint, view, rust);
        RookieLevels.Breather(paint);
        Spray(paint, view, primer);

        RookieLevels.Talk(level.Step("Number briefing"), "Boss gives the number",
            $"Lovely. You're number {DoorNumber} tonight: put it on the keypad and the stencil does the rest.");
        var number = level.Step("Number");
        Number(number, view);
        RookieLevels.Talk(number, "Boss on a wrong number", $"That's not your number: it's {DoorNumber}.").executionMode =
            ActionExecutionMode.OnFailOnly;
    }

    private static void AddEasel(SceneObject view)
    {
        var easel = view.AddChild("Easel").At(SkinSpot with { Y = 0 });
        easel.Add<MeshVisual>(visual => visual.Mesh = ArtCache.Get(("rookie", "easel"), () => MeshBuilder.Make(mesh =>
        {
            mesh.Paint(0xB98A55).Mirrored(() => mesh.Beam(new(0.55f, 0, 0.1f), new(0.48f, 1.75f, 0.12f), 0.06f));
            mesh.Beam(new(0, 0, 0.75f), new(0, 1.6f, 0.16f), 0.05f);
            mesh.Paint(0x4A4D53).Box(new(0, SkinSpot.Y - (SkinSize.Y / 2) - 0.03f, 0.05f), new(1.4f, 0.05f, 0.12f));
            mesh.Paint(0x5A5F68).Box(new(0, SkinSpot.Y, 0.03f), new(SkinSize.X + 0.04f, SkinSize.Y + 0.04f, 0.02f));
        })));
    }

    /// <summary>A paintable face of the door skin, showing <paramref name="picture"/> until someone paints on it.</summary>
    private static PaintManager Face(SceneObject view, string name, Texture picture, Vector3 at, Material material)
    {
        var face = view.AddChild(name).At(at);
        face.Transform.LocalScale = SkinSize;
        face.Add<MeshVisual>(visual => (visual.Mesh, visual.Material) = (FaceMesh, material));
        face.Add<BoxCollider>();
        return face.Add<PaintManager>(manager =>
            (manager.startTexture, manager.startColor, manager.brushSize, manager.resolution) = (picture, Color.Grey(0.6f), 0.13f, FaceResolution));
    }

    /// <summary>Pixels a side of each painted face.</summary>
    private const int FaceResolution = 64;

    /// <summary>Flaking rust in three browns, with darker pits.</summary>
    private static Texture Rust => ArtCache.Get(("rookie", "rust"), () => Painter.Texture(FaceResolution, FaceResolution, painter =>
        painter.Shade((u, v) =>
        {
            var flake = Noise.Fractal(u * 9, v * 6, octaves: 3);
            var pit = Noise.Fractal((u * 23) + 5, (v * 17) + 3, octaves: 2);
            var brown = Color.Mix(Color.Hex(0x6E2C10), Color.Hex(0xB5561F), flake);
            return pit > 0.72f ? Color.Mix(brown, Color.Hex(0x3A1A0C), 0.6f) : brown;
        })));

    /// <summary>Bare steel, brushed along its length.</summary>
    private static Texture Steel => ArtCache.Get(("rookie", "steel"), () => Painter.Texture(FaceResolution, FaceResolution, painter =>
        painter.Shade((u, v) => Color.Grey(0.55f + (0.12f * Noise.Fractal(u * 2, v * 40, octaves: 2))))));

    /// <summary>A unit square on the front of the unit box, whose texture is the painted picture.</summary>
    private static Mesh FaceMesh => ArtCache.Get(("rookie", "paint face"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.White).Panel(new Vector3(0, 0, -0.5f), 1, 1)));

    private static Material Solid { get; } = new() { Gloss = 0.3f };

    /// <summary>Rust that shows the steel beneath where it has been scrubbed away.</summary>
    private static Material Peeling { get; } = new() { Gloss = 0.05f, Blending = Blending.Transparent };

    /// <summary>A wire brush follows the finger over the rust, which comes away where it passes.</summary>
    private static void Scrub(LevelStep step, SceneObject view, PaintManager rust)
    {
        var scrub = step.AddChild("Scrub the rust").Add<ActionPaint>();
        (scrub.successConditions, scrub.margin) = (SuccessConditions.Erase, 0.12f);
        rust.Transform.SetParent(scrub.Transform);
        scrub.AddChild("Scrubbing").Add<PaintInput>();
        Tool(scrub, rust, "Wire brush", ArtCache.Get(("rookie", "wire brush"), () => MeshBuilder.Make(mesh => mesh
            .Paint(0xB98A55).RoundedBox(new(0, 0, 0.04f), new(0.22f, 0.07f, 0.05f), 0.015f)
            .Paint(0x9EA3AA).Box(new(0, 0, 0.005f), new(0.2f, 0.05f, 0.02f))
            .Paint(0xB98A55).Beam(new(0.1f, 0, 0.05f), new(0.3f, -0.04f, 0.12f), 0.035f))));

        // Its collider would keep taking the spray gun's rays.
        scrub.onComplete.Call(rust.SceneObject, face => face.Active = false);
        RookieLevels.Hint(scrub, "SCRUB ALL THE RUST OFF");
    }

    /// <summary>A spray gun follows the finger over the bare steel and lays red on it.</summary>
    private static void Spray(LevelStep step, SceneObject view, PaintManager primer)
    {
        var spray = step.AddChild("Spray the paint").Add<ActionPaint>();
        (spray.successConditions, spray.margin) = (SuccessConditions.Fill, 0.12f);
        primer.Transform.SetParent(spray.Transform);
        spray.AddChild("Spraying").Add<PaintInput>();
        var gun = Tool(spray, primer, "Spray gun", ArtCache.Get(("rookie", "spray gun"), () => MeshBuilder.Make(mesh => mesh
            .Paint(0xCDD3DC).Cylinder(new(0, 0, 0.02f), new(0, 0, 0.16f), 0.035f, sides: 10)
            .Paint(0x4A4D53).Cylinder(new(0, 0, 0), new(0, 0, 0.02f), 0.012f, sides: 8)
            .Paint(0x3B7BD0).Beam(new(0, -0.02f, 0.12f), new(0, -0.16f, 0.17f), 0.03f)
            .Paint(0xE8E2D2).Cylinder(new(0, 0.04f, 0.08f), new(0, 0.16f, 0.08f), 0.045f, sides: 10))));
        var mist = gun.AddChild("Mist").At(new Vector3(0, 0, -0.02f), new Vector3(180, 0, 0)).Add<ParticleEmitter>(emitter =>
            emitter.Style = new ParticleStyle
            {
                Rate = 60,
                Lifetime = new(0.2f, 0.35f),
                Speed = new(0.3f, 0.6f),
                ConeAngle = 18,
                Size = new(0.03f, 0.07f),
                Growth = 2.5f,
                StartColor = CarColors.Red.WithAlpha(0.5f),
                EndColor = CarColors.Red.WithAlpha(0),
            });
        mist.SceneObject.Active = false;
        var follow = gun.Get<FollowInputPointer>()!;
        follow.onPress.Call(mist.SceneObject, shown => shown.Active = true);
        follow.onRelease.Call(mist.SceneObject, shown => shown.Active = false);
        RookieLevels.Hint(spray, "SPRAY THE WHOLE PANEL RED");
    }

    /// <summary>A tool that rests below the face and follows the pointer over it while it is held.</summary>
    private static SceneObject Tool(LevelAction action, PaintManager face, string name, Mesh mesh)
    {
        var tool = action.AddChild(name);
        tool.Transform.SetLocalPose(face.Transform.Position + new Vector3(0.5f, -0.55f, -0.1f), face.Transform.Rotation);
        tool.Add<MeshVisual>(visual => visual.Mesh = mesh);
        tool.Add<FollowInputPointer>(follow => (follow.targetSurface, follow.targetOffset) =
            (face.Get<BoxCollider>(), face.Transform.Rotation.Rotate(new Vector3(0, 0, -0.06f))));
        tool.Active = false;
        action.SceneObject.Add<ShownWhileRunning>(shown => (shown.action, shown.shown) = (action, tool));
        return tool;
    }

    /// <summary>A keypad beside the easel; what it types shows on the door skin in stencil figures.</summary>
    private static void Number(LevelStep step, SceneObject view)
    {
        var entry = step.AddChild("Type the number").Add<ActionEntry>();
        (entry.correctInput, entry.checkComplete, entry.checkFail, entry.fillCharacter) =
            (DoorNumber, ActionEntry.CheckMode.OnSubmit, ActionEntry.CheckMode.OnSubmit, "");
        entry.output3d = view.AddChild("Stencil").At(SkinSpot + new Vector3(0, -0.02f, -0.02f)).Add<WorldText>(text =>
            (text.Color, text.Em, text.Weight, text.Shadow) = (CarColors.Ivory, StencilEm, FontWeight.Bold, Color.Black.WithAlpha(0.3f)));

        var pad = entry.AddChild("Keypad").MakeCanvas(sortingOrder: 15).SceneObject
            .AddPanel("Pad").Sized(420, 640).Anchor(Alignment.Right, Theme.Margin, 20);
        var column = pad.AddColumn("Keys", Theme.Gap).Anchor(Alignment.Top, 0, Theme.Padding);
        column.AddLabel("DOOR NUMBER", Theme.CaptionSize, Theme.MutedText);
        var display = column.AddCard("Display", Theme.Well).Sized(356, 96);
        entry.output = display.AddLabel("", Theme.TitleSize, Theme.Accent);
        foreach (var keys in (string[][])[["1", "2", "3"], ["4", "5", "6"], ["7", "8", "9"]])
        {
            var row = column.AddRow("Row " + keys[0], Theme.Gap);
            foreach (var key in keys)
            {
                Key(row, key, null, ButtonStyle.Secondary);
            }
        }

        var last = column.AddRow("Row 0", Theme.Gap);
        Key(last, "", Icon.ArrowLeft, ButtonStyle.Secondary).Named("Delete").input = EntryCharacter.SpecialDelete;
        Key(last, "0", null, ButtonStyle.Secondary);
        Key(last, "", Icon.Check, ButtonStyle.Primary).Named("Submit").input = EntryCharacter.SpecialSubmit;
        // Shown as the entry starts, before it gathers its keys, which it takes only when they are active.
        var keypad = pad.Transform.Parent!.SceneObject;
        keypad.Active = false;
        entry.onStart.Call(keypad, shown => shown.Active = true);
        entry.onComplete.Call(keypad, shown => shown.Active = false);
        entry.onFail.Call(keypad, shown => shown.Active = false);
        RookieLevels.Hint(entry, $"TYPE YOUR NUMBER, {DoorNumber}, THEN PRESS THE TICK");
    }

    /// <summary>A key that types its name, or with an icon the special text that the caller gives it.</summary>
    private static EntryCharacter Key(UiRect row, string text, Icon? icon, ButtonStyle style)
    {
        var button = row.AddStyledButton(text, style, icon);
        button.UiRect.Sized(108, 84);
        return button.SceneObject.Add<EntryCharacter>(key => key.automateCharacterInput = icon is null);
    }
}
