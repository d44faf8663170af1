using System.Collections.Generic;
using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>Records or plays a chosen list of data files, on its own clock or on the master clock.</summary>
public sealed class CM_PlayerRecorder : Component
{
    /// <summary>The data files and what to do with each.</summary>
    [Authored] public SDataField[] m_DataFields = [];

    /// <summary>Seconds: recording stops, and the file is saved, at this time.</summary>
    [Authored] public float m_RecordLength = 10;

    /// <summary>Tick from the master clock instead of the own clock.</summary>
    [Authored] public bool m_UseMasterClock;

    private readonly List<SDataField> m_DataFiles = [];
    private readonly HashSet<SDataField> m_Finished = [];
    private float m_PlaybackLength;
    private float m_RelTime;
    private bool m_Error;
    private bool m_Ready;

    public float playbackLength => m_PlaybackLength;

    public bool OnAskReady() => m_Ready;

    public void OnMasterClock(float time)
    {
        if (m_UseMasterClock)
        {
            PlayRecord(time);
        }
    }

    /// <summary>One tick over every field taking part. A recording is saved (or fails to) once, at the record length.</summary>
    public void PlayRecord(float time)
    {
        foreach (var field in m_DataFiles)
        {
            if (field.m_DataFile.OrNull()?.m_Recording is not { } recording)
            {
                continue;
            }

            if (field.m_PlaybackOrRecord == EPlaybackRecord.Record)
            {
                if (time < m_RecordLength)
                {
                    recording.Record(time);
                }
                else if (m_Finished.Add(field) && recording.Save())
                {
                    Log.Info($"Clipmason Recorder: recording for {field.m_DataFile!.ObjectName} saved.");
                }
            }
            else if (time < m_PlaybackLength)
            {
                recording.Playback(time);
            }
            else if (m_Finished.Add(field))
            {
                Log.Info("Clipmason Player: finished playing.");
            }
        }
    }

    protected override void OnEnabled()
    {
        if (m_UseMasterClock)
        {
            CM_MasterTime.masterClockDelegate += OnMasterClock;
            CM_MasterTime.askReadyDelegate += OnAskReady;
        }
    }

    protected override void OnDisabled()
    {
        CM_MasterTime.masterClockDelegate -= OnMasterClock;
        CM_MasterTime.askReadyDelegate -= OnAskReady;
    }

    protected override void OnFirstFrame()
    {
        m_PlaybackLength = 0;
        m_RelTime = 0;
        m_Ready = false;
        foreach (var field in m_DataFields)
        {
            if (field.m_DataFile.OrNull() is not { m_Mute: false } file || field.m_PlaybackOrRecord == EPlaybackRecord.DoNothing)
            {
                continue;
            }

            m_DataFiles.Add(field);
            var recording = file.MakeRecording(file.m_RecordWorldCoordinates);
            if (field.m_PlaybackOrRecord == EPlaybackRecord.Play)
            {
                recording.Load();
                m_PlaybackLength = float.Max(m_PlaybackLength, recording.maxDuration);
            }
        }

        m_Ready = true;
        m_Error = m_DataFiles.Count == 0;
    }

    protected override void OnLateFrame()
    {
        if (m_Error || m_UseMasterClock)
        {
            return;
        }

        PlayRecord(m_RelTime);
        m_RelTime += Clock.Delta;
    }
}
