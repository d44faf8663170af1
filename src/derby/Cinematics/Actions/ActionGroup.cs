using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

/// <summary>An action that plays the actions on its own children.</summary>
public abstract class ActionGroup : Action
{
    /// <summary>Seconds before the children start; none in skip mode.</summary>
    [Authored] public float StartDelay;

    private List<Action>? actions;

    /// <summary>The first action on each child, active or not, cached when the group first plays.</summary>
    protected List<Action> CacheActions()
    {
        if (actions is null)
        {
            actions = [];
            foreach (var child in Transform.Children)
            {
                if (child.Get<Action>() is { } action)
                {
                    actions.Add(action);
                }
            }
        }

        return actions;
    }

    public override void Stop()
    {
        foreach (var action in actions ?? [])
        {
            action.Stop();
        }

        StopRoutines();
    }
}
