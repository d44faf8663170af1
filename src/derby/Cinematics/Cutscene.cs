using System.Collections.Generic;
using BrontalEngine.Core;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Cinematics;

/// <summary>
/// A scripted sequence of steps, each a child of <see cref="StepsRoot"/>, played one after another. Skipping applies the rest of
/// it at once, every action jumping to its end.
/// </summary>
public sealed class Cutscene : Component
{
    [Authored] public Transform? StepsRoot;

    /// <summary>Whether the menus' back button is off while it plays.</summary>
    [Authored] public bool DisableBackButton = true;

    [Authored] public bool PlayOnStart;

    private List<ObjectFinder>? objectFinders;
    private bool hasCachedSteps;
    private int stepIndex;
    private bool isPlaying;
    private Routine? playRoutine;

    public delegate void CutsceneHandler(Cutscene cutscene);

    public event CutsceneHandler? OnStarted;

    public event CutsceneHandler? OnCompleted;

    /// <summary>In play order; empty without a steps root.</summary>
    public List<Step> Steps { get; private set; } = [];

    public bool IsPlaying => isPlaying;

    public Step? CurrentStep => stepIndex >= 0 && stepIndex < Steps.Count ? Steps[stepIndex] : null;

    public int StepIndex => stepIndex;

    /// <summary>Steps are the active children of the steps root; a child without a <see cref="Step"/> is given one.</summary>
    public void CacheSteps()
    {
        (Steps, hasCachedSteps) = ([], true);
        if (StepsRoot is null)
        {
            return;
        }

        foreach (var child in StepsRoot.Children)
        {
            if (child.SceneObject.IsLive)
            {
                Steps.Add(child.SceneObject.GetOrAdd<Step>());
            }
        }
    }

    public void CacheObjectFinders() => objectFinders = AllInChildren<ObjectFinder>();

    public void ClearObjectFinderCaches()
    {
        if (objectFinders is null)
        {
            CacheObjectFinders();
        }

        objectFinders!.ForEach(static finder => finder.ClearCache());
    }

    /// <summary>Ignored while it plays: a second play would run the steps twice over.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        if (!hasCachedSteps)
        {
            CacheSteps();
        }

        if (StepsRoot is null)
        {
            Log.Warning($"Can't play cutscene \"{ObjectName}\" because the steps root is not set.");
            return;
        }

        if (DisableBackButton && MenuManager.Instance is { } menus)
        {
            menus.UseHardwareButtons = false;
        }

        Device.SleepTimeout = Device.NeverSleep;
        ClearObjectFinderCaches();

        // A cutscene whose steps never wait ends inside this call, and has told of its end before its start.
        isPlaying = true;
        var routine = Run(PlaySteps());
        playRoutine = routine.IsDone ? null : routine;
        OnStarted?.Invoke(this);
    }

    /// <summary>Applies the rest at once, from the current step on, and ends.</summary>
    public void Skip()
    {
        if (!IsPlaying)
        {
            return;
        }

        Stop();
        ClearObjectFinderCaches();
        for (var index = stepIndex; index < Steps.Count; index++)
        {
            stepIndex = index;
            Steps[index].Skip();
        }

        Finish();
    }

    /// <summary>Stops where it is, without ending: nothing is restored and nobody is told.</summary>
    public void Stop()
    {
        CurrentStep?.Stop();
        isPlaying = false;
        playRoutine?.Stop();
        playRoutine = null;
    }

    public void SetStep(int index) => stepIndex = index;

    public void ClearStep() => stepIndex = 0;

    protected override void OnWake()
    {
        base.OnWake();
        CacheSteps();
        CacheObjectFinders();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsPlaying && Inputs.Keys.WentDown(Key.Escape))
        {
            // Its release must not go on to open the pause menu.
            BackKey.SpendPress();
            Skip();
        }
    }

    private void Finish()
    {
        if (DisableBackButton && MenuManager.Instance is { } menus)
        {
            menus.UseHardwareButtons = true;
        }

        Device.SleepTimeout = BrontalCore.Instance?.DefaultScreenSleepTimeout ?? Device.SystemSleepTimeout;
        OnCompleted?.Invoke(this);
    }

    private IEnumerator<Wait> PlaySteps()
    {
        for (var i = 0; i < Steps.Count; i++)
        {
            stepIndex = i;
            var step = Steps[i];
            step.Play();
            while (step.IsPlaying)
            {
                yield return Wait.NextFrame;
            }
        }

        stepIndex = 0;
        ClearObjectFinderCaches();
        (isPlaying, playRoutine) = (false, null);
        Finish();
    }
}
