using Clipmason.core;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.InputRecording;

/// <summary>Replays the recording of the data file it is bound to, such as the virtual pointer's, at the timeline's time.</summary>
public sealed class InputRecordingClipTrack : TimelineTrack
{
    /// <summary>The shipped recording; the data file's path names what is loaded.</summary>
    [Authored] public TextResource? dataFile;

    private CM_DataFile? m_dataFile;
    private string m_LastDataPath = "";

    public override TrackMixer? CreateTrackMixer(TimelineDirector director)
    {
        EnsureData(director);
        return new InputRecordingClipMixerBehaviour();
    }

    /// <summary>
    /// Gives the bound data file a loaded recording of its object when it has none, or when its path has changed since, so that
    /// a replay has something to play outside record mode.
    /// </summary>
    public void EnsureData(TimelineDirector director)
    {
        if (Binding.OrNull() is not CM_DataFile file)
        {
            return;
        }

        if (file.m_Recording is null || file != m_dataFile || file.m_AnimationDataPath != m_LastDataPath)
        {
            file.MakeRecording(file.m_RecordWorldCoordinates).Load();
        }

        (m_dataFile, m_LastDataPath) = (file, file.m_AnimationDataPath);
    }
}
