using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Debugging;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>
/// Builds each scene's two UI roots, the canvas and the camera of the legacy widgets, and feeds presses to the latter.
/// While the component is disabled the legacy widgets take no input.
/// </summary>
public class GuiManager : Manager<GuiManager>
{
    private const float FarClip = 20;
    private const float LegacyRootDepth = 5;
    private const int DragThreshold = 25;

    public static readonly LogCategory Lc = new("UI", "UI");

    /// <summary>Far from the world, so that neither's cameras and rays meet the other.</summary>
    private static readonly Vector3 LegacyOrigin = new(1000);

    private static bool enableInput = true;

    [Authored] public UiRoot? UiRootPrefab;
    [Authored] public ProfilingOverlay? ProfilingOverlayPrefab;

    /// <summary>Shown over every screen while progress is not being saved, until the player closes it.</summary>
    [Authored] public SaveTroubleNotice? SaveTroubleNoticePrefab;

    private readonly LegacyInput legacyInput;
    private bool isGuiEnabled = true;

    static GuiManager() => Statics.Track(typeof(GuiManager));

    public GuiManager() => legacyInput = new LegacyInput(() => OnClickedNothing?.Invoke());

    public delegate void EmptyClickEventHandler();

    public static event Action? OnScreenSizeChanged;

    /// <summary>A release that pressed neither a canvas control nor a legacy widget.</summary>
    public event EmptyClickEventHandler? OnClickedNothing;

    /// <summary>While false neither the canvas, nor the legacy widgets, nor the menus' back key react.</summary>
    public static bool EnableInput
    {
        get => enableInput;
        set => SetInputEnabled(value);
    }

    public override bool IsPersistentManager => true;

    /// <summary>The scene's canvas root; null only when there is no template for it.</summary>
    public UiRoot UiRoot { get; private set; } = null!;

    public UiEventSystem EventSystem { get; private set; } = null!;

    public UiInputModule StandaloneInputModule { get; private set; } = null!;

    /// <summary>The camera of the legacy widgets.</summary>
    public SceneCamera GuiCamera { get; private set; } = null!;

    public int GuiLayer { get; private set; }

    /// <summary>Whether any UI is drawn.</summary>
    public bool IsGuiEnabled
    {
        get => GuiCamera.SceneObject.Active;
        set => SetGuiEnabled(value);
    }

    public static void SetInputEnabled(bool isEnabled)
    {
        enableInput = isEnabled;
        if (Instance is not { } manager)
        {
            return;
        }

        if (!isEnabled)
        {
            manager.ResetInput();
        }

        manager.EventSystem.Enabled = isEnabled;
    }

    /// <summary>
    /// Runs a routine on behalf of an object, in place of the one it had. The routine goes on while the object is inactive and ends
    /// with it; an object that is inactive and has none yet cannot start one.
    /// </summary>
    public static void StartUiCoroutine(IEnumerator<Wait> routine, SceneObject target) =>
        target.GetOrAdd<UiCoroutineDisposer>().Start(routine, Instance);

    public static void StopUiCoroutines(SceneObject target) => target.Get<UiCoroutineDisposer>()?.Stop();

    public void SetGuiEnabled(bool isEnabled)
    {
        if (isEnabled != isGuiEnabled)
        {
            isGuiEnabled = isEnabled;
            GuiCamera.SceneObject.Active = isEnabled;
            UiRoot?.Camera.Enabled = isEnabled;
        }
    }

    /// <summary>Forgets the legacy widgets that are held, without releasing them.</summary>
    public void ResetInput() => legacyInput.Reset();

    public void CreateUiRoots()
    {
        CreateLegacyUiRoot();
        UiRoot = CreateUiRoot(null)!;
    }

    public void CreateLegacyUiRoot()
    {
        var root = BrontalCore.GetTransform(CoreTransforms.UI)!;
        root.Position = LegacyOrigin;
        root.SceneObject.Layer = GuiLayer;
        GuiCamera = root.TryAddComponent<SceneCamera>();
        (GuiCamera.IsOrthographic, GuiCamera.Far, GuiCamera.Clear) = (true, FarClip, CameraClear.DepthOnly);
        UpdateUiPaddingLegacy();
    }

    public UiRoot? CreateUiRoot(Transform? parent)
    {
        if (UiRootPrefab is null)
        {
            BoDebug.LogError("Can't instantiate UI root because No UI root prefab could be found. ");
            return null;
        }

        var root = UiRootPrefab.CreateCopy(parent);
        root.SceneObject.Name = "UI";
        root.Transform.MoveToFirst();
        OnUiRootCreatedInternal(root);
        return root;
    }

    public void ConfigureFallthroughPlane(UiRoot root)
    {
        root.FallthroughPlane.OnPressDown += _ => ProcessLegacyInput("down");
        root.FallthroughPlane.OnPressUp += _ => ProcessLegacyInput("release");
    }

    public void CreateProfilingOverlay(UiRoot root) => ProfilingOverlayPrefab?.CreateCopy(root.Root.Transform);

    /// <summary>Over every screen, in a canvas of its own that outlives scene loads.</summary>
    public void ShowSaveTrouble() => SaveTroubleNotice.ShowIfDue(SaveTroubleNoticePrefab);

    /// <summary>Fits both cameras to the render area.</summary>
    public void UpdateUiPadding()
    {
        UpdateUiPadding(UiRoot);
        UpdateUiPaddingLegacy();
    }

    public void UpdateUiPadding(UiRoot? root) => FitToRenderArea(root?.Camera);

    public void UpdateUiPaddingLegacy() => FitToRenderArea(GuiCamera);

    /// <summary>Draws the line from the GUI camera to the last point that the pointer hit, for debugging.</summary>
    public virtual void DrawGizmos(IQuadSink sink)
    {
        if (legacyInput.LastHitPoint != Vector3.Zero)
        {
            sink.DrawLine(GuiCamera.Transform.Position, legacyInput.LastHitPoint, new Color(1, 0, 0));
        }
    }

    /// <summary>A parent for legacy widgets, in front of the GUI camera.</summary>
    internal static Transform VerifyLegacyRoot(string name)
    {
        var root = VerifyTransformChild(CoreTransforms.UI, name);
        root.LocalPosition = root.LocalPosition with { Z = LegacyRootDepth };
        return root;
    }

    protected override void AwakeManager()
    {
        base.AwakeManager();
        var events = SceneObject.CreateChild("Event system");
        EventSystem = events.Add<UiEventSystem>(system => system.DragThreshold = DragThreshold);
        StandaloneInputModule = events.Add<UiInputModule>();
        GraphicsManager.OnRenderAreaChanged += UpdateUiPadding;
        GraphicsManager.OnScreenSizeChanged += RaiseScreenSizeChanged;
        SaveHealth.ProblemFound += OnSaveProblemFound;
        ShowSaveTrouble();
    }

    protected override void OnSceneChanged()
    {
        base.OnSceneChanged();
        GuiLayer = Layers.Ui;

        // The new roots are visible, whatever was hidden in the scene before.
        isGuiEnabled = true;
        ResetInput();
        CreateUiRoots();
    }

    protected virtual void ConfigureUiCamera(UiRoot root) =>
        (root.Camera.Far, root.Camera.Clear, root.Camera.Depth) = (FarClip, CameraClear.DepthOnly, SceneCamera.CanvasDepth);

    protected virtual void OnUiRootCreatedInternal(UiRoot root)
    {
        ConfigureUiCamera(root);
        ConfigureFallthroughPlane(root);
        UpdateUiPadding(root);
        if (BrontalCore.IsDevelopmentBuild)
        {
            CreateProfilingOverlay(root);
        }

        EventSystem.Enabled = enableInput;
    }

    protected override void OnFrame()
    {
        legacyInput.UpdateHeld();
        legacyInput.UpdateHover(UiRoot is { FallthroughPlane.IsHovered: true } ? GuiCamera : null);
    }

    protected override void OnDisabled() => ResetInput();

    protected override void DestroyManager()
    {
        GraphicsManager.OnRenderAreaChanged -= UpdateUiPadding;
        GraphicsManager.OnScreenSizeChanged -= RaiseScreenSizeChanged;
        SaveHealth.ProblemFound -= OnSaveProblemFound;
    }

    private void OnSaveProblemFound(string problem) => ShowSaveTrouble();

    private static void RaiseScreenSizeChanged() => OnScreenSizeChanged.SafeInvoke();

    private static void FitToRenderArea(SceneCamera? camera) =>
        camera.OrNull()?.Viewport = GraphicsManager.Instance?.GetRenderArea() ?? Rect.Unit;

    private void ProcessLegacyInput(string press)
    {
        // Switching the event system off ends the press on the plane, which is not the player letting go.
        if (!Enabled || !enableInput)
        {
            return;
        }

        if (Lc.Verbosity > Verbosity.Informational)
        {
            HvDebug.Log(Lc, $"Fallthrough plane: press {press} @ {Clock.Time}.");
            HvDebug.Log(Lc, $"Processing legacy input @ {Clock.Time}.");
        }

        legacyInput.Process(GuiCamera);
    }
}
