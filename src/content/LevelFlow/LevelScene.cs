using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.LevelFlow;

/// <summary>The scene in which scripted levels run: an overlay with the way to the menu, and the fail menu.</summary>
internal static class LevelScene
{
    /// <summary>Over the canvases that a level brings.</summary>
    private const int SortingOrder = 100;

    public static void Build(SceneBuilder scene)
    {
        // The framework, awake after a visit to the garage, wants a main camera when the scene loads; the level takes over from it.
        LevelFlowContent.AddBlankCamera(scene).Require<SceneCamera>().IsMain = true;
        var events = scene.Add("Event system");
        events.Add<OrbelInputModule>();
        events.Add<UiEventSystem>();

        var manager = scene.Add("Level scene").Add<OrbelLevelSceneManager>();
        var canvas = scene.Add("Canvas").MakeCanvas(SortingOrder);
        manager.rootOverlay = canvas.AddBox("Overlay").Stretch().SceneObject;
        manager.rootOverlay.AddIconButton<ViziroButton>(Icon.Home, ButtonStyle.Glass).Styled()
            .Anchor(Alignment.TopLeft, Theme.Margin, Theme.Margin)
            .onValidClick.Call(manager, target => target.OpenMainMenu());

        manager.gameOverView = canvas.AddBackdrop().Named("Fail menu").Hidden().SceneObject;
        var panel = manager.gameOverView.AddPanel("Panel").Wide(560).Column(3 * Theme.Grid, 5 * Theme.Grid, fit: Fit.Height);
        panel.AddIcon(Icon.Crash, 112, Theme.Danger);
        panel.AddLabel("Level failed", Theme.TitleSize);
        manager.buttonRetry = panel.AddStyledButton("RETRY", ButtonStyle.Primary).Wide(480).Named("First choice");
        manager.buttonSkip = panel.AddStyledButton("SKIP").Wide(480).Named("Second choice");
    }
}
