using System;
using System.Numerics;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gui.Components;

/// <summary>
/// The base of the legacy widgets: sprites and texts in the world of the GUI camera, pressed through a collider on their object.
/// This half holds the life cycle and the presses; positions handed to the latter are screen pixels.
/// </summary>
public partial class GuiComponent : Component
{
    /// <summary>Runs <see cref="Refresh"/> every frame.</summary>
    [Authored] public bool LiveRefreshEnabled;

    public delegate void OnClickedHandler(GuiComponent sender);

    public delegate void OnPressedDownHandler(GuiComponent sender);

    public delegate void OnPressedUpHandler(GuiComponent sender);

    public delegate void OnDestroyHandler(GuiComponent sender);

    public event OnClickedHandler? OnClicked;

    public event OnPressedDownHandler? OnPressedDown;

    public event OnPressedUpHandler? OnPressedUp;

    public event OnDestroyHandler? OnDestroy;

    public bool Initialized { get; set; }

    /// <summary>A press is in progress.</summary>
    public bool IsDown { get; set; }

    /// <summary>The widget on the direct parent object, if there is one.</summary>
    public GuiComponent? Parent { get; set; }

    public SceneCamera GuiCamera => GuiManager.Instance.GuiCamera;

    /// <summary>Runs <see cref="AwakeComponent"/> once, also before the widget has woken.</summary>
    public void SafeInitialize()
    {
        if (!Initialized)
        {
            AwakeComponent();
            Initialized = true;
        }
    }

    public void UpdateParentLink() => Parent = Transform.Parent?.Get<GuiComponent>();

    public void ScreenSizeChanged() => Refresh();

    public void ToggleLiveUpdate()
    {
        LiveRefreshEnabled = !LiveRefreshEnabled;
        Log.Info($"Live refresh {(LiveRefreshEnabled ? "enabled" : "disabled")} for \"{ObjectName}\".");
    }

    public void DestroyChildren() => Transform.DestroyChildren();

    public virtual void Click()
    {
        if (Enabled)
        {
            OnClicked?.Invoke(this);
        }
    }

    public virtual void PressDown(Vector3 position)
    {
        IsDown = true;
        if (Enabled)
        {
            OnPressedDown?.Invoke(this);
        }
    }

    /// <summary>Every frame while a press is held.</summary>
    public virtual void UpdatePressedDown(Vector3 position)
    {
    }

    /// <summary>The end of a press clicks, wherever the pointer is by then.</summary>
    public virtual void PressUp(Vector3 position)
    {
        if (IsDown)
        {
            IsDown = false;
            Click();
        }

        if (Enabled)
        {
            OnPressedUp?.Invoke(this);
        }
    }

    /// <summary>The mouse has come over the widget, or has left it.</summary>
    public virtual void Hover(bool isOver)
    {
    }

    /// <summary>Draws the edges and diagonals of the bounds, for debugging.</summary>
    public virtual void DrawBounds(IQuadSink sink, Color color)
    {
        ReadOnlySpan<Vector3> corners = [GetTopLeft(), GetTopRight(), GetBottomRight(), GetBottomLeft()];
        for (var from = 0; from < corners.Length; from++)
        {
            for (var to = from + 1; to < corners.Length; to++)
            {
                sink.DrawLine(corners[from], corners[to], color);
            }
        }
    }

    /// <summary>Draws whatever helps to debug the widget.</summary>
    public virtual void DrawGizmos(IQuadSink sink)
    {
    }

    /// <summary>One-time set-up.</summary>
    protected virtual void AwakeComponent()
    {
    }

    /// <summary>On the first frame, after the first layout pass.</summary>
    protected virtual void StartComponent()
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void UpdateComponent()
    {
    }

    protected sealed override void OnWake()
    {
        previousPosition = Transform.Position;
        UpdateParentLink();
        SafeInitialize();

        // Here rather than with the initialisation: only a widget that has woken hears of its destruction and can unsubscribe.
        GuiManager.OnScreenSizeChanged += ScreenSizeChanged;
    }

    protected sealed override void OnFirstFrame()
    {
        Refresh();
        StartComponent();
    }

    protected sealed override void OnFrame()
    {
        if (LiveRefreshEnabled)
        {
            Refresh();
        }

        UpdateComponent();
    }

    protected override void OnDestruction()
    {
        GuiManager.OnScreenSizeChanged -= ScreenSizeChanged;
        OnDestroy?.Invoke(this);
        OnClicked = null;
        OnPressedDown = null;
        OnPressedUp = null;
    }
}
