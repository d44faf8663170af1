using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Recorder;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// Level 2, the Workshop: the wreck's loose door on a pair of trestles is tapped smooth, sanded and welded; the four wheels go onto
/// the hubs of the car on its axle stands; the ignition is wired on a board. A wrong wiring fails the level once the boss has said
/// why, and a rescue saves it.
/// </summary>
public static class RookieWorkshop
{
    /// <summary>Where the door stands, in the room as the camera sees it.</summary>
    private static readonly Vector3 DoorSpot = new(-2.9f, 0, -3.4f);

    private static readonly Vector3 BoardSpot = new(-0.7f, 0, -3.3f);

    /// <summary>
    /// Where the yard boss waits while this level plays: by the roller door, clear of the car's far hubs, which his place on the
    /// stand would hide.
    /// </summary>
    private static readonly Vector3 BossSpot = new(2.5f, 0, -1);

    private const float BossYaw = 205;

    /// <summary>The three ignition leads, each with the colour of its coil terminal and its plug.</summary>
    public static (string Name, Color Colour)[] Leads { get; } =
        [("Red", Color.Hex(0xE5483B)), ("Yellow", Color.Hex(0xFFC61A)), ("Blue", Color.Hex(0x3F8CE0))];

    public static void Build(SceneObject root)
    {
        var level = RookieLevels.Level(root);
        RookieYard.MoveBoss(level, BossSpot, BossYaw);
        var view = Workshop.AddView(root);
        RookieLevels.AddCamera(view, new Vector3(-1.1f, 2.2f, -9.4f), pitch: 8, yaw: 4);

        // The car stands side on, on axle stands on the turntable, its left door on the trestles.
        var turntable = view.AddChild("Turntable").At(Workshop.CarSpot + new Vector3(-0.3f, 0, 0.8f), new Vector3(0, 262, 0));
        var car = RookieWreck.Add(turntable, "Wreck", wheels: false);
        car.At(new Vector3(0, 0.24f, 0));
        car.Transform.Child("DoorLeft")!.SceneObject.Active = false;
        var door = AddDoor(view);

        RookieLevels.Talk(level.FirstStep("Briefing"), "Boss explains",
            "First we make her whole. That door took a beating: tap the dent out, then sand and weld it.");
        var panel = level.Step("Door");
        Dent(panel, view, door);
        RookieLevels.Breather(panel);
        Sand(panel, view, door);
        RookieLevels.Breather(panel);
        Weld(panel, view, door);

        RookieLevels.Talk(level.Step("Wheels briefing"), "Boss on wheels", "Now put her back on her feet: a wheel on every hub.");
        var wheels = level.Step("Wheels");
        Wheels(wheels, view, car, side: 0);
        Turn(wheels, turntable);
        Wheels(wheels, view, car, side: 1);

        var board = AddBoard(view);
        RookieLevels.Talk(level.Step("Ignition briefing"), "Boss on ignition",
            "Last, the ignition. Each lead goes from its coil to the plug of the same colour.")
            .onStart.Call(board, shown => shown.Active = true);
        var ignition = level.Step("Ignition");
        Wire(ignition, board);
        RookieLevels.Talk(ignition, "Boss on a wrong wiring", "That's not how she's wired: each lead goes to the plug of its own colour.")
            .executionMode = LevelAction.ActionExecutionMode.OnFailOnly;
        WorkshopCreative.AddTo(root, view.AllInChildren<MeshVisual>(includeInactive: true).Where(visual => visual.Material == RookieWreck.Primer));
    }

    /// <summary>The car's left door, off its hinges and standing on trestles with its outside to the camera.</summary>
    private static SceneObject AddDoor(SceneObject view)
    {
        var trestles = view.AddChild("Trestles").At(DoorSpot);
        trestles.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Trestles);
        var piece = Cars.CarMeshes.Of(RookieWreck.Shape).Doors[0];
        var door = trestles.AddChild("Door").At(new Vector3(0, 0.73f - piece.Mesh.Bounds.Min.Y, 0), new Vector3(0, -90, 0));
        door.Add<MeshVisual>(visual => (visual.Mesh, visual.Material) = (piece.Mesh, RookieWreck.Primer));
        return door;
    }

    /// <summary>A point on the door's outside, <paramref name="across"/> from its middle to the right and <paramref name="up"/>.</summary>
    private static Vector3 OnDoor(SceneObject door, float across, float up)
    {
        var bounds = door.Get<MeshVisual>()!.Mesh!.Bounds;
        return new Vector3(across, up + bounds.Center.Y - bounds.Min.Y + 0.73f, -(bounds.Size.X / 2) - 0.02f);
    }

    /// <summary>Each tap swings the hammer once and drives the dent a little further out.</summary>
    private static void Dent(LevelStep step, SceneObject view, SceneObject door)
    {
        var dent = step.AddChild("Tap out the dent").Add<ActionTapSwipePress>();
        var place = OnDoor(door, 0.05f, 0.05f);
        var (target, hollow) = Blemish(view, "Dent", DoorSpot + place, new Vector3(0.45f, 0.45f, 0.2f), RookieMeshes.Dent, 0.3f);

        var hammer = view.AddChild("Hammer").At(DoorSpot + place + new Vector3(0.22f, 0.1f, -0.12f), new Vector3(0, -70, 0));
        hammer.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Hammer);
        const float Blow = 0.3f;
        var swings = Enumerable.Range(0, 5).SelectMany(i => (Swing[])[new(i * Blow, 0), new((i * Blow) + (Blow / 2), 48)]).ToArray();
        dent.activeTimeline = dent.AddChild("Hammering").Add<TimelineDirector>()
            .Animate(hammer.Transform, Properties.LocalEuler, Ease.InOut, [.. swings.Select(s => (s.Time, new Vector3(s.Pitch, -70, 0)))])
            .Animate(hollow.Transform, Properties.LocalScale, Ease.Out, (0, new Vector3(0.3f)), (5 * Blow, new Vector3(0.02f, 0.02f, 0)));
        (dent.targetObject, dent.minActiveTime, dent.timelineLoops) = (target, Blow, 1);
        TargetWhileRunning(dent, "TAP THE DENT OUT");
    }

    /// <summary>Each swipe over the rust drives the block to and fro and wears the rust away.</summary>
    private static void Sand(LevelStep step, SceneObject view, SceneObject door)
    {
        var sand = step.AddChild("Sand the rust").Add<ActionTapSwipePress>();
        sand.gameMechanic = ActionTapSwipePress.GameMechanic.Swipe;
        var place = DoorSpot + OnDoor(door, -0.25f, -0.12f);
        (sand.targetObject, var rust) = Blemish(view, "Rust", place, new Vector3(0.8f, 0.6f, 0.25f), RookieMeshes.Rust, 0.7f);

        var block = view.AddChild("Block").At(place + new Vector3(0, 0, -0.03f));
        block.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.SandingBlock);
        var strokes = Enumerable.Range(0, 7).Select(i => (i * 0.3f, place + new Vector3(i % 2 == 0 ? -0.18f : 0.18f, 0.03f * (i % 3), -0.03f)));
        sand.activeTimeline = sand.AddChild("Sanding").Add<TimelineDirector>()
            .Animate(block.Transform, Properties.LocalPosition, Ease.InOut, [.. strokes])
            .Animate(rust.Transform, Properties.LocalScale, null, (0, new Vector3(0.7f)), (1.8f, new Vector3(0.01f, 0.01f, 0)));
        sand.minActiveTime = 0.3f;
        TargetWhileRunning(sand, "SWIPE TO SAND THE RUST OFF");
    }

    /// <summary>Holding down runs the torch along the crack, laying a bead behind it; sparks fly while the torch works.</summary>
    private static void Weld(LevelStep step, SceneObject view, SceneObject door)
    {
        var weld = step.AddChild("Weld the crack").Add<ActionTapSwipePress>();
        weld.gameMechanic = ActionTapSwipePress.GameMechanic.Press;
        var start = DoorSpot + OnDoor(door, -0.42f, -0.2f);
        const float Length = 0.8f;
        var crack = view.AddChild("Crack").At(start);
        crack.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Crack);
        crack.Transform.LocalScale = new Vector3(Length, 1, 1);
        weld.targetObject = crack.Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0.5f, 0, 0), new Vector3(1.1f, 0.5f, 0.3f)));

        var bead = view.AddChild("Bead").At(start + new Vector3(0, 0, -0.005f));
        bead.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Bead);

        var torch = view.AddChild("Torch").At(start + new Vector3(0, 0.02f, -0.02f), new Vector3(-35, 15, 0));
        torch.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Torch);
        var tail = torch.AddChild("Tail").At(new Vector3(0, 0.02f, 0.42f)).Transform;
        var sparks = torch.AddChild("Sparks").Add<ParticleEmitter>(emitter => emitter.Style = Sparks());
        sparks.SceneObject.Active = false;

        var bottle = view.AddChild("Gas bottle").At(DoorSpot + new Vector3(-0.95f, 0, 0.45f));
        bottle.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.GasBottle);
        var valve = bottle.AddChild("Valve").At(0, 1.2f, 0).Transform;
        var sag = view.AddChild("Hose sag").At(DoorSpot + new Vector3(-0.55f, 0.08f, -0.25f)).Transform;
        var hose = view.AddChild("Hose");
        hose.Add<LineVisual>(line => (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) =
            (0.035f, 0.035f, Color.Hex(0x2B2E34), Color.Hex(0xC0392B)));
        hose.Add<LineRendererTransforms>().transforms = [valve, sag, tail];

        const float Seconds = 2.4f;
        weld.activeTimeline = weld.AddChild("Welding").Add<TimelineDirector>()
            .Animate(torch.Transform, Properties.LocalPosition, null,
                (0, start + new Vector3(0, 0.02f, -0.02f)), (Seconds, start + new Vector3(Length, 0.02f, -0.02f)))
            .Animate(bead.Transform, Properties.LocalScale, null, (0, new Vector3(0.001f, 1, 1)), (Seconds, new Vector3(Length, 1, 1)));
        (weld.useFreezeToPause, weld.minActiveTime) = (true, 0.1f);
        weld.onActive.Call(sparks.SceneObject, spray => spray.Active = true);
        weld.onIdle.Call(sparks.SceneObject, spray => spray.Active = false);
        TargetWhileRunning(weld, "HOLD ON THE CRACK TO WELD IT");
    }

    /// <summary>
    /// A mark on the door that wears away as the job on it goes on, and its target, which keeps its size: the mark shrinks, and a
    /// target shrinking with it would slip from under the finger.
    /// </summary>
    private static (BoxCollider Target, SceneObject Mark) Blemish(SceneObject view, string name, Vector3 at, Vector3 size, Mesh mesh, float scale)
    {
        var area = view.AddChild(name).At(at);
        var target = area.Add<BoxCollider>(box => box.Size = size);
        var mark = area.AddChild("Mark");
        mark.Transform.LocalScale = new Vector3(scale);
        mark.Add<MeshVisual>(visual => visual.Mesh = mesh);
        return (target, mark);
    }

    /// <summary>
    /// The three jobs on the door overlap: each one's target takes the pointer only while that job runs, when its hint shows.
    /// </summary>
    private static void TargetWhileRunning(ActionTapSwipePress job, string hint)
    {
        RookieLevels.Hint(job, hint);
        job.targetObject!.Enabled = false;
        job.onStart.Call(job.targetObject, target => target.Enabled = true);
        job.onComplete.Call(job.targetObject, target => target.Enabled = false);
    }

    /// <summary>Two wheels lie in front of the car; each goes onto a free hub of the <paramref name="side"/> that faces the camera.</summary>
    private static void Wheels(LevelStep step, SceneObject view, SceneObject car, int side)
    {
        var wheels = step.AddChild(side == 0 ? "Hang the left wheels" : "Hang the right wheels").Add<ActionDragDrop>();
        List<Transform> hubs = [];
        foreach (var i in (int[])[side, side + 2])
        {
            var hub = RookieWreck.Hub(car, i);

            // The right side's hubs are turned round, so that the left wheel's mesh shows its face outward there too.
            hub.LocalRotation = Rotations.Yaw(side == 0 ? 0 : 180);
            hub.SceneObject.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Hub);
            hub.SceneObject.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.42f, true));
            car.AddChild($"Stand {i + 1}").At(Shape(i) with { Y = -0.24f }).Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.AxleStand);
            hubs.Add(hub);
        }

        for (var i = 0; i < 2; i++)
        {
            var wheel = view.AddChild($"Wheel {(2 * side) + i + 1}")
                .At(new Vector3(0.9f + (i * 1.1f), 0.12f, -4.3f + (i * 0.3f)), new Vector3(0, -80, 72));
            RookieWreck.AddWheel(wheel, 0);
            wheel.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (RookieWreck.Shape.Wheels.Radius, true));
            wheels.items.Add(wheel.Add<DragDropItem>(item => item.dropTargets = hubs));
            if (side == 1)
            {
                // The second pair waits out of sight under the floor until the first is on.
                wheel.Active = false;
                step.Transform.Child("Hang the left wheels")!.Get<ActionDragDrop>()!.onComplete.Call(wheel, shown => shown.Active = true);
            }
        }

        RookieLevels.Hint(wheels, "DRAG A WHEEL ONTO EACH HUB");
    }

    /// <summary>The turntable brings the car's other side round to the camera.</summary>
    private static void Turn(LevelStep step, SceneObject turntable)
    {
        var turn = step.AddChild("Turn the car").Add<ActionTimeline>();
        var yaw = turntable.Transform.LocalEuler;
        turn.timeline = turn.SceneObject.Add<TimelineDirector>()
            .Animate(turntable.Transform, Properties.LocalEuler, Ease.InOut, (0, yaw), (1.6f, yaw + new Vector3(0, 180, 0)));
    }

    private static Vector3 Shape(int wheel) => RookieWreck.Shape.Hub(wheel);

    /// <summary>The ignition board on its trolley, wheeled out in front of the car when its turn comes.</summary>
    private static SceneObject AddBoard(SceneObject view)
    {
        var board = view.AddChild("Board").At(BoardSpot, new Vector3(0, 4, 0));
        board.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.IgnitionBoard);
        board.AddChild("Face").At(new Vector3(0, 1.15f, 0), new Vector3(-8, 0, 0));
        board.Active = false;
        return board;
    }

    /// <summary>Three coils down the left of the board, three plugs down the right in another order.</summary>
    private static void Wire(LevelStep step, SceneObject board)
    {
        var wiring = step.AddChild("Wire the ignition").Add<ActionConnectPuzzle>();

        // Also here, for a rescued level that starts again at this step, after the briefing.
        wiring.onStart.Call(board, shown => shown.Active = true);
        var face = board.Transform.Child("Face")!.SceneObject;
        wiring.dragSurface = face.Add<BoxCollider>(box => box.Size = new Vector3(1.24f, 0.84f, 0.02f));
        wiring.surfaceOffset = new Vector3(0, 0, -0.06f);
        foreach (var (lead, index) in Leads.Select((lead, index) => (lead, index)))
        {
            var item = wiring.AddChild(lead.Name).Add<ConnectPuzzleItem>(item =>
                (item.connectColor, item.connectColorFail, item.connectionLineWidth) = (lead.Colour, Color.Hex(0x16181D), 0.03f));
            item.start = Terminal(face, "Coil " + lead.Name, new Vector3(-0.3f, 0.25f - (index * 0.25f), -0.05f), lead.Colour, RookieMeshes.Knob, 0.09f);
            var row = (index + 1) % Leads.Length;
            item.end = Terminal(face, "Plug " + lead.Name, new Vector3(0.42f, 0.25f - (row * 0.25f), -0.05f), lead.Colour, RookieMeshes.PlugCap, 1.2f);
        }

        RookieLevels.Hint(wiring, "WIRE EACH COIL TO THE PLUG OF ITS COLOUR");
    }

    private static SphereCollider Terminal(SceneObject face, string name, Vector3 onFace, Color colour, Mesh mesh, float scale)
    {
        var terminal = face.AddChild(name).At(onFace);
        // The connector swells its model to 1.1 and back to 1, so the mesh takes its size one level down.
        var model = terminal.AddChild("Model");
        var looks = model.AddChild("Looks");
        looks.Transform.LocalScale = new Vector3(scale);
        looks.Add<MeshVisual>(visual => (visual.Mesh, visual.Tint) = (mesh, colour));
        terminal.Add<PuzzleItemConnector>(connector => connector.model = model.Transform);
        return terminal.Add<SphereCollider>(sphere => sphere.Radius = 0.09f);
    }

    private static ParticleStyle Sparks() => new()
    {
        Rate = 90,
        Lifetime = new(0.15f, 0.4f),
        Speed = new(0.6f, 1.6f),
        ConeAngle = 70,
        Size = new(0.008f, 0.018f),
        StartColor = Color.Hex(0xFFE9A8),
        EndColor = Color.Hex(0xFF7A1C, 0),
        Gravity = 4,
        Glows = true,
    };

    private readonly record struct Swing(float Time, float Pitch);
}
