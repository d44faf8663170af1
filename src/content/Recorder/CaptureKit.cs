using Clipmason.core;
using Orbel.Creatives;
using Orbel.InputRecording;
using Orbel.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using ZozavadoDer;

namespace Tarnwick.Content.Recorder;

/// <summary>
/// The parts that a level needs to carry the capture tool: the on-screen finger with its recording, the player-recorder that records
/// it, the input source that hands it to the level, and variations that replay it.
/// </summary>
internal static class CaptureKit
{
    /// <summary>
    /// Puts the finger, its recorder and its input source under <paramref name="parent"/>, and returns the finger's data file, which
    /// records to <paramref name="recordingPath"/> for at most <paramref name="recordSeconds"/> from the start of
    /// <paramref name="level"/>.
    /// </summary>
    public static CM_DataFile AddPointer(SceneObject parent, LevelDesigner level, string recordingPath, float recordSeconds)
    {
        var overlay = parent.AddChild("Capture overlay");
        overlay.MakeCanvas(sortingOrder: 500).Get<UiScaler>()!.HeightWeight = 0;
        overlay.Add<CreativeCanvas>();
        var element = overlay.AddBox("Virtual pointer").Sized(0).Anchor(Alignment.BottomLeft);
        var image = element.AddImage("Finger", Shapes.Disc, Color.White.WithAlpha(0.85f)).Sized(54);
        image.AddImage("Rim", Shapes.Ring, Theme.Ink.WithAlpha(0.6f)).Stretch();
        var pressed = element.AddImage("Pressed", Shapes.Ring, Theme.Accent).Sized(110);
        element.SceneObject.Add<VirtualPointer>(p => (p.pointer, p.pressed) = (image.SceneObject, pressed.SceneObject));
        var file = element.SceneObject.Add<CM_DataFile>(data => (data.m_AnimationDataPath, data.m_Recursive) = (recordingPath, true));

        var recorder = parent.AddChild("Recorder");
        recorder.Add<CM_PlayerRecorder>(player =>
        {
            player.m_RecordLength = recordSeconds;
            player.m_DataFields = [new SDataField { m_DataFile = file, m_PlaybackOrRecord = EPlaybackRecord.DoNothing }];
        });

        // A replay's time runs from the level's start, so the recording's does too: however long the scenery takes to load, the
        // finger comes back at the moment of the level it was recorded at.
        recorder.Active = false;
        level.onStart.Call(recorder, started => started.Active = true);
        parent.AddChild("Pointer input").Add<VirtualPointerInputSource>();
        return file;
    }

    /// <summary>A variation under <paramref name="holder"/> whose timeline replays the finger's recording from its start.</summary>
    public static CreativeVariation AddVariation(SceneObject holder, string name, CM_DataFile file, float seconds)
    {
        var variation = holder.AddChild(name).Add<CreativeVariation>();
        variation.SceneObject.Add<TimelineDirector>().Track(new InputRecordingClipTrack
        {
            Binding = file,
            Clips = [new InputRecordingClip { Start = 0, Duration = seconds }],
        });
        return variation;
    }
}
