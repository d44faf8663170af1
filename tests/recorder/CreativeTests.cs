/*
 * Checks the round trip of recording a play of the practice level, replaying it and exporting
 * shots of it. LevelCreative.WriteKeys stores the mode, variation and shot, and must come before
 * LoadScene, since the loaded scene acts on those keys. Record and RecordOneTap make the recording
 * and then leave for another scene; the tests load the practice scene again to play or export it.
 * A last pair of tests checks the virtual pointer and the timeline track without a recorded play.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Xml.Linq;
using Clipmason.core;
using Orbel.Creatives;
using Orbel.InputRecording;
using Orbel.Levels;
using Tarnwick.Content;
using Tarnwick.Content.Recorder;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;
using ZozavadoDer;
using static Zarn.Flow.FlowTaskResult;

namespace Tarnwick.Recorder.Tests;

public sealed class CreativeTests
{
    /// <summary>
    /// Looked up anew at each use, because loading a scene replaces the object; a stored reference
    /// would point into the old scene.
    /// </summary>
    private static TapTargets Task => Find.First<TapTargets>()!;

    private static LevelDesigner Level => Find.First<LevelDesigner>()!;

    [Fact]
    public void A_recorded_play_replays_to_the_same_end_with_each_variation_and_exports_a_shot()
    {
        using var game = new TestGame(GameContent.Create);
        // The targets at 0, 1 and 2 are Wrench, Engine and Trophy, so this order differs from
        // their order in the level and a replay cannot pass by tapping them in turn.
        var recorded = Record(game, [2, 0, 1]);
        Assert.Equal(["Trophy", "Wrench", "Engine"], recorded);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Recordings", "practice.xml")));

        foreach (var variation in new[] { 0, 1 })
        {
            LevelCreative.WriteKeys(LevelCreative.MODE_PLAY, variation, -1);
            game.LoadScene(CapturePractice.SceneName);
            // The search is repeated on each poll, as the task may not exist yet while the scene
            // starts.
            game.RunUntil(() => Find.First<TapTargets>() is { } task && task.Tapped.Count == 3, timeoutSeconds: 60);
            Assert.Equal(recorded, Task.Tapped);
            game.RunUntil(() => Level.IsFinished());
            Assert.Equal(LevelResult.Succeed, Level.GetLevelResult());
            // A recorder left on during a replay could record over the file that is being
            // replayed.
            Assert.False(Find.First<CM_PlayerRecorder>(includeInactive: true)!.Enabled);
        }

        // The shot is left at -1, and the export is then expected to take the first one, 0.
        LevelCreative.WriteKeys(LevelCreative.MODE_QUICKEXPORT, 1, -1);
        game.LoadScene(CapturePractice.SceneName);
        // While no level exists the comparison is null == false, which is false, so this waits for
        // the level as well as for its start.
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsPendingStart() == false);
        game.RunFrames(2);
        var creative = Find.First<LevelCreative>()!;
        var shots = creative.variations[1].AllInChildren<CreativeShot>(includeInactive: true);
        Assert.Equal(0, creative.shot);
        Assert.Equal([true, false], shots.Select(shot => shot.SceneObject.Active));
        Assert.True(shots[0].Get<TimelineDirector>()!.IsPlaying);
        Assert.False(creative.variations[0].SceneObject.Active);
        Assert.Equal(0.5f, Clock.Scale);
        // The keys are used up by the load, so the next load without new keys is a normal play.
        Assert.False(Preferences.Has(LevelCreative.ModeKey));
        // The running shot must move the camera, so its position is compared across two seconds.
        var eye = Level.GetMainCamera()!.Transform.Position;
        game.RunFor(2);
        Assert.NotEqual(eye, Level.GetMainCamera()!.Transform.Position);
    }

    [Fact]
    public void A_tap_of_one_frame_recorded_at_sixty_frames_a_second_replays_at_thirty()
    {
        // One frame here lasts 16.7 ms, half of a frame in the replay, so a tap can fall wholly
        // between two replayed frames.
        using var game = new TestGame(GameContent.Create) { FrameSeconds = 1 / 60.0 };
        LevelCreative.WriteKeys(LevelCreative.MODE_RECORD, -1, -1);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsRunning() == true);
        foreach (var index in new[] { 0, 1, 2 })
        {
            game.RunFor(0.4);
            game.MovePointer(Task.targets[index].ScreenRect.Center);
            // A plain click keeps the press as short as it can be; TapTarget would hold it for
            // extra frames and hide the problem tested here.
            game.Click(Task.targets[index].ScreenRect.Center);
        }

        game.RunUntil(() => Level.IsFinished());
        game.LoadScene(WalkerScene.SceneName);

        game.FrameSeconds = 1 / 30.0;
        LevelCreative.WriteKeys(LevelCreative.MODE_PLAY, 0, -1);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsFinished() == true, timeoutSeconds: 60);
        Assert.Equal(["Wrench", "Engine", "Trophy"], Task.Tapped);
    }

    [Fact]
    public void An_export_whose_input_cannot_finish_the_level_ends_some_seconds_after_it_with_a_warning()
    {
        using var game = new TestGame(GameContent.Create);
        RecordOneTap(game);
        StartExport(game);
        Assert.False(CaptureRun.IsOver());
        // One tap cannot finish the level, so only the run's own time limit can end it.
        game.RunUntil(CaptureRun.IsOver, timeoutSeconds: 30);

        var input = Find.First<CM_DataFile>()!.m_Recording!.maxDuration;
        var replayed = Find.First<LevelCreative>()!.variations[0].Get<TimelineDirector>()!.Time;
        // The grace period counts from the end of the recorded input, not from the level's start;
        // 0.1 s allows for whole frames.
        Assert.InRange(replayed - input, CaptureRun.EndGraceSeconds, CaptureRun.EndGraceSeconds + 0.1);
        Assert.False(Level.IsFinished());
        Assert.Equal(["Engine"], Task.Tapped);
        Assert.Single(game.Warnings, warning => warning.Contains("did not end", System.StringComparison.Ordinal));
    }

    [Fact]
    public void An_export_of_a_recording_with_a_key_at_an_absurd_time_ends_after_its_replay_with_warnings()
    {
        using var game = new TestGame(GameContent.Create);
        RecordOneTap(game);
        var path = CM_Recording.DataFilePath(CapturePractice.RecordingPath)!;
        var recording = XDocument.Load(path);
        // The key is written as time and value. The time is close to the largest float, so a run
        // that waited for the input to end would never be over.
        recording.Root!.Element("bundle")!.Element("curve")!.Add(new XElement("key", "3E+38, 0"));
        recording.Save(path);
        StartExport(game);
        var replay = Find.First<LevelCreative>()!.variations[0].Get<TimelineDirector>()!;
        // The end is counted from the replay's duration here, because the input claims to last
        // longer than the replay.
        var end = replay.Duration + CaptureRun.EndGraceSeconds;
        // Not over one second before the expected end, and over at most one second after it: both
        // checks together pin the end down.
        Assert.False(game.TryRunUntil(CaptureRun.IsOver, end - 1));
        game.RunUntil(CaptureRun.IsOver, timeoutSeconds: 2);

        // The loaded recording keeps its absurd length, so the limit has to be applied where the
        // end of the run is worked out.
        Assert.Equal(3e38f, Find.First<CM_DataFile>()!.m_Recording!.maxDuration);
        Assert.Contains($"The recording's input reaches to 3E+38 s, past the {replay.Duration:0.#} s that the replay plays; it is used up there.", game.Warnings);
        Assert.Single(game.Warnings, warning => warning.Contains("did not end", System.StringComparison.Ordinal));
    }

    [Fact]
    public void Without_keys_the_level_plays_normally_with_the_creatives_switched_off()
    {
        using var game = new TestGame(GameContent.Create);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsRunning() == true);

        var creative = Find.First<LevelCreative>()!;
        // No keys were written, so the mode stays at 0 and variations, their holder and the
        // recorder must be off.
        Assert.Equal(0, creative.mode);
        Assert.False(creative.Transform.Child(LevelCreative.HolderName)!.SceneObject.Active);
        Assert.All(creative.variations, variation => Assert.False(variation.SceneObject.Active));
        Assert.False(Find.First<CM_PlayerRecorder>(includeInactive: true)!.Enabled);
        TapTarget(game, 1);
        Assert.Equal(["Engine"], Task.Tapped);
    }

    /// <summary>
    /// The scale is the signal: 1.2 counts as pressed and settles at 1, while 0.8 counts as
    /// released and settles at 0.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true, 1)]
    [InlineData(0.8f, false, 0)]
    public void The_pressed_indicator_counts_from_a_scale_of_one_and_settles(float scale, bool pressed, float settled)
    {
        using var game = new TestGame(GameContent.Create);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<VirtualPointerInputSource>() is not null);
        var source = Find.First<VirtualPointerInputSource>()!;
        var pointer = Find.First<VirtualPointer>()!;
        var indicator = pointer.pressed.Transform;

        // As an animation would: after the pointer has followed the mouse.
        pointer.Enabled = false;
        indicator.LocalScale = new Vector3(scale);
        // Read before a frame runs, since the next frame replaces the scale with its settled
        // value.
        Assert.Equal(pressed, source.IsVirtualPressed());
        game.RunFrames();
        Assert.Equal(new Vector3(settled), indicator.LocalScale);
    }

    [Fact]
    public void The_track_plays_each_clip_at_its_clip_in_plus_the_time_since_its_start()
    {
        using var game = new TestGame();
        var mover = new SceneObject("mover");
        var recording = new CM_Recording(mover.Transform, "Assets/Resources/Recordings/moves.xml", false, false);
        for (var t = 0; t <= 100; t++)
        {
            // The x position equals the time, so the pose that the track applies tells which
            // moment of the recording it read.
            mover.Transform.LocalPosition = new Vector3(t * 0.1f, 0, 0);
            recording.Record(t * 0.1f);
        }

        recording.Save();
        var file = mover.Add<CM_DataFile>(f => f.m_AnimationDataPath = "Assets/Resources/Recordings/moves.xml");
        var director = new SceneObject("director").Add<TimelineDirector>();
        director.Track(new InputRecordingClipTrack { Binding = file, Clips = [new InputRecordingClip { Start = 4, Duration = 4, ClipIn = 1.5 }] });
        director.Play();
        List<float> seen = [];
        // At 4 s the clip has just begun and shows its clip-in of 1.5; at 6 s it shows 1.5 + (6 -
        // 4) = 3.5.
        foreach (var time in new[] { 4.0, 6.0 })
        {
            director.Time = time;
            // Applies the pose for the time just set without running a frame, which would move the
            // time on.
            director.Evaluate();
            seen.Add(mover.Transform.LocalPosition.X);
        }

        Assert.Equal(1.5f, seen[0], 0.01f);
        Assert.Equal(3.5f, seen[1], 0.01f);
    }

    /// <summary>Plays the practice level in record mode, tapping the targets in the order given, and returns what was tapped.</summary>
    internal static List<string> Record(TestGame game, int[] order)
    {
        LevelCreative.WriteKeys(LevelCreative.MODE_RECORD, -1, -1);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsRunning() == true);
        foreach (var index in order)
        {
            game.RunFor(0.4);
            TapTarget(game, index);
        }

        game.RunUntil(() => Level.IsFinished());
        // Copied before the scene is left, because the task that holds the list belongs to that
        // scene.
        List<string> tapped = [.. Task.Tapped];
        game.LoadScene(WalkerScene.SceneName);
        return tapped;
    }

    /// <summary>Records a play of the practice level that taps one target, and so cannot finish it.</summary>
    private static void RecordOneTap(TestGame game)
    {
        LevelCreative.WriteKeys(LevelCreative.MODE_RECORD, -1, -1);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsRunning() == true);
        // Target 1 is the Engine, the one tap that the export tests expect to see again.
        TapTarget(game, 1);
        // Gives the recording a stretch of input after the tap before the scene is left.
        game.RunFor(1);
        game.LoadScene(WalkerScene.SceneName);
    }

    /// <summary>Exports the first shot of the first variation of the practice level, and runs until the level has started.</summary>
    private static void StartExport(TestGame game)
    {
        LevelCreative.WriteKeys(LevelCreative.MODE_QUICKEXPORT, 0, 0);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsRunning() == true);
    }

    /// <summary>
    /// Moves, presses and releases with two frames after each step, so the pointer is on the target
    /// before the press and the press lasts longer than one frame. The level has to be loaded, and
    /// the index must be one of its targets.
    /// </summary>
    private static void TapTarget(TestGame game, int index)
    {
        var target = Task.targets[index].ScreenRect.Center;
        game.MovePointer(target);
        game.RunFrames(2);
        game.PressPointer(target);
        game.RunFrames(2);
        game.ReleasePointer();
        game.RunFrames(2);
    }
}
