using System.Collections.Generic;
using Tarnwick.Platform;
using CutsceneAction = Tarnwick.Cinematics.Actions.Action;

namespace Tarnwick.Cinematics;

/// <summary>One step of a cutscene: the actions on its children, played one after another.</summary>
public sealed class Step : Component
{
    private List<CutsceneAction>? actions;
    private CutsceneAction? currentAction;

    /// <summary>In play order.</summary>
    public List<CutsceneAction> Actions => actions ??= CollectActions();

    /// <summary>Only while <see cref="Skip"/> runs; actions then jump to their end.</summary>
    public bool IsSkipping { get; private set; }

    public bool IsPlaying => currentAction is not null;

    public CutsceneAction? CurrentAction
    {
        get => currentAction;
        set
        {
            currentAction = value;
            value?.Step = this;
        }
    }

    /// <summary>The first action on each active child.</summary>
    public void CacheActions() => actions = CollectActions();

    public void Play()
    {
        _ = Actions;
        Run(PlayActions());
    }

    public void Stop()
    {
        if (currentAction is { } action)
        {
            action.Stop();
            CurrentAction = null;
        }

        StopRoutines();
    }

    /// <summary>Every action jumps to its end, also those that have run already and those whose objects are inactive.</summary>
    public void Skip()
    {
        IsSkipping = true;
        if (IsPlaying)
        {
            Stop();
        }

        foreach (var action in Actions)
        {
            CurrentAction = action;
            action.Skip();
        }

        IsSkipping = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        CacheActions();
    }

    private List<CutsceneAction> CollectActions()
    {
        List<CutsceneAction> found = [];
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsLive && child.Get<CutsceneAction>() is { } action)
            {
                found.Add(action);
            }
        }

        return found;
    }

    private IEnumerator<Wait> PlayActions()
    {
        foreach (var action in Actions)
        {
            if (action.SceneObject.IsLive)
            {
                CurrentAction = action;
                yield return Wait.For(Run(action.Play()));
            }
        }

        CurrentAction = null;
    }
}
