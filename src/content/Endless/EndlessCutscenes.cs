using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Cinematics;
using Tarnwick.Cinematics.Actions;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using static Tarnwick.Content.Endless.EndlessArena;

namespace Tarnwick.Content.Endless;

/// <summary>
/// The gate and its two cutscenes. The first flies the camera to the gate, brings each bot of a wave in with its card, shuts the
/// gate and settles behind the player; the second hauls the wrecks out through the gate. Every move is to a marked pose, so that a
/// step that is skipped and so played twice ends where it would have.
/// </summary>
internal static class EndlessCutscenes
{
    /// <summary>Names that the cutscenes look up when they play.</summary>
    public const string Player = "Player";

    public const string RivalCard = "RivalCard";

    /// <summary>Where the wave's bots wait in the pen, nearest the gate first.</summary>
    public static readonly Vector3[] PenPlaces = [new(0, 0, GateZ + 7), new(-1.5f, 0, GateZ + 13.5f), new(1.5f, 0, GateZ + 20)];

    /// <summary>Where each bot stops inside the arena.</summary>
    private static readonly Vector3[] Arrivals = [new(-11, 0, 22), new(11, 0, 20), new(0, 0, 16)];

    private const float DoorHeight = 2.6f;
    private const float DoorOpenDegrees = 105;
    private const float DoorSeconds = 1.1f;

    /// <summary>The motor input with which the bots roll in.</summary>
    private const float RollInThrottle = 0.75f;

    /// <summary>Seconds after which the bots that have not arrived are left where they are.</summary>
    private const float RollInLimit = 16;

    /// <summary>Seconds between one bot setting off and the next.</summary>
    private const float BotsApart = 2.4f;

    /// <summary>How the main camera sees each bot come in, and the wide view in which the wrecks are cleared.</summary>
    private static readonly (Vector3 At, Vector3 LookAt)[] Shots =
    [
        (new(13, 6, GateZ - 16), new(0, 1.5f, GateZ)),
        (new(-22, 20, -36), new(0, 0, 14)),
    ];

    public static void Build(SceneObject root)
    {
        var gate = BuildGate(root);
        var cameras = root.AddChild("Shots");
        var gateShot = Shot(cameras, "GateShot", Shots[0]);
        var yardShot = Shot(cameras, "YardShot", Shots[1]);
        var rig = cameras.AddChild("PlayerShotRig");
        var playerShot = Shot(rig, "PlayerShot", (new(0, 3.1f, -7.4f), new(0, 1.2f, 4)));
        var finders = root.AddChild("Finders");
        var player = Finder(finders, Player);
        var card = Finder(finders, RivalCard);
        var bots = Enumerable.Range(1, 3).Select(n => Finder(finders, "OpponentCar" + n)).ToArray();

        var spawn = new CutsceneWriter(root, "SpawnOpponentCutscene");
        spawn.Step("Fly to the gate", step =>
        {
            var open = step.Group("Open", parallel: true);
            open.Camera("Fly", gateShot, 1.6f);
            gate.Open(open);
        });
        spawn.Step("Roll in", step =>
        {
            // A bot that another blocks would never reach its place; the gate shuts on it after a while all the same.
            var roll = step.Add<AsynchronousAction>("One after another", group => (group.UseTimeout, group.Timeout) = (true, RollInLimit));
            var rolling = new CutsceneWriter.Holder(roll.SceneObject);
            for (var i = 0; i < bots.Length; i++)
            {
                var (bot, number) = (bots[i], i + 1);
                var entrance = rolling.Add<AsynchronousAction>("Bot " + number, group => group.StartDelay = i * BotsApart);
                var bring = new CutsceneWriter.Holder(entrance.SceneObject);
                bring.Call("Present", card, number);
                bring.Add<CameraAction>("Watch", watch =>
                    (watch.Function, watch.LookAtTarget, watch.LookAtDuration, watch.LookAtTrackingSpeed) =
                    (CameraActionFunction.LookAt, new(bot), i < bots.Length - 1 ? BotsApart : 2 * BotsApart, 3));
                var drive = bring.Group("Drive", parallel: false);
                drive.Add<CarAction>("Along", along =>
                    (along.Target, along.PathNodes, along.CarSpeed, along.NodeDistanceToleration) =
                    (new(bot), [gate.Inside, Marker(root, "Arrival" + number, Arrivals[i])], RollInThrottle, 1.5f));
                drive.Add<CarAction>("Stop", stop => (stop.Target, stop.Function) = (new(bot), CarFunction.BrakeUntillStopped));
            }
        });

        spawn.Step("Shut the gate", step =>
        {
            var shut = step.Group("Shut", parallel: true);
            shut.Call("Hide", card);
            gate.Shut(shut);
            shut.Wait(0.4f);
        });
        SettleBehindPlayer(spawn, rig, playerShot, player);
        spawn.Finish();

        var clear = new CutsceneWriter(root, "OpponentDestroyedCutscene");
        clear.Step("Open up", step =>
        {
            var open = step.Group("Open", parallel: true);
            open.Camera("Pull back", yardShot, 1.4f);
            gate.Open(open);
        });
        for (var i = 0; i < bots.Length; i++)
        {
            var (wreck, number) = (bots[i], i + 1);
            clear.Step("Haul " + number, step =>
            {
                step.Add<RigidbodyAction>("Lift", lift => (lift.Target, lift.SetIsKinematic, lift.KinematicValue) = (new(wreck), true, true));
                step.Move("To the gate", wreck, gate.Inside.SceneObject, 1.1f);
                step.Move("Out", wreck, Marker(root, "Dump" + number, new Vector3(0, 0.05f, GateZ + PenDepth - 4 - (i * 6))).SceneObject, 0.9f);
            });
        }

        clear.Step("Shut the gate", step => gate.Shut(step.Group("Shut", parallel: true)));
        SettleBehindPlayer(clear, rig, playerShot, player);
        clear.Finish();
    }

    private static void SettleBehindPlayer(CutsceneWriter cutscene, SceneObject rig, SceneCamera shot, SceneObject player) =>
        cutscene.Step("Settle", step =>
        {
            step.Add<SceneObjectAction>("Mount", mount =>
            {
                (mount.Target, mount.Function, mount.ParentTarget) = (new(rig), SceneObjectFunction.Parent, new(player));
                (mount.ResetLocalPosition, mount.ResetLocalRotation) = (true, true);
            });
            step.Camera("Behind", shot, 1.5f);
        });

    /// <summary>A camera that films nothing itself: the main camera flies to it.</summary>
    private static SceneCamera Shot(SceneObject parent, string name, (Vector3 At, Vector3 LookAt) shot)
    {
        var holder = parent.AddChild(name);
        holder.Transform.LocalPosition = shot.At;
        holder.Transform.LocalRotation = Rotations.Look(shot.LookAt - shot.At);
        return holder.Add<SceneCamera>(camera => (camera.Enabled, camera.FieldOfView) = (false, 55));
    }

    private static SceneObject Finder(SceneObject parent, string name)
    {
        var holder = parent.AddChild("Find " + name);
        holder.Add<ObjectFinder>(finder => finder.Name = name);
        return holder;
    }

    /// <summary>A pose on the floor that faces away from the gate.</summary>
    private static Transform Marker(SceneObject root, string name, Vector3 at) => root.AddChild(name).At(at, new Vector3(0, 180, 0)).Transform;

    private static Gate BuildGate(SceneObject root)
    {
        var holder = root.AddChild("Gate").At(0, 0, GateZ);
        var bar = holder.AddChild("GateBar");
        bar.Add<Body>(body => body.IsKinematic = true);
        bar.Add<BoxCollider>(box => (box.Size, box.Center) = (new Vector3(GateWidth + 1, 6, 4), new Vector3(0, 2, 2)));
        var door = ArtCache.Get(nameof(EndlessCutscenes), () => MeshBuilder.Make(ShapeDoor));
        var leaves = new List<(SceneObject Leaf, Transform Open, Transform Shut)>();
        foreach (var side in (int[])[-1, 1])
        {
            var hinge = new Vector3(side * GateWidth / 2, 0, 0.3f);
            var shutPose = holder.AddChild("Shut").At(hinge, new Vector3(0, side < 0 ? 0 : 180, 0));
            var openPose = holder.AddChild("Open").At(hinge, new Vector3(0, side < 0 ? -DoorOpenDegrees : 180 + DoorOpenDegrees, 0));
            var leaf = holder.AddChild("Leaf").At(hinge, shutPose.Transform.Euler);
            leaf.Show(door, castsShadows: true).IsStatic = false;
            leaves.Add((leaf, openPose.Transform, shutPose.Transform));
        }

        var inside = holder.AddChild("Inside").At(new Vector3(0, 0, -5), new Vector3(0, 180, 0));
        return new Gate(bar, leaves, inside.Transform);
    }

    /// <summary>A leaf of the gate, 5 m from its hinge: a steel frame with yellow and black boards.</summary>
    private static void ShapeDoor(MeshBuilder mesh)
    {
        const float length = GateWidth / 2, frame = 0.16f;
        mesh.Paint(Paints.DarkSteel).Box(new Vector3(length / 2, DoorHeight / 2, 0), new Vector3(length, DoorHeight, 0.08f));
        for (var i = 0; i < 5; i++)
        {
            mesh.Paint(i % 2 == 0 ? Paints.Yellow : Paints.Charcoal)
                .Box(new Vector3((i + 0.5f) * length / 5, DoorHeight / 2, -0.06f), new Vector3((length / 5) - 0.04f, DoorHeight - (2 * frame), 0.06f));
        }

        mesh.Paint(Paints.Steel).Box(new Vector3(0.08f, DoorHeight / 2 + 0.2f, 0), new Vector3(0.22f, DoorHeight + 0.4f, 0.22f))
            .Box(new Vector3(length / 2, DoorHeight - (frame / 2), 0), new Vector3(length, frame, 0.12f))
            .Box(new Vector3(length / 2, frame / 2, 0), new Vector3(length, frame, 0.12f));
    }

    private sealed record Gate(SceneObject Bar, List<(SceneObject Leaf, Transform Open, Transform Shut)> Leaves, Transform Inside)
    {
        public void Open(CutsceneWriter.Holder group)
        {
            group.Add<SceneObjectAction>("Unbar", unbar => (unbar.Target, unbar.Function, unbar.SetActiveValue) = (new(Bar), SceneObjectFunction.SetActive, false));
            foreach (var (leaf, open, _) in Leaves)
            {
                group.Move("Swing", leaf, open.SceneObject, DoorSeconds);
            }
        }

        public void Shut(CutsceneWriter.Holder group)
        {
            foreach (var (leaf, _, shut) in Leaves)
            {
                group.Move("Swing", leaf, shut.SceneObject, DoorSeconds);
            }

            group.Add<SceneObjectAction>("Bar", bar => (bar.Target, bar.Function, bar.SetActiveValue) = (new(Bar), SceneObjectFunction.SetActive, true));
        }
    }
}
