using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>Names the recording file of its object and owns the recording made for it; unsaved recorded data is saved when it goes.</summary>
public sealed class CM_DataFile : Component
{
    /// <summary>The shipped recording; only <see cref="m_AnimationDataPath"/> is read when running.</summary>
    [Authored] public TextResource? m_AnimationDataFile;

    /// <summary>The recording's path; its segments after "Resources" name the file in the data folder and the shipped resource.</summary>
    [Authored] public string m_AnimationDataPath = "";

    /// <summary>The object's active descendants are recorded too.</summary>
    [Authored] public bool m_Recursive;

    /// <summary>This object, the top one, is recorded in world coordinates.</summary>
    [Authored] public bool m_RecordWorldCoordinates;

    /// <summary>The object takes no part in playing or recording.</summary>
    [Authored] public bool m_Mute;

    public CM_Recording? m_Recording;

    /// <summary>A new recording of this object with this file's path and flags, replacing the one it had.</summary>
    public CM_Recording MakeRecording(bool worldCoordinates) =>
        m_Recording = new CM_Recording(Transform, m_AnimationDataPath, m_Recursive, worldCoordinates);

    protected override void OnDestruction()
    {
        m_Recording?.Shutdown();
        base.OnDestruction();
    }
}
