using System;
using System.Collections.Generic;
using System.Numerics;
using Orbel.Levels;
using Orbel.Timeline;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using static Orbel.Levels.ActionPressTiming;
using static Orbel.Levels.LevelAction;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// Level 4, the Test strip, in one step: the ramp is set to its angle, the engine revved and let go in the green, three gears
/// changed on the shift light, and the car launched with a swipe up. A good launch jumps the ramp; a rev into the red stalls the car
/// and fails the level, whose fail menu offers RETRY, which starts it again, and SKIP, since it has one step. A missed flash only
/// ends the gear changes, and the launch comes next.
/// </summary>
public static class RookieTestStrip
{
    public const string Path = "Levels/rookie_test_strip";

    /// <summary>Degrees of the ramp at the slider's ends, and the span that counts as right.</summary>
    public const float SteepestRamp = 36;

    /// <inheritdoc cref="SteepestRamp"/>
    public static readonly (float From, float To) RightRamp = (18, 26);

    /// <summary>Seconds of the rev, and where its green begins and its red begins.</summary>
    public const float RevSeconds = 2.2f;

    /// <inheritdoc cref="RevSeconds"/>
    public static readonly (float Green, float Red) RevZones = (1.4f, 1.85f);

    /// <summary>Seconds of the shift light's run, and when each of its three flashes begins; each lasts <see cref="FlashSeconds"/>.</summary>
    public const float ShiftSeconds = 4.6f;

    /// <inheritdoc cref="ShiftSeconds"/>
    public static readonly float[] Flashes = [1.1f, 2.3f, 3.5f];

    /// <inheritdoc cref="ShiftSeconds"/>
    public const float FlashSeconds = 0.45f;

    /// <summary>
    /// The car stands in the yard clear of the workshop's door, facing away from it, and the ramp's foot is further out, so that the
    /// camera, out in the yard by the workshop's corner, sees the car and the whole ramp side on.
    /// </summary>
    private static readonly Vector3 CarStart = new(2.6f, 0, 8.8f);

    private static readonly Vector3 RampFoot = new(2.6f, 0, 11.8f);

    private const float DeckLength = 3.2f;

    private static readonly Material Red = new() { Color = CarColors.Red, Gloss = 0.55f };

    public static void Build(SceneObject root)
    {
        var level = RookieLevels.Level(root);
        var world = root.AddChild("Strip");
        RookieLevels.AddCamera(world, new Vector3(-4.8f, 2.9f, 6.0f), pitch: 12, yaw: 54, fieldOfView: 45);
        var car = RookieWreck.Add(world, "Car", paint: Red);
        car.At(CarStart);
        var deck = AddRamp(world);

        var step = level.FirstStep("Launch");
        RookieLevels.Talk(step, "Boss explains", "Set the ramp, rev her and let go in the green, change up on the light if you can, and launch her.");
        var dash = AddDash(step);
        Ramp(step, deck);
        RookieLevels.Breather(step);
        var rev = Rev(step, dash);
        RookieLevels.Breather(step);
        Gears(step, dash);
        RookieLevels.Breather(step);
        var launch = step.AddChild("Launch").Add<ActionWaitForInput>();
        launch.touchOrMouse = ActionWaitForInput.TouchAction.SwipeUp;
        RookieLevels.Hint(launch, "SWIPE UP TO LAUNCH");
        Jump(step, car);
        RookieLevels.Talk(step, "Boss cheers", "Now that's a launch! You're ready for the derby, rookie.");

        // A stall fails the level, whose one step lets the fail menu offer to try again or to skip the strip.
        var stall = RookieLevels.Talk(step, "Boss on the stall", "She stalled! Back to the line and try that again, or skip it.");
        stall.executionMode = ActionExecutionMode.OnFailOnly;
        Stall(step, car).executionMode = ActionExecutionMode.OnFailOnly;
        rev.onStart.Call(dash.Root, shown => shown.Active = true);
        rev.onFail.Call(dash.Root, shown => shown.Active = false);
    }

    /// <summary>A steel ramp whose deck pivots at its foot; the deck is the returned object, level at first.</summary>
    private static SceneObject AddRamp(SceneObject world)
    {
        var ramp = world.AddChild("Ramp").At(RampFoot);
        var deck = ramp.AddChild("Deck");
        deck.Add<MeshVisual>(visual => visual.Mesh = ArtCache.Get(("rookie", "ramp deck"), () => MeshBuilder.Make(mesh =>
        {
            mesh.Paint(0x8A9098).Box(new(0, 0.05f, DeckLength / 2), new(2.1f, 0.1f, DeckLength));
            mesh.Paint(0xFFC61A);
            for (var i = 0; i < 6; i++)
            {
                mesh.Box(new(0, 0.105f, 0.3f + (i * 0.5f)), new(2.0f, 0.01f, 0.12f));
            }

            mesh.Paint(0xE03A2C).Mirrored(() => mesh.Box(new(1.07f, 0.12f, DeckLength / 2), new(0.06f, 0.16f, DeckLength)));
        })));
        ramp.Add<MeshVisual>(visual => visual.Mesh = ArtCache.Get(("rookie", "ramp frame"), () => MeshBuilder.Make(mesh => mesh
            .Paint(0x4A4D53).Box(new(0, 0.03f, DeckLength / 2), new(2.3f, 0.06f, DeckLength + 0.4f))
            .Paint(0xB98A55).Box(new(0, 0.35f, DeckLength - 0.3f), new(1.6f, 0.6f, 0.6f)).Box(new(0, 0.8f, DeckLength - 0.3f), new(1.4f, 0.3f, 0.5f)))));

        // A lamp on a post by the ramp shows green while the angle is right.
        var post = ramp.AddChild("Angle lamp").At(new Vector3(-1.6f, 0, 0.6f));
        post.Add<MeshVisual>(visual => visual.Mesh = ArtCache.Get(("rookie", "lamp post"), () => MeshBuilder.Make(mesh => mesh
            .Paint(0x2A2D33).Cylinder(new(0, 0, 0), new(0, 1.3f, 0), 0.04f, sides: 8).Sphere(new(0, 1.38f, 0), 0.13f, 10))));
        post.AddChild("Green").At(0, 1.38f, 0).Add<MeshVisual>(visual =>
            (visual.Mesh, visual.Material) = (ArtCache.Get(("rookie", "lamp"), () => MeshBuilder.Make(mesh =>
                mesh.Paint(0x4DBF5C).Sphere(Vector3.Zero, 0.135f, 10))), new Material { Unlit = true })).SceneObject.Active = false;
        return deck;
    }

    /// <summary>The slider scrubs the ramp's angle; the lamp lights in the right span.</summary>
    private static void Ramp(LevelStep step, SceneObject deck)
    {
        var set = step.AddChild("Set the ramp").Add<ActionSlider>();
        var lamp = deck.Transform.Parent!.Child("Angle lamp")!.Child("Green")!.SceneObject;
        var panel = set.AddChild("Canvas").MakeCanvas(sortingOrder: 15).SceneObject.AddPanel("Ramp").Sized(640, 190)
            .Anchor(Alignment.Bottom, 0, Theme.Margin);
        panel.AddLabel("RAMP ANGLE", Theme.CaptionSize, Theme.MutedText).Anchor(Alignment.Top, 0, Theme.Padding);
        set.slider = panel.AddSlider("Angle").Anchor(Alignment.Bottom, 0, Theme.Padding);
        set.slider.UiRect.Sized(560, Theme.FieldHeight);
        set.detectionObject = lamp;
        var right = (RightRamp.From / SteepestRamp, RightRamp.To / SteepestRamp);
        set.timeline = set.AddChild("Angle").Add<TimelineDirector>(director => director.MinimumDuration = 1)
            .Animate(deck.Transform, Properties.LocalEuler, null, (0, Vector3.Zero), (1, new Vector3(-SteepestRamp, 0, 0)))
            .Activate(lamp, right);
        var canvas = set.Transform.Child("Canvas")!.SceneObject;
        canvas.Active = false;
        set.SceneObject.Add<ShownWhileRunning>(shown => (shown.action, shown.shown) = (set, canvas));
        RookieLevels.Hint(set, "SLIDE UNTIL THE LAMP SHOWS GREEN");
    }

    /// <summary>Holding revs the engine along the bar; letting go in the green is right, holding into the red stalls it.</summary>
    private static ActionPressTiming Rev(LevelStep step, Dash dash)
    {
        var rev = step.AddChild("Rev").Add<ActionPressTiming>();
        (rev.checkStateWhen, rev.mode, rev.fillImage) = (CheckStateWhen.OnRelease, ActiveAnimationMode.RevertToLastSection, dash.Revs);
        var timeline = rev.AddChild("Revving").Add<TimelineDirector>(director => director.MinimumDuration = RevSeconds);
        timeline.Mark(0, new SectionMarker());
        foreach (var (time, state) in (ReadOnlySpan<(float, int)>)[(0, 0), (RevZones.Green, 1), (RevZones.Red, -1)])
        {
            timeline.Mark(time, new ActionStateMarker { intState = state }, rev);
        }

        rev.pressTimeline = timeline;
        RookieLevels.Hint(rev, "HOLD TO REV, LET GO IN THE GREEN");
        return rev;
    }

    /// <summary>The shift light flashes three times; a tap in each flash changes up a gear, and a missed flash stalls the car.</summary>
    private static void Gears(LevelStep step, Dash dash)
    {
        var gears = step.AddChild("Change gear").Add<ActionTapTiming>();
        (gears.tapMode, gears.missTapEndsActivity) = (ActionTapTiming.TapMode.TapSequence, true);
        var light = gears.AddChild("Shift light").Add<TimelineDirector>(director => director.MinimumDuration = ShiftSeconds);
        List<(double, double)> flashes = [];
        foreach (var flash in Flashes)
        {
            light.Mark(flash, new ActionStateMarker { intState = 1 }, gears);
            light.Mark(flash + FlashSeconds, new ActionStateMarker { intState = 0 }, gears);
            flashes.Add((flash, flash + FlashSeconds));
        }

        gears.activityTimeline = light.Activate(dash.Light, [.. flashes]);
        for (var gear = 0; gear < 3; gear++)
        {
            gears.tapTimelines.Add(gears.AddChild($"Into {gear + 2}").Add<TimelineDirector>(director => director.MinimumDuration = 0.25)
                .Activate(dash.Gears[gear + 1], (0.02, 0.25)).Activate(dash.Gears[gear], (1, 2)));
        }

        gears.onComplete.Call(dash.Root, shown => shown.Active = false);
        gears.onFail.Call(dash.Root, shown => shown.Active = false);
        RookieLevels.Hint(gears, "TAP WHEN THE SHIFT LIGHT FLASHES");
    }

    /// <summary>The car runs up the ramp and flies clear of it, landing in the yard.</summary>
    private static void Jump(LevelStep step, SceneObject car)
    {
        var jump = step.AddChild("Jump").Add<ActionTimeline>();
        var (lip, pitch) = (RampFoot + new Vector3(0, 1.2f, DeckLength - 0.2f), new Vector3(-22, 0, 0));
        jump.timeline = jump.SceneObject.Add<TimelineDirector>()
            .Animate(car.Transform, Properties.LocalPosition, null,
                (0, CarStart), (0.9f, RampFoot), (1.3f, lip), (1.75f, lip + new Vector3(0, 1.1f, 2.4f)), (2.2f, CarStart + new Vector3(0, 0, 10.6f)),
                (2.7f, CarStart + new Vector3(0, 0, 12.4f)))
            .Animate(car.Transform, Properties.LocalEuler, null,
                (0, Vector3.Zero), (0.9f, Vector3.Zero), (1.0f, pitch), (1.3f, pitch), (1.75f, new Vector3(-6, 0, 0)), (2.2f, new Vector3(8, 0, 0)),
                (2.35f, Vector3.Zero));
    }

    /// <summary>The car lurches and coughs, and rolls back to its mark.</summary>
    private static ActionTimeline Stall(LevelStep step, SceneObject car)
    {
        var stall = step.AddChild("Stall").Add<ActionTimeline>();
        stall.timeline = stall.SceneObject.Add<TimelineDirector>()
            .Animate(car.Transform, Properties.LocalPosition, null,
                (0, CarStart), (0.15f, CarStart + new Vector3(0, 0, 0.35f)), (0.3f, CarStart + new Vector3(0, 0, 0.2f)), (1.2f, CarStart))
            .Animate(car.Transform, Properties.LocalEuler, null,
                (0, Vector3.Zero), (0.15f, new Vector3(-3, 0, 0)), (0.3f, new Vector3(2, 0, 0)), (0.5f, Vector3.Zero));
        return stall;
    }

    /// <summary>The dash at the foot of the screen while the engine is tested: the shift light, the rev bar and the gear.</summary>
    private static Dash AddDash(LevelStep step)
    {
        var canvas = step.AddChild("Dash").MakeCanvas(sortingOrder: 12).SceneObject;
        var panel = canvas.AddPanel("Panel").Sized(900, 170).Anchor(Alignment.Bottom, 0, Theme.Margin);
        var lamp = panel.AddImage("Lamp", Shapes.Disc, Theme.Well).Sized(96).Anchor(Alignment.Left, Theme.Padding);
        var light = lamp.AddImage("Lit", Shapes.Disc, Theme.Success).Sized(84).SceneObject;
        light.Active = false;
        panel.AddLabel("SHIFT", Theme.CaptionSize, Theme.MutedText).Anchor(Alignment.BottomLeft, Theme.Padding + 14, 6);

        var revs = panel.AddBar("Revs", Theme.Accent, fill: 0, width: 520, height: 40);
        revs.Track.Anchor(Alignment.Center, -10, 10);
        var (width, green, red) = (520f, RevZones.Green / RevSeconds, RevZones.Red / RevSeconds);
        revs.Track.AddImage("Green", color: Theme.Success.WithAlpha(0.85f)).Sized((red - green) * width, 48)
            .Anchor(Alignment.Left, green * width);
        revs.Track.AddImage("Red", color: Theme.Danger.WithAlpha(0.85f)).Sized((1 - red) * width, 48).Anchor(Alignment.Left, red * width);
        revs.Fill.Transform.SiblingIndex = revs.Track.Transform.Children.Count - 1;
        panel.AddLabel("REVS", Theme.CaptionSize, Theme.MutedText).Anchor(Alignment.Bottom, -10, 6);

        var gearBox = panel.AddCard("Gear", Theme.Well).Sized(110, 120).Anchor(Alignment.Right, Theme.Padding);
        var gears = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            gears[i] = gearBox.AddLabel((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.TitleSize, Theme.Text)
                .SceneObject;
            gears[i].Active = i == 0;
        }

        canvas.Active = false;
        return new Dash(canvas, light, revs.Fill, gears);
    }

    /// <param name="Root">Shown from the rev to the last gear.</param>
    /// <param name="Gears">One figure for each gear; the first shows at first.</param>
    private sealed record Dash(SceneObject Root, SceneObject Light, UiImage Revs, SceneObject[] Gears);
}
