/*
 * Checks the master clock's life cycle and that recorded movement is saved, loaded and replayed.
 * Clock tests note what its static delegates announce, in order. Recording tests move an object
 * frame by frame, let a CM_PlayerRecorder or a CM_Recording write the XML, and then run a
 * CM_Player over data files that name the same path. Each test owns a TestGame whose fixed frame
 * length turns frame counts into times.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Clipmason.core;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Recorder.Tests;

public sealed class ClockAndPlayerTests
{
    private const string PathOfMover = "Assets/Resources/Recordings/mover.xml";

    [Fact]
    public void The_master_clock_waits_for_everyone_then_resets_ticks_pauses_and_restarts()
    {
        using var game = new TestGame { FrameSeconds = 0.1 };
        List<string> heard = [];
        var readyIn = 2;
        // The first question is answered with no and the second with yes, so the clock needs two
        // frames to start.
        CM_MasterTime.askReadyDelegate += () => --readyIn <= 0;
        CM_MasterTime.resetClockDelegate += () => heard.Add("reset");
        CM_MasterTime.masterClockDelegate += time => heard.Add($"{time:0.0}");
        CM_MasterTime.pauseResumeDelegate += pause => heard.Add(pause ? "pause" : "resume");
        var clock = new SceneObject("clock").Add<CM_MasterTime>(c => c.m_EndTime = 0.35f);

        game.RunFrames(2);
        Assert.Equal(CM_MasterTime.EState.Running, clock.state);
        Assert.Contains("MASTER: everyone (1clients ) is ready", game.LogLines.Select(line => line.Text));
        // Being ready only changes the state; the reset is sent in the following frame.
        Assert.Empty(heard);

        game.RunFrames(2);
        clock.m_Pause = true;
        game.RunFrames(3);
        CM_MasterTime.PauseResumeAll(false);
        game.RunFrames(3);
        // Three frames pass during the pause without a tick. After 0.3 the next time would be 0.4,
        // past the end of 0.35, so the clock stops.
        Assert.Equal(["reset", "0.0", "0.1", "pause", "resume", "0.2", "0.3"], heard);
        Assert.Equal(CM_MasterTime.EState.Stopped, clock.state);

        heard.Clear();
        clock.m_Restart = true;
        game.RunFrames(3);
        // A restart sends a new reset but the time goes on from where it stood, so one tick of 0.4
        // is heard before the clock stops again.
        Assert.Equal(["reset", "0.4"], heard);

        // There is one master at a time: a later clock is removed and the first stays in charge.
        var second = new SceneObject("second").Add<CM_MasterTime>();
        game.RunFrames();
        Assert.Same(clock, CM_MasterTime.master);
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_recorder_records_until_its_length_saves_once_and_a_player_replays_the_same_path()
    {
        using var game = new TestGame { FrameSeconds = 0.05 };
        var mover = new SceneObject("mover");
        var file = mover.Add<CM_DataFile>(f => f.m_AnimationDataPath = PathOfMover);
        var recorder = new SceneObject("recorder").Add<CM_PlayerRecorder>(r =>
        {
            r.m_RecordLength = 2;
            r.m_DataFields = [new SDataField { m_DataFile = file, m_PlaybackOrRecord = EPlaybackRecord.Record }];
        });
        List<Vector3> recorded = [];
        // Recording 2 seconds takes 40 frames of 0.05 s. The 20 frames after that keep moving the
        // object, which would show up as a second save or as a longer recording.
        for (var frame = 0; frame < 60; frame++)
        {
            mover.Transform.Position = new Vector3(MathF.Sin(frame * 0.2f) * 3, 0, frame * 0.1f);
            game.RunFrames();
            // Only positions within the recorded length are kept for the comparison.
            if (frame < 40)
            {
                recorded.Add(mover.Transform.Position);
            }
        }

        Assert.Single(game.LogLines, line => line.Text == "Clipmason Recorder: recording for mover saved.");
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Recordings", "mover.xml")));
        // The first sample is at zero, so 40 samples end near 1.95 rather than 2.
        Assert.InRange(file.m_Recording!.maxDuration, 1.9f, 2f);

        // The old objects go first, and a frame runs, so that the new mover of the same name is
        // driven by the saved file alone.
        recorder.SceneObject.Destroy();
        mover.Destroy();
        game.RunFrames();
        var copy = new SceneObject("mover");
        copy.Add<CM_DataFile>(f => f.m_AnimationDataPath = PathOfMover);
        new SceneObject("player").Add<CM_Player>();
        List<Vector3> replayed = [];
        for (var frame = 0; frame < 40; frame++)
        {
            game.RunFrames();
            replayed.Add(copy.Transform.Position);
        }

        // Positions are compared frame by frame, so a replay that is late by one frame fails too.
        Assert.All(recorded.Zip(replayed), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.001f));
        Assert.Contains(game.LogLines, line => line.Text.StartsWith("playing 1 recordings, max play duration is 1.9"));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_logs_one_error_and_no_saved_line()
    {
        using var game = new TestGame();
        // A file with the folder's name makes it impossible to create the folder, and so to save.
        File.WriteAllText(Path.Combine(game.DataFolder, "Recordings"), "a file where the folder belongs");
        var mover = new SceneObject("mover");
        var file = mover.Add<CM_DataFile>(f => f.m_AnimationDataPath = PathOfMover);
        new SceneObject("recorder").Add<CM_PlayerRecorder>(r =>
        {
            r.m_RecordLength = 0.5f;
            r.m_DataFields = [new SDataField { m_DataFile = file, m_PlaybackOrRecord = EPlaybackRecord.Record }];
        });

        // Runs well past the 0.5 s length, so repeated attempts to save would log more than one
        // error.
        game.RunFor(2);

        Assert.Single(game.TakeErrors());
        Assert.DoesNotContain(game.LogLines, line => line.Text.EndsWith("saved."));
        file.m_Recording = null;
    }

    [Fact]
    public void A_player_plays_until_its_longest_recording_ends_and_shorter_ones_hold_their_last_pose()
    {
        using var game = new TestGame { FrameSeconds = 0.1 };
        var shortOne = new SceneObject("short");
        var longOne = new SceneObject("long");
        foreach (var (mover, seconds) in new[] { (shortOne, 3), (longOne, 5) })
        {
            var recording = new CM_Recording(mover.Transform, $"Assets/Resources/Recordings/{mover.Name}.xml", false, false);
            for (var t = 0; t <= seconds * 10; t++)
            {
                // The x position equals the time in seconds, so later checks read the playback
                // time straight from the object.
                mover.Transform.LocalPosition = new Vector3(t * 0.1f, 0, 0);
                recording.Record(t * 0.1f);
            }

            recording.Save();
            mover.Add<CM_DataFile>(f => f.m_AnimationDataPath = $"Assets/Resources/Recordings/{mover.Name}.xml");
        }

        // A muted data file needs no path and is left out of the count of two in the log line.
        new SceneObject("muted").Add<CM_DataFile>(f => f.m_Mute = true);
        new SceneObject("player").Add<CM_Player>();
        game.RunFor(4);
        Assert.Equal(3, shortOne.Transform.LocalPosition.X, 0.001f);
        Assert.InRange(longOne.Transform.LocalPosition.X, 3.7f, 4.1f);
        // Moved away on purpose: only a player that is still writing poses can bring it back, to
        // 5, after the short recording has ended.
        longOne.Transform.LocalPosition = Vector3.Zero;
        game.RunFor(3);
        Assert.Equal(5, longOne.Transform.LocalPosition.X, 0.15f);
        Assert.Contains(game.LogLines, line => line.Text == "playing 2 recordings, max play duration is 5");
    }
}
