using System.Collections.Generic;
using Clipmason.core;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.InputRecording;

/// <summary>Plays the bound data file's recording at each active clip's own time: its clip-in plus the time since its start.</summary>
public sealed class InputRecordingClipMixerBehaviour : TrackMixer
{
    public IEnumerable<TimelineClip> clips
    {
        get
        {
            foreach (var input in Inputs.ToArray())
            {
                yield return input.Clip;
            }
        }
    }

    public override void ProcessFrame(Entity? bound)
    {
        if (bound is not CM_DataFile { m_Recording: { } recording })
        {
            return;
        }

        foreach (var input in Inputs)
        {
            if (input.Weight > 0)
            {
                recording.Playback((float)(input.Clip.ClipIn + (Time - input.Clip.Start)));
            }
        }
    }
}
