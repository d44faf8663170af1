/*
 * Tracks the current controllable, tells it when control begins and ends, and calls UpdateInput
 * each frame while input is on and the controllable exists. Subclasses read the input there.
 */
using System.Diagnostics.CodeAnalysis;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay;

/// <summary>Feeds input to one controllable at a time.</summary>
public class Controller : Component
{
    [Authored] public bool ProcessInput = true;

    private Controllable? controllable;

    /// <summary>Null until one is set and once it is destroyed.</summary>
    [DisallowNull]
    public Controllable? Controllable
    {
        get => controllable.OrNull();
        set => SetControllable(value);
    }

    public void SetControllable(Controllable newControllable)
    {
        // The old one leaves before the new one enters; setting the same one again runs both calls
        // on it.
        Controllable?.Leave();
        controllable = newControllable;
        newControllable.Enter();
    }

    /// <summary>
    /// Falls back to the controller's own transform when nothing is controlled.
    /// </summary>
    public virtual Transform GetTransform() => Controllable?.Transform ?? Transform;

    public virtual void ResetInput()
    {
    }

    protected virtual void UpdateInput()
    {
    }

    protected override void OnFrame()
    {
        if (ProcessInput && controllable.Exists())
        {
            UpdateInput();
        }
    }
}
