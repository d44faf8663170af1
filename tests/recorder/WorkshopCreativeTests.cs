/*
 * Runs the Workshop level with its capture tool in recording, playing and export modes and
 * compares the ends reached. LevelCreative.WriteKeys chooses mode, variation and shot, and is
 * called before the scene is loaded. RookieRoad plays the level and describes its end as a list of
 * strings: the outcome first, then four wheels, then the leads. Each TestGame gets a fixed frame
 * length, except in the test of the tool switched off.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Orbel.Creatives;
using Orbel.Levels;
using Tarnwick.Content;
using Tarnwick.Content.Recorder;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;
using ZozavadoDer;

namespace Tarnwick.Recorder.Tests;

/// <summary>The yard's Workshop level carries the capture tool: it is played once through the finger, then replayed.</summary>
public sealed class WorkshopCreativeTests
{
    /// <summary>
    /// Looked up afresh on each use, because loading the scene again replaces the level; it is null
    /// until one exists.
    /// </summary>
    private static LevelDesigner? Level => Find.First<LevelDesigner>();

    [Fact]
    public void A_recorded_play_replays_to_the_same_end_with_each_variation_and_under_a_shot()
    {
        using var game = new TestGame(GameContent.Create) { FrameSeconds = 1 / 60.0 };
        LevelCreative.WriteKeys(LevelCreative.MODE_RECORD, -1, -1);
        game.LoadScene(WorkshopCreative.SceneName);
        game.RunUntil(() => Level?.IsRunning() == true, 60);
        var terminals = Find.All<PuzzleItemConnector>(includeInactive: true);
        // ToList measures the sizes now, before anything is wired. A lazy query would measure them
        // after the play and compare the end with itself.
        var sizes = terminals.Select(Looks).ToList();
        RookieRoad.PlayWorkshop(game);
        game.RunUntil(() => Level!.IsFinished(), 60);
        var recorded = RookieRoad.WorkshopEnd();

        // A wired terminal swells for a moment and settles back at its own size.
        game.RunFor(1);
        Assert.All(terminals.Zip(sizes), pair => Assert.True(Vector3.Distance(Looks(pair.First), pair.Second) < 1e-3f));
        Assert.Equal(6, terminals.Count);
        // Pins the end of the scripted play, so the replays are compared with a known good result
        // and not just with whatever was recorded.
        Assert.Equal(["Succeed", "Wheel 1 on WheelFrontLeft", "Wheel 2 on WheelRearLeft", "Wheel 3 on WheelFrontRight", "Wheel 4 on WheelRearRight"], recorded[..5]);
        Assert.All(recorded[5..], lead => Assert.EndsWith("right", lead));
        // Leaving the level is what gets the recording written, so the file is checked after this
        // load.
        game.LoadScene(WalkerScene.SceneName);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Recordings", "workshop.xml")));

        // The same recording is replayed first plainly, then as an export with another variation
        // and a shot, and neither may change how the level ends.
        foreach (var (mode, variation, shot) in new[] { (LevelCreative.MODE_PLAY, 0, -1), (LevelCreative.MODE_QUICKEXPORT, 1, 0) })
        {
            LevelCreative.WriteKeys(mode, variation, shot);
            game.LoadScene(WorkshopCreative.SceneName);
            game.RunUntil(() => Level?.IsRunning() == true, 60);
            if (mode == LevelCreative.MODE_QUICKEXPORT)
            {
                AssertTheShotFilmsFromTheLevelsEye(game);
            }

            // The non-throwing wait lets a stuck replay report which actions are still running and
            // how far the end state got.
            if (!game.TryRunUntil(() => Level!.IsFinished(), 240))
            {
                var running = string.Join(", ", Level!.SceneObject.AllInChildren<LevelAction>().Where(a => a.IsRunning()).Select(a => a.ObjectName));
                Assert.Fail($"stuck in {running}; end {string.Join(",", RookieRoad.WorkshopEnd())}");
            }

            Assert.Equal(recorded, RookieRoad.WorkshopEnd());
        }
    }

    /// <summary>
    /// Measures the visible mesh in world scale, so a swell applied to any parent counts too.
    /// </summary>
    private static Vector3 Looks(PuzzleItemConnector terminal) => terminal.model!.SceneObject.InChildren<MeshVisual>()!.Transform.WorldScale;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_shipped_recording_exports_to_the_levels_end(int variation, int shot)
    {
        // Nothing is recorded in this game first, so the export has to use the recording that
        // comes with the content, here at 30 frames a second.
        using var game = new TestGame(GameContent.Create) { FrameSeconds = 1 / 30.0 };
        LevelCreative.WriteKeys(LevelCreative.MODE_QUICKEXPORT, variation, shot);
        game.LoadScene(WorkshopCreative.SceneName);
        game.RunUntil(() => Level?.IsFinished() == true, 300);
        var end = RookieRoad.WorkshopEnd();
        // Entries 1 to 4 are left out because which wheel sits on which hub is not fixed here.
        Assert.Equal(["Succeed", "Red right", "Yellow right", "Blue right"], [end[0], .. end[5..]]);
        // The text after " on " names the hub, as in "Wheel 1 on WheelFrontLeft". Four distinct
        // names mean no hub is counted twice and no wheel is elsewhere.
        Assert.Equal(4, end[1..5].Select(wheel => wheel.Split(" on ")[1]).Where(hub => hub.StartsWith("Wheel", StringComparison.Ordinal)).Distinct().Count());
    }

    [Fact]
    public void The_close_shot_keeps_a_carried_wheel_and_the_hub_it_can_go_to_in_view()
    {
        using var game = new TestGame(GameContent.Create) { FrameSeconds = 1 / 30.0 };
        LevelCreative.WriteKeys(LevelCreative.MODE_QUICKEXPORT, 0, 0);
        game.LoadScene(WorkshopCreative.SceneName);
        var carries = 0;
        // Carried adds up the seconds the wheel has been held without a break and returns to 0
        // when it is let go. The loop ends once two separate carries have been checked.
        for (var carried = 0.0; carries < 2; carried = Carried() is null ? 0 : carried + game.FrameSeconds)
        {
            game.RunUntil(() => Carried() is not null, 120);
            game.RunFrames();
            // Half a second, about 15 frames, must pass first, so the view is judged during a
            // steady carry and not at the moment of pickup.
            if (carried >= 0.5 && Carried() is { } wheel)
            {
                var eye = Find.First<ShotCamera>()!.Get<SceneCamera>()!;
                var hub = wheel.dropTargets.First(target => target.Get<Collider>()!.Enabled);
                // Viewport coordinates run from 0 to 1 across the picture; Z above 0 is also
                // needed, since a point behind the camera can project into that range.
                Assert.True(eye.WorldToViewport(hub.Position) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"hub {hub.ObjectName} out of view");
                Assert.True(eye.WorldToViewport(wheel.Transform.Position) is { X: > 0 and < 1, Y: > 0 and < 1 }, "wheel out of view");
                carries++;
                // Waits for the release so that one long carry is not counted as two.
                game.RunUntil(() => Carried() is null, 30);
            }
        }

        static DragDropItem? Carried() => Find.All<ActionDragDrop>().Select(action => action.held).FirstOrDefault(item => item is not null);
    }

    [Fact]
    public void In_the_chapter_the_tool_is_switched_off()
    {
        using var game = new TestGame(GameContent.Create);
        game.LoadScene(WorkshopCreative.SceneName);
        game.RunUntil(() => Level?.IsRunning() == true, 60);

        var creative = Find.First<LevelCreative>()!;
        // No keys are written in this test, so the level starts as it does in the chapter: the
        // tool's object exists, but its holder is inactive and the level listens to the default
        // pointer.
        Assert.False(creative.Transform.Child(LevelCreative.HolderName)!.SceneObject.Active);
        Assert.Null(Find.First<VirtualPointer>());
        Assert.True(Level!.GetUserInputPointer().IsDefaultUserController());
        Assert.Equal(2, creative.variations.Count);
    }

    /// <summary>
    /// The close shot films from the level camera's eye with a narrower view; the level camera is no longer drawn, and the finger
    /// shows where the spot under it shows in the shot.
    /// </summary>
    private static void AssertTheShotFilmsFromTheLevelsEye(TestGame game)
    {
        game.RunFor(3);
        var shot = Find.First<ShotCamera>()!;
        var (eye, level) = (shot.Get<SceneCamera>()!, shot.LevelCamera!);
        Assert.False(level.Enabled);
        Assert.Equal(level.Transform.Position, eye.Transform.Position);
        Assert.True(eye.FieldOfView < level.FieldOfView);

        var pointer = Find.First<VirtualPointer>()!;
        // The 4 units are arbitrary: both cameras share one position, so any point along this ray
        // lands on the same spot in the shot.
        var spot = level.RayThrough(pointer.Transform.Position.XY()) is var ray ? ray.Origin + (ray.Direction * 4) : default;
        Assert.Equal(eye.WorldToScreen(spot).XY(), pointer.pointer.Transform.Position.XY(), new Vector2Comparer(0.5f));
    }

    private sealed class Vector2Comparer(float tolerance) : System.Collections.Generic.IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the coordinates, so a
        /// constant keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
