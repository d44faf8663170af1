/*
 * Plays the walker scene through simulated mouse clicks in its recording, playing and plain modes.
 * Content adds a recording and a playing scene to the game's own catalogue, both built by
 * WalkerScene.Build, so a test can record in one and replay in the other. The link between them is
 * the recording file in the data folder, which lasts as long as the TestGame does. Clicks are
 * aimed by projecting floor points through the main camera, so a scene has to be loaded first.
 */
using System.Linq;
using System.Numerics;
using Clipmason.core;
using Tarnwick.Content;
using Tarnwick.Content.Recorder;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Navigation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Recorder.Tests;

public sealed class WalkerTests
{
    /// <summary>
    /// Both points have Y = 0, on the floor, and lie more than 4 units from the origin, outside the
    /// circle of radius 3 that the route's corners must avoid.
    /// </summary>
    private static readonly Vector3 FarSide = new(4, 0, 2.5f);
    private static readonly Vector3 NearSide = new(3, 0, -5);

    [Fact]
    public void The_walker_goes_round_the_stand_to_a_click_and_a_replay_ends_where_the_recording_did()
    {
        using var game = new TestGame(Content);
        game.LoadScene("Walk record");
        var mover = Find.First<NavAgentThrower>()!;
        // Nine seconds leave room for the first walk, the throw and the second click, and the
        // replay below runs 9.5 seconds to outlast them.
        mover.m_MaxRecordTime = 9;
        var walker = mover.Get<RouteWalker>()!;
        game.RunFrames(5);

        ClickOnFloor(game, FarSide);
        Assert.True(walker.HasRoute);
        // Only X and Z are compared, so the height of a corner cannot make up for one that cuts
        // too close.
        Assert.All(walker.Corners, corner => Assert.True(Vector2.Distance(new(corner.X, corner.Z), Vector2.Zero) > 3));
        game.RunFor(1);
        Assert.True(mover.Get<StateAnimator>()!.IsIn("Walk"));
        game.RunUntil(() => !walker.HasRoute, timeoutSeconds: 8);
        Assert.True(Vector3.Distance(walker.Transform.Position, FarSide) < 0.3f);
        game.Click(ScreenPointOf(NearSide), PointerButton.Right);
        game.RunFor(0.5);
        Assert.Contains(Find.All<Platform.Physics.Body>(), body => body.ObjectName == "Thrown spanner");
        ClickOnFloor(game, NearSide);
        game.RunUntil(() => game.LogLines.Any(line => line.Text.StartsWith("Recording stopped after ")), timeoutSeconds: 10);
        // The recording may stop while the walker is still on its way, so the end position is read
        // only once the route is finished.
        game.RunUntil(() => !walker.HasRoute, timeoutSeconds: 8);
        var recordedEnd = walker.Transform.Position;

        game.LoadScene("Walk play");
        var player = Find.First<NavAgentThrower>()!;
        game.RunFor(9.5);
        // The tolerance is far tighter than the 0.3 allowed for reaching a click, since a replay
        // has to match the recorded end and not merely the target.
        Assert.True(Vector3.Distance(player.Transform.Position, recordedEnd) < 0.01f);
        Assert.Contains(Find.All<Platform.Physics.Body>(), body => body.ObjectName == "Thrown spanner");
    }

    [Fact]
    public void A_recording_cut_short_by_leaving_the_scene_keeps_what_was_recorded()
    {
        using var game = new TestGame(Content);
        game.LoadScene("Walk record");
        game.RunFrames(3);
        ClickOnFloor(game, NearSide);
        game.RunFor(1);
        // Leaving the scene about a second in, before the recording has run its time, must still
        // write the file that is loaded next.
        game.LoadScene(WalkerScene.SceneName);

        var saved = new CM_Recording(WalkerScene.RecordingPath);
        Assert.True(saved.Load());
        // The click came just after the start and the destination holds until it changes, so at 1
        // second it must be the clicked point.
        Assert.True(saved.EvaluateParameter(1, "destination", out Vector3 destination));
        Assert.True(Vector3.Distance(destination, NearSide) < 0.05f);
    }

    [Fact]
    public void Outside_recording_and_playing_the_walker_just_follows_the_mouse()
    {
        using var game = new TestGame(Content);
        game.LoadScene(WalkerScene.SceneName);
        var mover = Find.First<NavAgentThrower>()!;
        game.RunFrames(3);
        ClickOnFloor(game, NearSide);
        game.RunFor(6);
        Assert.True(Vector3.Distance(mover.Transform.Position, NearSide) < 0.3f);
        // The walk itself works, yet the plain mode must leave no recording behind.
        Assert.False(System.IO.File.Exists(System.IO.Path.Combine(game.DataFolder, "Recordings", "walk_and_throw.xml")));
    }

    [Fact]
    public void A_replay_of_a_walk_with_a_key_at_an_absurd_time_ends_where_a_walk_is_recorded_to_with_a_warning()
    {
        using var game = new TestGame(Content);
        var path = CM_Recording.DataFilePath(WalkerScene.RecordingPath)!;
        System.IO.Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // 3E+38 is still a finite float, so the loader does not drop it as it would an infinite
        // time. The cap on the replay's length has to deal with it.
        System.IO.File.WriteAllText(path, """
            <CMDATA>
              <NumBundles>0</NumBundles>
              <parameter name="shot" type="ptTrigger"><key>1</key><key>3E+38</key></parameter>
            </CMDATA>
            """);
        game.LoadScene("Walk play");
        var player = Find.First<NavAgentThrower>()!;
        // Set before any frame runs, so the replay takes its limit from it.
        player.m_MaxRecordTime = 2;

        game.RunUntil(() => player.isReplayOver, timeoutSeconds: 10);

        // The replay ends half a second past the 2 seconds, and the field then reads 2.5, while
        // the warning still quotes 2. Without the cap the wait above would time out.
        Assert.Equal(2.5f, player.m_MaxRecordTime);
        Assert.Contains(game.Warnings, warning => warning.Contains("reaches to 3E+38 s, past the 2 s that a walk is recorded for"));
    }

    private static void ClickOnFloor(TestGame game, Vector3 point) => game.Click(ScreenPointOf(point));

    private static Vector2 ScreenPointOf(Vector3 point) => SceneCamera.Main!.WorldToScreen(point).XY();

    private static Catalogue Content()
    {
        var catalogue = GameContent.Create();
        catalogue.Scene("Walk record", scene => WalkerScene.Build(scene, EPlaybackRecord.Record));
        catalogue.Scene("Walk play", scene => WalkerScene.Build(scene, EPlaybackRecord.Play));
        return catalogue;
    }
}
