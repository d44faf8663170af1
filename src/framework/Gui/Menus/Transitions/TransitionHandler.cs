using System.Numerics;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Menus.Transitions;

/// <summary>A running transition: who runs it, and whether it shows or hides the menu.</summary>
public readonly record struct TransitionEventArgs(TransitionHandler TransitionHandler, bool IsOpening);

/// <summary>Shows and hides the menu on its object, in real time. This class keeps the timing; subclasses give the look.</summary>
public abstract class TransitionHandler : Component
{
    /// <summary>Real seconds before a show starts.</summary>
    [Authored] public float ShowDelay;

    /// <summary>Real seconds before a hide starts.</summary>
    [Authored] public float HideDelay;

    private bool hideOnFinish;
    private bool isStartPending;
    private bool isUpdatingTransition;
    private float transitionStartTime;
    private int lastFrame = -1;

    public Menu Menu { get; private set; } = null!;

    public UiRect? RectTransform { get; private set; }

    public TransitionEventArgs EventArgs { get; private set; }

    /// <summary>A transition is waiting for its delay or running.</summary>
    public bool IsTransitioning { get; private set; }

    /// <summary>Starts a show or a hide. One that is still running is abandoned without its end being reported.</summary>
    public void StartTransition(bool show, bool shouldHideOnFinish)
    {
        hideOnFinish = shouldHideOnFinish;
        ActivateMenu();
        EventArgs = new TransitionEventArgs(this, show);
        if (show)
        {
            Menu.OnGainedFocus();
        }
        else
        {
            Menu.OnLostFocus();
        }

        Menu.OnTransitionStarted(EventArgs);
        (isStartPending, isUpdatingTransition, IsTransitioning) = (true, false, true);
        transitionStartTime = Clock.RealTime;
        PrepareForTransition();
        Step();
    }

    /// <summary>Finishes the running transition, if there is one, at once.</summary>
    public virtual void EndTransition()
    {
        if (!IsTransitioning)
        {
            return;
        }

        FinalizeTransition();
        isStartPending = isUpdatingTransition = IsTransitioning = false;
        Menu.OnTransitionEnded(EventArgs);
        if (hideOnFinish)
        {
            DeactivateMenu(destroyMenu: !Menu.IsStacked && !Menu.KeepAlive);
        }
    }

    public void ActivateMenu() => SceneObject.Active = true;

    public virtual void DeactivateMenu(bool destroyMenu)
    {
        SceneObject.Active = false;
        if (destroyMenu)
        {
            Menu.Destroy();
        }
    }

    protected override void OnWake()
    {
        Menu = Require<Menu>();
        RectTransform = Menu.RectTransform;
    }

    protected override void OnFrame() => Step();

    protected virtual void PrepareForTransition()
    {
        if (EventArgs.IsOpening)
        {
            RectTransform?.FullStretch();
        }
    }

    protected virtual void FinalizeTransition()
    {
        if (EventArgs.IsOpening)
        {
            RectTransform?.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The delay has passed.</summary>
    protected abstract void StartTransitionInternal();

    /// <summary>Once a frame, until the subclass calls <see cref="EndTransition"/>.</summary>
    protected abstract void UpdateTransition();

    private void Step()
    {
        if (Clock.Frame == lastFrame)
        {
            return;
        }

        if (isStartPending && Clock.RealTime - transitionStartTime >= (EventArgs.IsOpening ? ShowDelay : HideDelay))
        {
            (isStartPending, isUpdatingTransition) = (false, true);
            StartTransitionInternal();
        }

        if (isUpdatingTransition)
        {
            UpdateTransition();
        }

        lastFrame = Clock.Frame;
    }
}
