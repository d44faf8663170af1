using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Navigation;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;

namespace Clipmason.core;

/// <summary>
/// Walks a character where the left mouse button clicks on the ground and makes it shoot on the right button, and records those
/// destinations and shots as parameters, or replays them from the file of its data file.
/// </summary>
public class NavAgentMover : Component
{
    /// <summary>A destination this close (squared metres) to the last one sent is no change.</summary>
    private const float SameDestination = 9.9999994e-11f;

    [Authored] public EPlaybackRecord m_PlayMode = EPlaybackRecord.DoNothing;

    /// <summary>
    /// Seconds: recording stops, and the file is saved, at this time. Playing replaces it by the recording's length + 0.5, the length
    /// being no more than this time.
    /// </summary>
    [Authored] public float m_MaxRecordTime = 30;

    [Authored] public bool m_UseMasterClock;

    protected RouteWalker? agent;
    protected List<SurfaceCollider> terrainColliders = [];
    protected StateAnimator? animator;
    protected SoundSource? audioSource;
    protected bool isStopped;
    protected CM_Recording? recording;
    protected CM_DataFile? data;
    protected bool ready;
    protected Vector3 m_LastDestination;
    protected float m_RelTime;

    /// <summary>A replay has passed the end of its recording.</summary>
    public bool isReplayOver => m_PlayMode == EPlaybackRecord.Play && m_RelTime > m_MaxRecordTime;

    public virtual void OnMasterClock(float time)
    {
        switch (m_PlayMode)
        {
            case EPlaybackRecord.Play:
                if (time <= m_MaxRecordTime)
                {
                    PlayAgent(time);
                }

                break;
            case EPlaybackRecord.Record:
                RecordAgent(time);
                if (time >= m_MaxRecordTime)
                {
                    recording?.Save();
                    m_PlayMode = EPlaybackRecord.DoNothing;
                    Log.Info($"Recording stopped after {time} seconds.");
                }

                break;
            default:
                RecordAgent(time);
                break;
        }

        UpdateAnimation();
    }

    public virtual void OnResetClock()
    {
        ready = false;
        InitPlayback();
        ready = true;
    }

    public virtual bool OnAskReady()
    {
        if (!ready)
        {
            Log.Warning($"agent {ObjectName} is not ready");
        }

        return ready;
    }

    public virtual void OnPauseResume(bool pause)
    {
        if (agent is not null)
        {
            agent.Halted = pause;
        }

        UpdateAnimation();
    }

    /// <summary>Moves the agent by mouse; in record mode also records where it was sent and when it shot.</summary>
    public virtual void RecordAgent(float time)
    {
        if (Inputs.Buttons.WentDown(PointerButton.Left) && GroundUnderPointer() is { } point)
        {
            SetAgentDestination(point);
            if (m_PlayMode == EPlaybackRecord.Record)
            {
                recording?.RecordParameter(time, Destination, point);
            }
        }

        if (Inputs.Buttons.WentDown(PointerButton.Right))
        {
            FireShot();
            if (m_PlayMode == EPlaybackRecord.Record)
            {
                recording?.RecordParameter(time, Shot, true);
            }
        }
    }

    public virtual void PlayAgent(float time)
    {
        if (recording is null)
        {
            return;
        }

        if (recording.EvaluateParameter(time, Destination, out Vector3 destination)
            && Vector3.DistanceSquared(destination, m_LastDestination) >= SameDestination)
        {
            SetAgentDestination(destination);
            m_LastDestination = destination;
        }

        if (recording.EvaluateParameter(time, Shot, out bool fired) && fired)
        {
            FireShot();
        }
    }

    public virtual void InitPlayback()
    {
        agent?.ClearRoute();
        m_LastDestination = Vector3.Zero;
    }

    public void SetAgentDestination(Vector3 point)
    {
        agent?.ClearRoute();
        agent?.WalkTo(point);
    }

    public virtual void FireShot()
    {
        animator?.SetTrigger(ShootTrigger);
        if (audioSource is { Enabled: true, SceneObject.IsLive: true })
        {
            audioSource.Play();
        }
    }

    protected const string Destination = "destination";
    protected const string Shot = "shot";
    protected const string ShootTrigger = "ShootTrigger";
    protected const string IsWalking = "IsWalking";

    protected override void OnWake()
    {
        agent = Get<RouteWalker>();
        terrainColliders = Find.All<SurfaceCollider>();
        animator = Get<StateAnimator>();
        audioSource = Get<SoundSource>();
        data = Get<CM_DataFile>();
    }

    protected override void OnEnabled()
    {
        if (m_UseMasterClock)
        {
            CM_MasterTime.masterClockDelegate += OnMasterClock;
            CM_MasterTime.resetClockDelegate += OnResetClock;
            CM_MasterTime.askReadyDelegate += OnAskReady;
            CM_MasterTime.pauseResumeDelegate += OnPauseResume;
        }
    }

    protected override void OnDisabled()
    {
        CM_MasterTime.masterClockDelegate -= OnMasterClock;
        CM_MasterTime.resetClockDelegate -= OnResetClock;
        CM_MasterTime.askReadyDelegate -= OnAskReady;
        CM_MasterTime.pauseResumeDelegate -= OnPauseResume;
    }

    protected override void OnFirstFrame()
    {
        if (data is { m_Mute: false, m_AnimationDataPath.Length: > 0 } && m_PlayMode != EPlaybackRecord.DoNothing)
        {
            recording = new CM_Recording(data.m_AnimationDataPath);
            data.m_Recording = recording;
            if (m_PlayMode == EPlaybackRecord.Record)
            {
                recording.RegisterParameter(Shot, EParamType.ptTrigger);
                recording.RegisterParameter(Destination, EParamType.ptVector3);
            }
            else
            {
                recording.Load();

                // A walk is recorded for this long at most. A recording that reaches further, as one with a key at an absurd time
                // does, would keep the replay, and an export of it, going for ever.
                var recorded = recording.maxDuration;
                if (recorded > m_MaxRecordTime)
                {
                    Log.Warning($"The recording \"{data.m_AnimationDataPath}\" reaches to {recorded:G4} s, past the {m_MaxRecordTime:0.#} s that a walk is recorded for; it is replayed that far.");
                    recorded = m_MaxRecordTime;
                }

                m_MaxRecordTime = recorded + 0.5f;
                InitPlayback();
            }
        }
        else
        {
            m_PlayMode = EPlaybackRecord.DoNothing;
        }

        ready = true;
    }

    protected override void OnFrame()
    {
        if (m_UseMasterClock)
        {
            return;
        }

        OnMasterClock(m_RelTime);
        m_RelTime += Clock.Delta;
    }

    protected override void OnDestruction()
    {
        // The data file may have saved and emptied the recording already; saving it again would write an empty file over it.
        if (m_PlayMode == EPlaybackRecord.Record && recording is { isDirty: true, wasSaved: false })
        {
            recording.Save();
        }

        base.OnDestruction();
    }

    private Vector3? GroundUnderPointer()
    {
        if (SceneCamera.Main is not { } camera)
        {
            return null;
        }

        var ray = camera.RayThrough(Inputs.PointerPosition);
        Vector3? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var terrain in terrainColliders)
        {
            if (terrain.Exists() && terrain.Cast(ray, out var hit) && hit.Distance < nearestDistance)
            {
                (nearest, nearestDistance) = (hit.Point, hit.Distance);
            }
        }

        return nearest;
    }

    private void UpdateAnimation()
    {
        if (agent is null || animator is null)
        {
            return;
        }

        var walking = agent.Velocity.LengthSquared() > 0;
        if (!walking && !isStopped)
        {
            animator.SetFlag(IsWalking, false);
            isStopped = true;
        }
        else if (walking && isStopped)
        {
            animator.SetFlag(IsWalking, true);
            isStopped = false;
        }
    }
}
