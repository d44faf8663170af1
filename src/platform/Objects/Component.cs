using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>Behaviour attached to a scene object. An exception in a callback is logged and the frame goes on.</summary>
public abstract partial class Component : SceneEntity
{
    [Authored] private bool enabled = true;
    private bool isReleased;
    private bool isRetired;
    private bool hadFirstFrame;

    public SceneObject SceneObject => Host;

    public sealed override string ObjectName => Host.Name;

    /// <summary>The component's own switch. Disabling stops its per-frame callbacks, but not its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Synchronise();
        }
    }

    /// <summary>True between the enable and the disable callback.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasWoken { get; private set; }

    internal PassSlots Slots;

    internal int RoutineCount { get; set; }

    /// <summary>
    /// Starts a routine and runs it to its first wait. It ends when this object is deactivated or this component destroyed.
    /// </summary>
    public Routine Run(IEnumerator<Wait> routine) => Routines.Start(this, routine);

    /// <summary>Calls back after scaled seconds, even while the object is inactive. Stop the handle to cancel.</summary>
    public Routine CallAfter(float seconds, Action action) => Routines.CallAfter(this, seconds, action);

    /// <summary>Stops the routine that was started on this component from that iterator.</summary>
    public void StopRoutine(IEnumerator<Wait> routine) => Routines.Stop(this, routine);

    public void StopRoutines() => Routines.StopAll(this, delayedCalls: false);

    public void CancelDelayedCalls() => Routines.StopAll(this, delayedCalls: true);

    /// <summary>Destroys this component alone; its object stays.</summary>
    public override void DestroyNow()
    {
        if (isRetired)
        {
            return;
        }

        Retire();
        Host.ComponentList.Remove(this);
        if (this is ITransformWatcher watcher)
        {
            Transform.Unwatch(watcher);
        }

        IsGone = true;
    }

    /// <summary>Once, when the object is first live, even if the component is disabled.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, after the first enable and before the first physics step, frame or late frame.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestruction()
    {
    }

    /// <summary>The window was minimised (true) or restored (false); also true once before quitting.</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>Comes before the final disable and destroy callbacks.</summary>
    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>For the platform's clips and timelines: after routines and tweens, before the late frame.</summary>
    internal virtual void OnAnimate()
    {
    }

    /// <summary>Ends the set-up during which a new component gets no callbacks.</summary>
    internal void Release()
    {
        isReleased = true;
        Synchronise();
    }

    /// <summary>Delivers whichever of wake, enable and disable the current switches call for. Re-entrant.</summary>
    internal void Synchronise()
    {
        if (!isReleased)
        {
            return;
        }

        if (!HasWoken && Host.IsLive && !isRetired)
        {
            HasWoken = true;

            // Switches flipped inside the wake callback take effect when it has returned.
            isReleased = false;
            Guard(static c => c.OnWake());
            isReleased = true;
        }

        if (!Host.IsLive)
        {
            StopRoutines();
        }

        var shouldRun = enabled && Host.IsLive && !isRetired;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Passes.Join(this, needsFirstFrame: !hadFirstFrame);
            Guard(static c => c.OnEnabled());
        }
        else
        {
            Passes.Leave(this);
            Guard(static c => c.OnDisabled());
        }
    }

    internal void DeliverFirstFrame()
    {
        if (IsRunning && !hadFirstFrame)
        {
            hadFirstFrame = true;
            Guard(static c => c.OnFirstFrame());
        }
    }

    internal void Retire()
    {
        if (isRetired)
        {
            return;
        }

        isRetired = true;
        Synchronise();
        if (HasWoken)
        {
            Guard(static c => c.OnDestruction());
        }

        StopRoutines();
        CancelDelayedCalls();
    }

    internal void MarkGone() => IsGone = true;

    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
