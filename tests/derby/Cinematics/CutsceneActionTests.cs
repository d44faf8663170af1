/*
 * Checks what cutscene actions do to the scene when they run out, time out, take no time or are
 * skipped. Each test hangs actions on child objects below a steps root, and `Play` puts a cutscene
 * over that root and starts it at once, so the steps have to be in place before that call. Time
 * passes through the game's run methods, so an assertion straight after `Play` sees what happened
 * inside the call itself.
 */
using System.Numerics;
using Tarnwick.Cinematics;
using Tarnwick.Cinematics.Actions;
using Tarnwick.Content.Cars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class CutsceneActionTests : System.IDisposable
{
    private readonly TestGame game = Matches.NewGame();
    private readonly SceneObject steps = new("Steps");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The timeout is 2 in both rows and only the flag differs. With it the group ends at 2 s,
    /// though one child still waits; without it the group lasts as long as its longest child, 5 s.
    /// Checking 0.1 s before and after pins the end down.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 5)]
    public void A_parallel_group_with_a_timeout_stops_its_children(bool useTimeout, double seconds)
    {
        var group = steps.AddChild("Step").AddChild("Group").Add<AsynchronousAction>(async => (async.UseTimeout, async.Timeout) = (useTimeout, 2));
        group.SceneObject.AddChild("Long").Add<WaitAction>(wait => wait.Time = 5);
        group.SceneObject.AddChild("Short").Add<WaitAction>(wait => wait.Time = 1);
        var cutscene = Play();

        game.RunFor(seconds - 0.1);
        Assert.True(cutscene.IsPlaying);
        game.RunFor(0.2);
        Assert.False(cutscene.IsPlaying);
    }

    [Fact]
    public void Zero_durations_arrive_at_once_and_a_skipped_camera_keeps_its_field_of_view()
    {
        var camera = SceneCamera.Main!;
        var shot = new SceneObject("Shot").At(new Vector3(0, 10, -20), new Vector3(20, 0, 0)).Add<SceneCamera>(cam => cam.FieldOfView = 30);
        var box = new SceneObject("Box");
        var step = steps.AddChild("Step");
        step.AddChild("Move").Add<TransformAction>(move =>
            (move.Target, move.Method, move.Duration, move.Alteration.Position) = (new(box), TransformMethod.ByAlteration, 0, Vector3.UnitZ * 2));
        step.AddChild("Fly").Add<CameraAction>(fly => (fly.LerpDestinationCamera, fly.LerpDuration) = (new(shot.SceneObject), 0));
        Play();
        // No frame has run since `Play`, so both zero durations must have been applied inside that
        // call.
        Assert.Equal(new Vector3(0, 0, 2), box.Transform.Position);
        Assert.Equal(shot.Transform.Position, camera.Transform.Position);

        camera.Transform.Position = Vector3.Zero;
        camera.FieldOfView = 60;
        steps.Transform.Children[0].Get<Step>()!.Actions[1].Get<CameraAction>()!.LerpDuration = 4;
        var cutscene = Play(new SceneObject("Steps2"), step2 => step2.AddChild("Step").AddChild("Fly").Add<CameraAction>(fly =>
            (fly.LerpDestinationCamera, fly.LerpDuration) = (new(shot.SceneObject), 4)));
        // Halfway through a 4 s flight from a field of view of 60 to one of 30, the value must lie
        // clear of both ends. The skip then completes the position but leaves the field of view
        // where it stood.
        game.RunFor(2);
        var fieldOfView = camera.FieldOfView;
        cutscene.Skip();

        Assert.Equal(shot.Transform.Position, camera.Transform.Position);
        Assert.InRange(fieldOfView, 31, 59);
        Assert.Equal(fieldOfView, camera.FieldOfView);
    }

    [Fact]
    public void A_car_drives_its_path_and_skipped_drives_and_brakes_leave_no_input_behind()
    {
        PlainArena.Ground();
        var car = CarRoster.All[0].Template.CreateCopy(Vector3.Zero, Quaternion.Identity);
        // The actions point at the placeholder, whose finder looks the car up by this name.
        car.SceneObject.Name = "OpponentCar1";
        var nodes = new[] { new SceneObject("Node").At(0, 0, 10).Transform, new SceneObject("Node").At(6, 0, 20).Transform };
        var placeholder = new SceneObject("Placeholder");
        placeholder.Add<ObjectFinder>(finder => finder.Name = "OpponentCar1");
        var step = steps.AddChild("Step");
        step.AddChild("Drive").Add<CarAction>(drive =>
            (drive.Target, drive.PathNodes, drive.CarSpeed) = (new(placeholder), [.. nodes], 0.6f));
        step.AddChild("Brake").Add<CarAction>(brake => (brake.Target, brake.Function) = (new(placeholder), CarFunction.BrakeUntillStopped));
        var cutscene = Play();

        game.RunUntil(() => Vector3.Distance(car.Transform.Position, nodes[0].Position) < 1, timeoutSeconds: 20);
        game.RunFrames();
        // The second node lies 6 to the side of the first, so the car must now be steering towards
        // positive X.
        Assert.InRange(car.SteerInput, 0.01f, 1);
        // Full brake input shows that the second action has taken over from the drive.
        game.RunUntil(() => car.BrakeInput == 1, timeoutSeconds: 20);
        Assert.InRange(Vector3.Distance(car.Transform.Position, nodes[1].Position), 0, 3);
        Assert.Equal(0, car.MotorInput);
        game.RunUntil(() => !cutscene.IsPlaying, timeoutSeconds: 20);
        Assert.InRange(car.Body.Velocity.Length(), 0, 1);
        Assert.Equal(0, car.BrakeInput);

        // Skipped half a second into a replay, the drive puts the car on its last node at once.
        car.Transform.Position = Vector3.Zero;
        cutscene.Play();
        game.RunFor(0.5);
        cutscene.Skip();
        Assert.Equal(nodes[1].Position, car.Transform.Position);
        Assert.Equal((0f, 0f, 0f), (car.MotorInput, car.SteerInput, car.BrakeInput));

        // With the drive switched off and the body kinematic, the brake action is all that is
        // left; it must end inside `Play` and still clear the input set here.
        car.Body.IsKinematic = true;
        car.BrakeInput = 1;
        step.Transform.Children[0].SceneObject.Active = false;
        cutscene.Play();
        Assert.False(cutscene.IsPlaying);
        Assert.Equal(0, car.BrakeInput);
    }

    private Cutscene Play() => Play(steps, null);

    private static Cutscene Play(SceneObject stepsRoot, System.Action<SceneObject>? build)
    {
        build?.Invoke(stepsRoot);
        var cutscene = new SceneObject("Cutscene").Add<Cutscene>(scene => scene.StepsRoot = stepsRoot.Transform);
        cutscene.Play();
        return cutscene;
    }
}
