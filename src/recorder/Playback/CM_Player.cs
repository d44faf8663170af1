/*
 * Replays the scene's unmuted data files together against one shared time that starts at zero.
 * OnFirstFrame makes and loads a recording for each file and keeps the longest duration; OnFrame
 * then hands the same time to each recording. When there is nothing to play, m_Error makes OnFrame
 * return at once.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>Plays every unmuted recording of the scene on its own clock, until the longest has ended.</summary>
public sealed class CM_Player : Component
{
    private float m_RelTime;
    private bool m_Error;
    private readonly List<CM_DataFile> m_DataFiles = [];
    private float m_MaxDuration;

    public float maxDuration => m_MaxDuration;

    protected override void OnFirstFrame()
    {
        m_MaxDuration = 0;
        m_RelTime = 0;
        var found = Find.All<CM_DataFile>();
        if (found.Count == 0)
        {
            Log.Error("Could not find any objects to play. Please add a CM_DataFile component to the objects you wish to play!");
            m_Error = true;
            return;
        }

        foreach (var file in found)
        {
            if (file.m_Mute)
            {
                continue;
            }

            m_DataFiles.Add(file);
            // Asks for local coordinates whatever the file's own m_RecordWorldCoordinates says.
            var recording = file.MakeRecording(worldCoordinates: false);
            recording.Load();
            m_MaxDuration = float.Max(m_MaxDuration, recording.maxDuration);
        }

        if (m_DataFiles.Count > 0)
        {
            Log.Info($"playing {m_DataFiles.Count} recordings, max play duration is {m_MaxDuration}");
        }
        else
        {
            Log.Warning("Could not find any unmuted objects to play. Please unmute at least one of the objects you wish to play!");
            m_Error = true;
        }
    }

    protected override void OnFrame()
    {
        // Time advances only after playback, so with a longest duration of 1 and frames of 0.4 s
        // the recordings play at 0, 0.4 and 0.8, and 1.2 ends it.
        if (m_Error || m_RelTime > m_MaxDuration)
        {
            return;
        }

        foreach (var file in m_DataFiles)
        {
            file.m_Recording?.Playback(m_RelTime);
        }

        m_RelTime += Clock.Delta;
    }
}
