/*
 * Sets up the sling level in two halves: BuildScene makes the lasting surroundings (light, ground,
 * boss, scenery and the solid boxes of the stacks), while BuildLevel adds the camera and the steps
 * of play. The halves meet only through shared figures: the stacks' positions and the wreck's size
 * decide where scenery, colliders and targets stand, so all three must agree. Within the level, a
 * global variable carries the outcome of the tyres to the judgement: it is cleared with the boss's
 * orders, set by a hit and read once the slinging is over. The spanner throwing that follows keeps
 * its own targets and does not touch that variable.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Places;
using Tarnwick.Content.Recorder;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// The scrapyard behind the arena, where the crowd gathers before the derby: the rookie slings three tyres at the wrecks on top of
/// three stacks, then throws spanners at the headlights of a donor car. Missing every wreck starts the level over.
/// </summary>
public static class RookieScrapyard
{
    public const string Scene = "RookieScrapyard";
    public const string Path = "Levels/rookie_scrapyard";

    /// <summary>The global variable that a toppled wreck sets to 1; the level clears it before the first tyre.</summary>
    public const string WrecksDownVariable = "rookieWrecksDown";

    public const string SlingHint = "DRAG BACK TO AIM, LET GO TO SLING";
    public const string SpannerHint = "DRAG THE SIGHT ONTO A HEADLIGHT, LET GO TO THROW";

    /// <summary>The foot of the sling, and where the stacks stand, in metres.</summary>
    private static readonly Vector3 Sling = new(0, 0, -5.4f);

    /// <summary>Launch speed of a tyre, metres a second.</summary>
    public const float TyreSpeed = 14;

    /// <summary>
    /// The order matters: index 1 must be the middle stack, since the sling first faces it and each
    /// stack's yaw is (index - 1) * 8, giving -8, 0 and 8 degrees. Scenery, colliders and targets
    /// all work it out in the same way, so that they line up.
    /// </summary>
    private static readonly Vector3[] Stacks = [new(-4.2f, 0, 6.5f), new(0.3f, 0, 8), new(4.6f, 0, 6.2f)];
    /// <summary>The cars by the fence whose headlights are still whole: the left one has both, the right one only its left.</summary>
    private static readonly (int Model, Vector3 Place, float Yaw, float[] Lamps)[] DonorCars =
        [(2, new(9.4f, 0, 2.2f), 200, [-1, 1]), (4, new(12.6f, 0, 3.8f), 222, [1])];

    /// <summary>A wreck on a stack: 4.2 by 1 by 1.9 metres, its underside at the foot of its transform.</summary>
    private static readonly Vector3 WreckSize = new(4.2f, 1, 1.9f);

    /// <summary>
    /// Camera poses, in pairs of position and Euler angles. The opening shot ends on the sling pair
    /// and the turn to the donors starts from it, so the camera does not jump between the two.
    /// </summary>
    private static readonly Vector3 CrowdView = new(-2.5f, 3.4f, -8.4f);
    private static readonly Vector3 CrowdLook = new(6, -48, 0);
    private static readonly Vector3 SlingView = new(0, 3.1f, -10.6f);
    private static readonly Vector3 SlingLook = new(9, 0, 0);
    private static readonly Vector3 SpannerView = new(6.4f, 2.4f, -5.6f);
    private static readonly Vector3 SpannerLook = new(8, 22, 0);

    /// <summary>
    /// Noise for the blow and two tones for the ringing metal, laid over 0.8 s of silence that sets
    /// the length; the longest layer, 0.6 s, fits inside it.
    /// </summary>
    private static SoundClip Clang => ArtCache.Get("rookie.clang", () => Wave.Silence(0.8f)
        .Mix(Wave.Noise(0.5f, seed: 3).LowPass(1400).Decay(0.07f), 0.9f)
        .Mix(Wave.Tone(0.6f, 180, Waveform.Triangle).Decay(0.12f), 0.5f)
        .Mix(Wave.Tone(0.5f, 463).Decay(0.09f), 0.25f)
        .Fade(0.002f, 0.05f).ToClip(0.7f));

    /// <summary>
    /// The crackle of falling glass starts 0.02 s after the burst and lasts 0.3 s, so it ends at
    /// 0.32 s, within the 0.4 s of silence beneath.
    /// </summary>
    private static SoundClip Pop => ArtCache.Get("rookie.pop", () => Wave.Silence(0.4f)
        .Mix(Wave.Noise(0.25f, seed: 9).HighPass(1800).Decay(0.025f))
        .Mix(Wave.Crackle(0.3f, 90, seed: 2).HighPass(3000).Decay(0.06f), 0.4f, at: 0.02f)
        .Fade(0.001f, 0.03f).ToClip(0.6f));

    /// <summary>The sounds are made on every start, since the first scene's chapter builds this level.</summary>
    internal static object MakeAhead() => (Clang, Pop);

    /// <summary>
    /// Adds only what stands in the yard throughout. The wrecks that can be knocked down belong to
    /// the sling action in AddSling, and here only the stacks beneath them are made solid.
    /// </summary>
    internal static void BuildScene(SceneBuilder scene)
    {
        scene.Scene.Atmosphere = Tarnwick.Content.LevelFlow.TitleStage.Sunset;
        scene.Add("Sun").At(Vector3.Zero, new Vector3(38, -35, 0))
            .Add<SunLight>(sun => (sun.Color, sun.Intensity, sun.ShadowDistance) = (Color.Hex(0xFFE2BC), 1.05f, 32));
        // Same pose and field of view as the camera that BuildLevel adds; change them together.
        scene.Add("Camera").At(SlingView, SlingLook).Add<SceneCamera>(camera => camera.FieldOfView = 40);
        var yard = scene.Add("Yard");
        yard.Add<MeshVisual>(ground =>
        {
            ground.Mesh = ArtCache.Get("rookie.scrapyard.ground", () => MeshBuilder.Make(mesh =>
                mesh.Tile(Dirt.TileMetres).Paint(Color.Hex(0x9C7450)).Floor(new Vector3(0, 0, 30), 240, 160)));
            (ground.Material, ground.IsStatic) = (Dirt.Material, true);
        });
        // Kinematic, so that gravity does not pull the yard down along with the colliders placed
        // under it.
        yard.Add<Body>(body => body.IsKinematic = true);
        // The plate is 1 m thick with its middle at -0.5 m, which puts its top at height 0, level
        // with the painted ground and the feet of the stacks.
        yard.AddChild("Ground plate").At(0, -0.5f, 20).Add<BoxCollider>().Size = new Vector3(240, 1, 160);
        SceneryKit.Place(yard, "rookie.scrapyard", BuildScenery);
        yard.AddChild("Boss").At(-3.3f, 0, -3.4f, yaw: 150).AddFigure(RookieCast.Boss);
        foreach (var (index, stack) in Stacks.Index())
        {
            // One box stands for the two wrecks of a stack: 2 m high with its middle at 1 m, it
            // reaches from the ground to exactly where AddSling sets the target wreck.
            yard.AddChild($"Stack {index + 1}").At(stack, new Vector3(0, (index - 1) * 8, 0)).Add<BoxCollider>(box =>
                (box.Size, box.Center) = (WreckSize with { Y = 2 * WreckSize.Y }, new Vector3(0, WreckSize.Y, 0)));
        }
    }

    /// <summary>
    /// The steps are added in the order of play. Orders clears the wreck variable, Tyres sets it
    /// and Judge reads it, so those three must keep their order.
    /// </summary>
    internal static void BuildLevel(SceneObject root)
    {
        var level = RookieLevels.Level(root, Scene);
        var camera = root.AddChild("Camera").At(SlingView, SlingLook);
        camera.Add<SceneCamera>(eye => (eye.FieldOfView, eye.Depth) = (40, SceneCamera.WorldDepth));
        camera.Add<SoundListener>();
        camera.Add<WidthKeeper>();

        var crowd = level.FirstStep("Crowd");
        var look = crowd.AddChild("Look at the crowd").Add<ActionTimeline>();
        // Equal keys at 0 and 1.2 s hold the view on the crowd; the glide to the sling then takes
        // the 2.2 s up to 3.4.
        look.timeline = look.SceneObject.Add<TimelineDirector>()
            .Animate(camera.Transform, Properties.Position, Ease.InOut, (0, CrowdView), (1.2f, CrowdView), (3.4f, SlingView))
            .Animate(camera.Transform, Properties.LocalEuler, Ease.InOut, (0, CrowdLook), (1.2f, CrowdLook), (3.4f, SlingLook));
        crowd.AddChild("Note").Add<ActionDebug>().logMessage = "The crowd is in at the scrapyard";
        RookieLevels.Hint(look.SceneObject, "THE CROWD IS WATCHING").ShowWhileRunning(look.onStart, look.onComplete);

        var orders = level.Step("Orders");
        // Set to Manual, so it does nothing until the action below calls it. Without the clearing,
        // a 1 left from an earlier try would let a player who misses every wreck pass the
        // judgement.
        var reset = orders.AddChild("Clear the count").Add<GlobalVariableControl>(control =>
            (control.setWhen, control.setVariables, control.commit) =
                (GlobalVariableControl.ApplyWhen.Manual, [GlobalVarMeta.Of(WrecksDownVariable, 0)], false));
        // A wait of no length, there only for its start event, which runs the reset before the
        // boss speaks.
        orders.AddChild("Count from nought").Add<ActionWait>(wait => wait.wait = 0).onStart.Call(reset, control => control.SetVariables(false));
        orders.BossSays(
            "Crowd's in, rookie. Give them a show.",
            "Pull the sling back and let go. Three tyres: knock one wreck off its stack at least, all three if you can.");

        AddSling(level.Step("Tyres"));
        AddJudgement(level.Step("Judge"));
        level.Step("Breather").AddChild("Wait").Add<ActionWait>().wait = 0.5f;
        var spanners = level.Step("Spanners");
        var turn = spanners.AddChild("Turn to the donors").Add<ActionTimeline>();
        turn.timeline = turn.SceneObject.Add<TimelineDirector>()
            .Animate(camera.Transform, Properties.Position, Ease.InOut, (0, SlingView), (1.6f, SpannerView))
            .Animate(camera.Transform, Properties.LocalEuler, Ease.InOut, (0, SlingLook), (1.6f, SpannerLook));
        spanners.BossSays("Now the spanners. Pop the three headlights on those old bangers.");
        AddHeadlights(level.Step("Headlights"));
        level.Step("Cheer").BossSays("Ha! The crowd loves you already.");
    }

    /// <summary>The sling, a tyre in its pouch aimed at the middle stack, and a wreck atop each stack.</summary>
    private static void AddSling(LevelStep step)
    {
        var sling = step.AddChild("Sling tyres").Add<ActionSlingshot>();
        // The pouch is the pivot: tyre, aiming dots and impact marker are its children and turn
        // with it, while the frame is a child of the action and stays put.
        var weapon = sling.AddChild("Sling").At(Sling + RookieMeshes.Pouch).Transform;
        // Aims above the middle wreck, which fills the heights from 2 to 3 m. The stack is some 13
        // m off, about a second's flight at 14 m/s, and the tyre falls on the way.
        weapon.Face(new Vector3(Stacks[1].X, 4.5f, Stacks[1].Z));
        var frame = sling.AddChild("Frame").At(Sling);
        frame.Add<MeshVisual>().Mesh = RookieMeshes.SlingFrame;

        var tyre = weapon.SceneObject.AddChild("Tyre");
        tyre.Add<MeshVisual>().Mesh = RookieMeshes.Tyre;
        tyre.Add<SphereCollider>(sphere => sphere.Radius = 0.36f);
        // Held in the pouch until it is slung; a dynamic tyre would drop to the ground while the boss talks.
        var body = tyre.Add<Body>(added => (added.Mass, added.IsKinematic) = (12, true));
        (sling.weapon, sling.slingObject, sling.shots, sling.force, sling.shotDuration) = (weapon, body, 3, TyreSpeed, 1.6f);
        sling.torque = new Vector3(30, 0, 0);
        sling.aimDistance = 8;

        // Only the pattern for the twenty dots of the path, hence hidden itself.
        var dot = weapon.SceneObject.AddChild("Dot");
        dot.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows) = (RookieMeshes.Dot, RookieMeshes.Glowing, false));
        dot.Active = false;
        var marker = weapon.SceneObject.AddChild("Impact");
        marker.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows) = (RookieMeshes.Ring, RookieMeshes.Glowing, false));
        weapon.SceneObject.Add<SlingProjection>(path =>
            (path.dotTemplate, path.target, path.dotsNumber, path.dotSpacing, path.dotMinScale, path.dotMaxScale) =
                (dot, marker.Transform, 20, 0.06f, 0.06f, 0.16f));

        // Sets the variable to 1 and adds nothing, so one wreck down and three wrecks down look
        // the same to the judgement.
        var counter = sling.AddChild("Count the wrecks").Add<GlobalVariableControl>(control =>
            (control.setWhen, control.setVariables, control.commit) =
                (GlobalVariableControl.ApplyWhen.Manual, [GlobalVarMeta.Of(WrecksDownVariable, 1)], false));
        foreach (var (index, stack) in Stacks.Index())
        {
            // This object holds the collider, body and target and stays still; only the child with
            // the mesh moves when the wreck topples.
            var top = sling.AddChild($"Wreck {index + 1}").At(stack + new Vector3(0, 2 * WreckSize.Y, 0), new Vector3(0, (index - 1) * 8, 0));
            // The tilt is index % 2 * 3: 0, 3 and 0 degrees, so only the middle wreck leans. The
            // topple must start from the same angle, or the wreck would twitch as it is hit.
            var wreck = top.AddChild("Wreck").At(Vector3.Zero, new Vector3(0, 0, index % 2 * 3));
            wreck.Add<MeshVisual>().Mesh = RookieMeshes.Wreck(index);
            top.Add<BoxCollider>(box => (box.Size, box.Center) = (WreckSize, new Vector3(0, WreckSize.Y / 2, 0)));
            top.Add<Body>(body => body.IsKinematic = true);
            // Added before the handlers below are wired, because they look up the collider and the
            // sound source at once and not when the hit comes.
            top.Add<SoundSource>(source => source.Clip = Clang);
            var target = top.Add<SlingTarget>();
            // In 0.7 s the wreck drops 1.1 m and slides 2.2 m back, away from the sling, speeding
            // up as it falls.
            target.hitAnimation = top.AddChild("Topple").Add<TimelineDirector>()
                .Animate(wreck.Transform, Properties.LocalPosition, Ease.In, (0, Vector3.Zero), (0.7f, new Vector3(0.4f, -1.1f, 2.2f)))
                .Animate(wreck.Transform, Properties.LocalEuler, Ease.In, (0, new Vector3(0, 0, index % 2 * 3)), (0.7f, new Vector3(-70, 12, 8)));
            // Once down, the wreck is off its stack: a later tyre flies through where it stood.
            target.onHit.Call(top.Require<BoxCollider>(), box => box.Enabled = false);
            target.onHit.Call(counter, control => control.SetVariables(false));
            target.onHit.Call(top.Require<SoundSource>(), source => source.Play());
        }

        RookieLevels.Hint(sling.SceneObject, SlingHint).ShowWhileRunning(sling.onStart, sling.onComplete);
    }

    /// <summary>Not one wreck down: the boss says so, and the level starts over.</summary>
    private static void AddJudgement(LevelStep step)
    {
        // Only the true side is filled: with the variable still 0 the list below runs, and with a
        // wreck down this step adds nothing more.
        var branch = step.AddChild("Any wreck down?").Add<ActionBranch>();
        branch.SceneObject.Add<Conditional>().conditions =
        [
            new Condition
            {
                // The condition names the variable with the "global/" prefix, whereas the controls
                // that set it take the bare name. The zero is given both as a number and as text.
                variableName = "global/" + WrecksDownVariable, operation = Condition.Equal, compareWithVar = false, intValue = 0, stringValue = "0",
            },
        ];
        var missed = branch.AddChild("Missed them all").Add<ActionList>();
        branch.actionTrue = missed;
        missed.BossSays("Not one? Dust yourself off, we go again.");
        missed.AddChild("Miss").Add<ActionFail>();
        // Runs only on failure, so it depends on the failing action just before it; without that
        // one the level would not start over.
        missed.AddChild("Again").Add<ActionRestartLevel>().executionMode = LevelAction.ActionExecutionMode.OnFailOnly;
    }

    /// <summary>A donor car by the fence, its headlights still whole: each scores once, and its body catches the spanners that miss.</summary>
    private static void AddHeadlights(LevelStep step)
    {
        var aim = step.AddChild("Pop the headlights").Add<ActionAimRelease>();
        // Stands upright behind both donor cars as seen from the spanner view, from the ground to
        // 4 m. As a trigger it blocks nothing physically.
        var backdrop = aim.AddChild("Fence board").At(11, 0, 6.5f, yaw: 29).Add<BoxCollider>(box =>
            (box.Size, box.Center, box.IsTrigger) = (new Vector3(14, 4, 0.2f), new Vector3(0, 2, 0), true));
        aim.aimReference = backdrop;
        // Letting go with the sight off a headlight still throws the spanner, so a miss is
        // possible.
        aim.releaseOnlyOnTarget = false;

        // AddDonor builds each car as its results are read, so ToList runs it exactly once, and a
        // second reading would build the cars again. Two lamps and one make the three that the
        // boss asks for.
        var lamps = DonorCars.SelectMany(donor => AddDonor(aim.SceneObject, donor.Model, donor.Place, donor.Yaw, donor.Lamps)).ToList();
        foreach (var (index, lamp) in lamps.Index())
        {
            lamp.Add<MeshVisual>(visual => (visual.Mesh, visual.CastsShadows) = (RookieMeshes.Headlight, false));
            // Apart from the housing, so that the smash can switch off the glowing lens at time 0
            // while the housing swells to 1.25 and settles at 0.9 of its size.
            var glass = lamp.AddChild("Glass");
            glass.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows) = (RookieMeshes.Lens, RookieMeshes.Glowing, false));
            lamp.Add<SphereCollider>(sphere => sphere.Radius = 0.34f);
            lamp.Add<SoundSource>(source => source.Clip = Pop);
            var target = lamp.Add<AimReleaseTarget>();
            target.hitAnimation = lamp.AddChild("Smash").Add<TimelineDirector>()
                .Activate(glass, (0, 0))
                .Animate(lamp.Transform, Properties.LocalScale, Ease.Out, (0, Vector3.One), (0.12f, new Vector3(1.25f)), (0.35f, new Vector3(0.9f)));
            target.onHit.Call(lamp.Require<SoundSource>(), source => source.Play());
        }

        var spanner = aim.AddChild("Spanner").At(new Vector3(7.4f, 1.3f, -3.6f), new Vector3(-20, 29, 40));
        spanner.Add<MeshVisual>().Mesh = RookieMeshes.Spanner;

        // Only its copies fly; the action hides it when it starts, and it must not lie about before that.
        spanner.Active = false;
        aim.projectile = spanner.Add<AimReleaseProjectile>(projectile => projectile.speed = 2.2f);

        var canvas = aim.AddChild("Sight").MakeCanvas(sortingOrder: 15);
        var reticle = canvas.SceneObject.AddImage("Reticle", Shapes.Ring, Theme.Accent).Sized(120).Anchor(Alignment.Center, 0, -60);
        reticle.AddIcon(Icon.Target, 72, Theme.Text);
        aim.targetOverlay = reticle.UiRect;
        canvas.SceneObject.ShowWhileRunning(aim.onStart, aim.onComplete);
        RookieLevels.Hint(aim.SceneObject, SpannerHint).ShowWhileRunning(aim.onStart, aim.onComplete);
    }

    /// <summary>A car facing the camera, with a headlight on each named side (-1 left, 1 right, as the camera sees it).</summary>
    private static IEnumerable<SceneObject> AddDonor(SceneObject parent, int index, Vector3 place, float yaw, float[] sides)
    {
        // The model numbers in DonorCars are positions in this roster, so reordering it changes
        // which cars stand here.
        var model = CarRoster.All[index];
        var car = parent.AddChild(model.Name).At(place, new Vector3(0, yaw, 0));
        WalkerScene.AddCarLooks(car.Transform, model);
        // Measured on the model's template. First throws if the model has no part called
        // "BumperFront", so a new donor must have one.
        var bumper = model.Template.AllInChildren<MeshVisual>().First(part => part.ObjectName == "BumperFront");
        var (at, bounds) = (bumper.Transform.Position, bumper.Mesh!.Bounds);
        foreach (var side in sides)
        {
            // The car is turned about, so the camera's left is the car's right.
            var x = -side * (((bounds.Max.X - bounds.Min.X) / 2) - 0.34f);
            // The lamp sits 0.16 m above the bumper's top and 0.34 m in from its end. With a
            // bumper 1.8 m wide, side -1 gives x = 0.9 - 0.34 = 0.56 and side 1 gives -0.56.
            yield return car.AddChild("Headlight").At(at + new Vector3(x, bounds.Max.Y + 0.16f, bounds.Max.Z - 0.02f), new Vector3(0, 180, 0));
        }
    }

    private static void BuildScenery(SceneryKit kit)
    {
        kit.SheetFence(new Boundary([new(-26, 0, 13), new(-8, 0, 15), new(10, 0, 14), new(28, 0, 12)], closed: false), 3.2f,
            [Paints.Rust, Paints.Teal, Paints.Cream, Paints.Steel]);
        // This is what the opening shot looks at: 15 m from the crowd view at a yaw of -48 degrees
        // is about x -13.6, z 1.6, beside the stand's first stretch.
        kit.Stand(new Boundary([new(-16, 0, -1), new(-12.5f, 0, 7), new(-9, 0, 13)], closed: false), 5, Paints.Red, [Paints.Red, Paints.Cream]);
        kit.Onlookers(new Boundary([new(6, 0, 10), new(11, 0, 9), new(16, 0, 7)], closed: false));
        // These three stacks are not in Stacks, so no target wreck is set on them.
        kit.WreckStack(new Spot(new Vector3(-9, 0, 11), 10), 3);
        kit.WreckStack(new Spot(new Vector3(9.5f, 0, 11.5f), -8), 4);
        kit.WreckStack(new Spot(new Vector3(16, 0, 9), -30), 2);
        kit.ScrapHeap(new Spot(new Vector3(-21, 0, 24), 20), 7);
        kit.ScrapHeap(new Spot(new Vector3(22, 0, 26), -15), 9);
        kit.Crane(new Spot(new Vector3(3, 0, 30), 180));
        kit.Floodlight(new Spot(new Vector3(-10, 0, 16), 20));
        kit.Floodlight(new Spot(new Vector3(13, 0, 15), -20));
        // Strung at 9 m between the x and z of the two floodlights; move it with them.
        kit.Bunting(new Vector3(-10, 9, 16), new Vector3(13, 9, 15));
        foreach (var (index, stack) in Stacks.Index())
        {
            // Two wrecks high, to match the boxes in BuildScene and the height of the targets in
            // AddSling. A change to the 2 has to be made in all three.
            kit.WreckStack(new Spot(stack, (index - 1) * 8), 2);
        }

        // The tyre stacks keep clear of the throws: the line from the sling to the left stack
        // passes x -1.5 at this depth, about 4 m away.
        kit.TyreStack(new Vector3(-5.6f, 0, -1.2f), 4, Paints.Yellow);
        kit.TyreStack(new Vector3(5.2f, 0, 0.4f), 3);
        kit.TyreStack(new Vector3(6, 0, 1.1f), 2);
        // Stands on the line of the sheet fence, which at x -1 runs through z 14.6.
        kit.Billboard(new Spot(new Vector3(-1, 0, 14.6f)), Signs.Salvage, 10, 5);
    }
}
