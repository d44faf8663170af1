using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>A scene's canvas, and the parents under which the HUD, the menus and free UI are placed.</summary>
public class UiRoot : Component
{
    [Authored] public SceneCamera Camera = null!;
    [Authored] public UiCanvas Canvas = null!;
    [Authored] public UiRect InternalRoot = null!;

    /// <summary>The parent of overlays and notifiers; what is added to it lies above the menus.</summary>
    [Authored] public UiRect Root = null!;

    [Authored] public UiRect MenuRoot = null!;
    [Authored] public UiRect HudRoot = null!;
    [Authored] public FallthroughPlane FallthroughPlane = null!;

    public UiScaler? CanvasScaler { get; private set; }

    public UiHitTester? GraphicRaycaster { get; private set; }

    protected override void OnWake()
    {
        if (Canvas is null)
        {
            Log.Error($"UI root \"{ObjectName}\" has no Canvas!");
            return;
        }

        CanvasScaler = Canvas.Get<UiScaler>();
        GraphicRaycaster = Canvas.Get<UiHitTester>();
    }
}
