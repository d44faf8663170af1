namespace Clipmason.core;

/// <summary>A data file and what the player-recorder does with it.</summary>
public sealed class SDataField
{
    public CM_DataFile? m_DataFile;
    public EPlaybackRecord m_PlaybackOrRecord;
}
