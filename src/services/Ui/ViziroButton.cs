using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;

namespace Zarn.UI;

/// <summary>The styled button: overlays that follow its state, named styles, and a click that the scene's manager can block.</summary>
public class ViziroButton : UiButton
{
    [Authored] public SoundClip? clickAudioClip;
    [Authored] public bool vibration = true;
    [Authored] public UiRect? innerRoot;

    /// <summary>Each child of a styling root is a style, known by its name in any case.</summary>
    [Authored] public UiRect? stylingBack;

    /// <inheritdoc cref="stylingBack"/>
    [Authored] public UiRect? stylingFront;

    [Authored] public UiText? text;
    [Authored] public UiImage? icon;

    /// <summary>Shown while not pressed, but switched only when one of the other two overlays is set.</summary>
    [Authored] public UiRect? overlay;

    [Authored] public UiRect? overlayPressed;
    [Authored] public UiRect? overlayDisabled;

    /// <summary>Plays <see cref="clickAudioClip"/>, or nothing, in place of the scene's click.</summary>
    [Authored] public bool customAudio;

    /// <summary>Fired by a click that the scene's manager lets through.</summary>
    [Authored] public AuthoredEvent onValidClick = new();

    [Authored] public AuthoredEvent onPress = new();
    [Authored] public AuthoredEvent onRelease = new();

    private bool _lastPressed;
    private SceneManagerBase? _manager;

    static ViziroButton() => Statics.Track(typeof(ViziroButton));

    /// <summary>Hears every click of every styled button, blocked or not.</summary>
    public static event Action<ViziroButton>? OnGlobalClick;

    /// <summary>The click that counts for the button on an object, styled or plain; null when it has no button.</summary>
    public static AuthoredEvent? ClickOf(SceneEntity owner) => owner.Get<ViziroButton>()?.onValidClick ?? owner.Get<UiButton>()?.Clicked;

    public bool IsStyleEnabled(string style) => (StyleIn(stylingBack, style) ?? StyleIn(stylingFront, style))?.Active == true;

    /// <summary>Several styles may be on at once.</summary>
    public void EnableStyle(string style, bool active)
    {
        Switch(StyleIn(stylingBack, style), active);
        Switch(StyleIn(stylingFront, style), active);
    }

    /// <summary>Presses the button for scaled seconds and lets go. That is a press only: no click follows.</summary>
    public void SimulateClick(float timePress = 0) => Run(Press(timePress));

    protected override void OnWake()
    {
        base.OnWake();
        overlayPressed?.SceneObject.Active = true;
        overlayDisabled?.SceneObject.Active = !Interactable;
        Clicked.Listen(HandleClick);
        _manager = Find.First<SceneManagerBase>() ?? new SceneObject("[PSM]").Add<SceneManagerBase>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StopRoutines();
        if (overlayPressed is not null || overlayDisabled is not null)
        {
            Run(KeepOverlaysInStep());
        }
    }

    protected override void OnFrame()
    {
        if (IsPressed != _lastPressed)
        {
            _lastPressed = IsPressed;
            (_lastPressed ? onPress : onRelease).Fire();
        }
    }

    private static SceneObject? StyleIn(UiRect? root, string style)
    {
        var styles = root?.Transform.Children;
        for (var i = 0; i < styles?.Count; i++)
        {
            if (styles[i].ObjectName.Equals(style, StringComparison.OrdinalIgnoreCase))
            {
                return styles[i].SceneObject;
            }
        }

        return null;
    }

    private static void Switch(SceneObject? style, bool active)
    {
        if (style?.Get<AnimatedDisplayObject>() is { } animated)
        {
            animated.SetActiveAnimated(active);
        }
        else
        {
            style?.Active = active;
        }
    }

    private void HandleClick()
    {
        var manager = _manager.OrNull();
        var maySound = manager?.ClickViziroButton(this) == true;
        if (manager?.IsInputBlocked() != true)
        {
            onValidClick.Fire();
        }

        OnGlobalClick.RaiseGuarded(this);
        if (maySound && (!customAudio || clickAudioClip is not null))
        {
            manager.OrNull()?.PlayButtonClickAudio(customAudio ? clickAudioClip : null);
        }
    }

    private IEnumerator<Wait> KeepOverlaysInStep()
    {
        while (IsRunning)
        {
            yield return Wait.EndOfFrame;
            overlayPressed?.SceneObject.Active = IsPressed;
            overlay?.SceneObject.Active = !IsPressed;
            overlayDisabled?.SceneObject.Active = !Interactable;
        }
    }

    private IEnumerator<Wait> Press(float seconds)
    {
        var pointer = new PointerEvent(UiRect.ScreenRect.Center);
        UiEventSystem.SendDown(this, pointer);
        if (seconds > 0)
        {
            yield return Wait.Seconds(seconds);
        }

        UiEventSystem.SendUp(this, pointer);
    }
}
