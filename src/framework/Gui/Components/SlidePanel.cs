using System;
using System.Numerics;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Components;

/// <summary>A canvas panel that slides, in real time, between a shown and a hidden position. Unless shown it takes no presses.</summary>
public class SlidePanel : Component
{
    private const float Tolerance = 0.001f;

    /// <summary>Moves instead of the panel's own rectangle.</summary>
    [Authored] public UiRect? Root;

    [Authored] public UiGroup? CanvasGroup;

    /// <summary>Takes <see cref="ShowPosition"/> from where the rectangle was authored.</summary>
    [Authored] public bool AutoConfigShowPosition = true;

    [Authored] public Vector2 ShowPosition;

    /// <summary>Hides the panel past the side on which its pivot lies.</summary>
    [Authored] public bool AutoConfigHidePosition = true;

    [Authored] public Vector2 HidePosition;

    /// <summary>How far past its own size the panel hides.</summary>
    [Authored] public float HideOffset = 20;

    [Authored] public SlidePanelCurves Curves = new();

    /// <summary>Replaces <see cref="Curves"/>.</summary>
    [Authored] public SlidePanelCurvePreset? CurvePreset;

    /// <summary>Whole slides a second.</summary>
    [Authored] public float SlideSpeed = 3;

    /// <summary>The state from which the panel slides to the authored one when it starts.</summary>
    [Authored] public SlideStartState StartState;

    /// <summary>The panel's alpha follows the slide.</summary>
    [Authored] public bool Fade;

    /// <summary>The rectangle's object is switched off while hidden.</summary>
    [Authored] public bool Toggle;

    [Authored] private bool show;
    [Authored] private UiImage? blockingPlane;
    private bool previousShow;

    public enum SlideStartState
    {
        None,
        Hidden,
        Visible,
    }

    /// <summary>Raised when a slide starts.</summary>
    public event Action<bool>? OnShowChanged;

    public event Action? OnShowFinished;

    public event Action? OnHideFinished;

    /// <summary>The rectangle that moves.</summary>
    public UiRect RectTransform { get; set; } = null!;

    public bool Show
    {
        get => show;
        set => SetShow(value);
    }

    public bool IsAnimating { get; set; }

    public bool HasInitialized { get; private set; }

    /// <summary>0 hidden, 1 shown; linear in time.</summary>
    public float SlideT { get; private set; }

    /// <summary>The direction of hiding on each axis: -1, 0 or 1.</summary>
    public Vector2 MovementSign { get; private set; }

    /// <summary>Lays a transparent image that catches presses over a rectangle's content.</summary>
    public static UiImage CreateBlockingPlane(UiRect root)
    {
        var plane = root.AddChild("BlockingPlane");
        plane.Add<UiRect>().FullStretch();
        plane.Add<UiLayoutItem>(element => element.IsIgnored = true);
        return plane.Add<UiImage>(image => image.Color = Color.Clear);
    }

    public void Initialize()
    {
        if (!HasInitialized)
        {
            HasInitialized = true;
            InitializeInternal();
        }
    }

    /// <summary>Starts a slide from wherever the panel is. On a template it only authors the state.</summary>
    public void SetShow(bool shouldShow)
    {
        if (shouldShow == show || SceneObject.IsTemplate)
        {
            show = shouldShow;
            return;
        }

        Initialize();
        show = shouldShow;
        OnShowChangedInternal();
    }

    public float GetDesiredSlideT() => show ? 1 : 0;

    public Vector2 GetDesiredPosition() => show ? ShowPosition : HidePosition;

    /// <summary>The eased share of the way from the hidden position to the shown one.</summary>
    public float GetMoveT(float providedSlideT)
    {
        var curves = CurvePreset?.Curves ?? Curves;
        return show ? curves.MoveInCurve.Evaluate(providedSlideT) : curves.MoveOutCurve.Evaluate(Maths.Clamp01(1 - providedSlideT));
    }

    /// <summary>Stopping reports the current state as reached.</summary>
    public void SetAnimating(bool isAnimating)
    {
        IsAnimating = isAnimating;
        if (isAnimating)
        {
            return;
        }

        if (show)
        {
            OnShowFinishedInternal();
        }
        else
        {
            OnHideFinishedInternal();
        }
    }

    public virtual void SkipAnimation(bool forceFireAnimationFinished = false)
    {
        Initialize();
        SlideT = GetDesiredSlideT();
        UpdatePosition();
        if (IsAnimating || forceFireAnimationFinished)
        {
            SetAnimating(false);
        }
    }

    protected override void OnWake() => CacheComponents();

    protected override void OnFirstFrame() => Initialize();

    protected override void OnFrame()
    {
        if (show != previousShow)
        {
            OnShowChangedInternal();
        }

        if (IsAnimating)
        {
            UpdateLerp();
        }
    }

    protected virtual void InitializeInternal()
    {
        CacheComponents();
        ConfigurePositions();
        OnPositionsConfigured();
        var authoredShow = show;
        if (StartState != SlideStartState.None)
        {
            SetShow(StartState == SlideStartState.Visible);
            SkipAnimation(forceFireAnimationFinished: true);
        }

        SetShow(authoredShow);
        UpdateBlockingPlane();
    }

    protected virtual void UpdateLerp()
    {
        if (MathF.Abs(GetDesiredSlideT() - SlideT) < Tolerance)
        {
            SetAnimating(false);
            return;
        }

        SlideT = Maths.Approach(SlideT, GetDesiredSlideT(), Clock.RealDelta * SlideSpeed);
        UpdatePosition();
    }

    protected virtual void UpdateBlockingPlane() => blockingPlane?.SceneObject.Active = !show;

    protected virtual void CreateBlockingPlane() => blockingPlane ??= CreateBlockingPlane(RectTransform);

    protected virtual void OnPositionsConfigured()
    {
    }

    protected virtual void OnShowFinishedInternal() => OnShowFinished?.Invoke();

    protected virtual void OnHideFinishedInternal()
    {
        if (Toggle)
        {
            RectTransform.SceneObject.Active = false;
        }

        OnHideFinished?.Invoke();
    }

    protected virtual void OnShowChangedInternal()
    {
        previousShow = show;
        RectTransform.SceneObject.Active = true;
        IsAnimating = true;
        UpdateBlockingPlane();
        OnShowChanged?.Invoke(show);
    }

    private void CacheComponents()
    {
        if (RectTransform is null)
        {
            RectTransform = Root ?? Require<UiRect>();
            CreateBlockingPlane();
        }
    }

    private void ConfigurePositions()
    {
        var position = RectTransform.AnchoredPosition;
        if (AutoConfigShowPosition)
        {
            ShowPosition = position;
        }

        if (AutoConfigHidePosition)
        {
            var side = RectTransform.Pivot - new Vector2(0.5f);
            MovementSign = new Vector2(MathTools.Sign(side.X, Tolerance), MathTools.Sign(side.Y, Tolerance));
            HidePosition = ShowPosition + (MovementSign * (Vector2.Abs(position) + RectTransform.Size + new Vector2(HideOffset)));
        }
    }

    private void UpdatePosition()
    {
        RectTransform.AnchoredPosition = VectorTools.LerpUnclamped(HidePosition, ShowPosition, GetMoveT(SlideT));
        if (Fade)
        {
            CanvasGroup ??= RectTransform.TryAddComponent<UiGroup>();
            CanvasGroup.Alpha = SlideT;
        }
    }
}
