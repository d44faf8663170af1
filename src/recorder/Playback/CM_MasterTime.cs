using System.Collections.Generic;
using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>
/// The one shared clock: waits until every listener is ready, then ticks from the start to the end time, and can restart and pause
/// its listeners. It lives across scenes; a second one removes itself.
/// </summary>
public sealed class CM_MasterTime : Component
{
    public delegate void OnMasterClock(float _relTime);

    public delegate void OnResetClock();

    public delegate bool OnAskReady();

    public delegate void OnPauseResume(bool _pause);

    public enum EState
    {
        WaitReady = 0,
        Running = 1,
        Stopped = 2,
    }

    private static readonly List<OnMasterClock> Ticks = [];
    private static readonly List<OnResetClock> Resets = [];
    private static readonly List<OnAskReady> Asks = [];
    private static readonly List<OnPauseResume> Pauses = [];

    /// <summary>Seconds: the time of the first tick.</summary>
    [Authored] public float m_StartTime;

    /// <summary>Seconds: the clock stops once its time reaches this.</summary>
    [Authored] public float m_EndTime;

    [Authored] public float m_CurrentTime;

    /// <summary>The pause asked for; it takes effect on the next frame.</summary>
    [Authored] public bool m_Pause;

    /// <summary>Restarts the listeners on the next frame, at the current time.</summary>
    [Authored] public bool m_Restart;

    private EState m_State = EState.WaitReady;
    private bool m_IsPaused;

    static CM_MasterTime() => Statics.Track(typeof(CM_MasterTime));

    public static CM_MasterTime? master { get; private set; }

    public EState state => m_State;

    public bool isPaused => m_IsPaused;

    public static event OnMasterClock masterClockDelegate { add => Ticks.Add(value); remove => Ticks.Remove(value); }

    public static event OnResetClock resetClockDelegate { add => Resets.Add(value); remove => Resets.Remove(value); }

    public static event OnAskReady askReadyDelegate { add => Asks.Add(value); remove => Asks.Remove(value); }

    public static event OnPauseResume pauseResumeDelegate { add => Pauses.Add(value); remove => Pauses.Remove(value); }

    /// <summary>Pauses or resumes every listener through the master; nothing without one.</summary>
    public static void PauseResumeAll(bool pause)
    {
        if (master.OrNull() is not { } clock)
        {
            return;
        }

        clock.SetPaused(pause);
        Log.Info($"MASTER is now {(clock.m_IsPaused ? "paused" : "running")}");
    }

    protected override void OnWake()
    {
        if (master.Exists() && master != this)
        {
            Destroy();
            return;
        }

        master = this;
        SceneObject.KeepAlive();
    }

    protected override void OnFrame()
    {
        if (master != this)
        {
            return;
        }

        if (m_Pause != m_IsPaused)
        {
            SetPaused(m_Pause);
        }

        if (m_Restart)
        {
            if (m_IsPaused)
            {
                SetPaused(false);
            }

            for (var i = 0; i < Resets.Count; i++)
            {
                Resets[i]();
            }

            m_State = EState.Running;
            m_Restart = false;
        }

        if (m_IsPaused)
        {
            return;
        }

        if (m_State == EState.Running)
        {
            Tick();
        }
        else if (m_State == EState.WaitReady)
        {
            AskReady();
        }
    }

    protected override void OnDestruction()
    {
        if (master == this)
        {
            master = null;
        }

        base.OnDestruction();
    }

    private void Tick()
    {
        for (var i = 0; i < Ticks.Count; i++)
        {
            Ticks[i](m_CurrentTime);
        }

        m_CurrentTime += Clock.Delta;
        if (m_EndTime <= m_CurrentTime)
        {
            m_State = EState.Stopped;
        }
    }

    private void AskReady()
    {
        for (var i = 0; i < Asks.Count; i++)
        {
            if (!Asks[i]())
            {
                return;
            }
        }

        m_State = EState.Running;
        m_Restart = true;
        m_CurrentTime = m_StartTime;
        Log.Info($"MASTER: everyone ({Asks.Count}clients ) is ready");
    }

    private void SetPaused(bool pause)
    {
        m_IsPaused = pause;
        m_Pause = pause;
        for (var i = 0; i < Pauses.Count; i++)
        {
            Pauses[i](pause);
        }
    }
}
