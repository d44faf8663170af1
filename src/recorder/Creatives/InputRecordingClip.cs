using Tarnwick.Platform.Animation;

namespace Orbel.InputRecording;

/// <summary>A span of an input-recording track: the recording plays from its clip-in on.</summary>
public sealed class InputRecordingClip : TimelineClip
{
    public override ClipFeatures Features => ClipFeatures.Looping | ClipFeatures.ClipIn | ClipFeatures.Speed;

    public ClipFeatures clipCaps => Features;

    public override object? CreatePlayable(TimelineDirector director) => new InputRecordingClipBehaviour();
}

/// <summary>A clip's state for one play; it has none of its own.</summary>
public sealed class InputRecordingClipBehaviour;
