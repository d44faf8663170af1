using System;
using BrontalEngine.Gui.Menus.Transitions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Menus;

/// <summary>A screen on the menu stack. An override of the wake, first-frame or frame callback calls the base first.</summary>
public class Menu : Component
{
    /// <summary>Whether the menu reacts to back, and shows its <see cref="BackButton"/>.</summary>
    [Authored] public bool SupportsBackButton = true;

    [Authored] public bool UseBackToClose = true;

    /// <summary>Activating this menu first erases the whole stack.</summary>
    [Authored] public bool ClearMenuStack;

    /// <summary>The menu below is hidden while this one is stacked.</summary>
    [Authored] public bool HidePreviousMenu = true;

    /// <summary>A popped instance is switched off and reused instead of being destroyed.</summary>
    [Authored] public bool KeepAlive;

    [Authored] public UiButton? BackButton;

    [Authored] private string title = "Unnamed menu";

    public delegate void CloseEventHandler();

    /// <summary>Raised when the menu leaves the stack.</summary>
    public event CloseEventHandler? OnClosed;

    public event Action<Menu>? OnDestroyed;

    public string Title
    {
        get => title;
        set => SetTitle(value);
    }

    /// <summary>Null for a menu made of legacy widgets.</summary>
    public UiRect? RectTransform => Get<UiRect>();

    public TransitionHandler TransitionHandler { get; private set; } = null!;

    public bool IsStacked { get; internal set; }

    /// <summary>Whether this is the top of the stack.</summary>
    public bool HasFocus => MenuManager.Instance?.ActiveMenu == this;

    public virtual void SetTitle(string newTitle) => title = newTitle;

    /// <summary>Destroys the menu's whole object.</summary>
    public virtual void Destroy() => SceneObject.Destroy();

    /// <summary>Pops the menu if it is on top.</summary>
    public void Close()
    {
        if (HasFocus)
        {
            MenuManager.Instance.DeactivateMenu();
        }
    }

    /// <summary>What a control that stands for "back" calls.</summary>
    public void PressBack()
    {
        if (SupportsBackButton)
        {
            OnBackPressed();
        }
    }

    /// <summary>Ends the running transition and puts a new handler in the old one's place.</summary>
    public T SetTransitionHandler<T>() where T : TransitionHandler, new()
    {
        if (TransitionHandler.Exists())
        {
            TransitionHandler.EndTransition();
            TransitionHandler.DestroyNow();
        }

        var handler = SceneObject.GetOrAdd<T>();
        TransitionHandler = handler;
        return handler;
    }

    public virtual void OnBackPressed()
    {
        if (SupportsBackButton && UseBackToClose)
        {
            Close();
        }
    }

    public virtual void OnStacked()
    {
    }

    public virtual void OnUnstacked()
    {
    }

    /// <summary>A show transition is starting.</summary>
    public virtual void OnGainedFocus()
    {
    }

    /// <summary>A hide transition is starting. A menu that stays visible beneath another loses the focus without this call.</summary>
    public virtual void OnLostFocus()
    {
    }

    /// <summary>For subclasses to call; the stack never does.</summary>
    public virtual void OnReEnabled()
    {
    }

    public virtual void OnTransitionStarted(TransitionEventArgs args)
    {
    }

    public virtual void OnTransitionEnded(TransitionEventArgs args)
    {
    }

    internal void RaiseClosed() => OnClosed?.Invoke();

    protected virtual void OnDestroyInternal()
    {
    }

    protected override void OnWake()
    {
        TransitionHandler = Get<TransitionHandler>() ?? SceneObject.Add<DefaultTransitionHandler>();
        BackButton?.Clicked.Listen(OnBackPressed);
    }

    protected override void OnFirstFrame()
    {
        if (BackButton is { SceneObject.Active: true })
        {
            BackButton.SceneObject.Active = SupportsBackButton;
        }
    }

    protected override void OnFrame()
    {
        if (BackKey.WasReleased && GuiManager.EnableInput && MenuManager.UseHardwareBackButton && HasFocus)
        {
            OnBackPressed();
        }
    }

    protected sealed override void OnDestruction()
    {
        GuardedEvents.RaiseGuarded(OnDestroyInternal);
        OnDestroyed?.Invoke(this);
    }
}
