/*
 * Builds the scene shown while another one loads. Build sets up a camera, then stacks the widgets
 * from back to front, since each one added lies a little nearer than those before it, and finally
 * gives the progress bar to the SceneLoadingManager.
 */
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Framework;

/// <summary>The scene between levels: the derby's poster over a progress bar.</summary>
public static class LoadingScreen
{
    public const string SceneName = "LoadingScreen";

    private const float BarWidth = 880;
    /// <summary>
    /// The y of the bar's centre, below the middle of the screen, not its thickness.
    /// </summary>
    private const float BarHeight = -464;

    /// <summary>A load is over in a few frames; at its usual speed the bar would not get half way.</summary>
    private const float BarSpeed = 20;

    internal static void Build(SceneBuilder scene)
    {
        var camera = scene.Add("Camera").Add<SceneCamera>();
        (camera.IsMain, camera.Depth, camera.IsOrthographic) = (true, SceneCamera.WorldDepth, true);
        (camera.Clear, camera.Background) = (CameraClear.Color, Theme.Ink);

        var screen = scene.Add("Screen").At(0, 0, 5);
        screen.AddWidgetSprite("Poster", Poster.Picture, Poster.Width, Poster.Height);
        // The text starts at x = -440 + 56 = -384, and the 42-unit tyre centred on -418 ends at
        // -397, which leaves 13 units between them.
        screen.AddWidgetText("LOADING", Theme.BodySize, align: Alignment.Left).Put((-BarWidth / 2) + 56, BarHeight + 52);
        AddSpinningTyre(screen).Put((-BarWidth / 2) + 22, BarHeight + 52);
        // At 886 by 30 against the bar's 880 by 24, a rim of 3 units shows all round.
        screen.AddWidgetSprite("Rim", Shapes.Pill, BarWidth + 6, 30, Theme.Steel).Put(0, BarHeight);
        var bar = screen.AddWidgetBar("Progress", Theme.Accent, 0, BarHeight, BarWidth);
        bar.AnimSpeed = BarSpeed;
        scene.Add("Loader").Add<SceneLoadingManager>(
            loader => (loader.ProgressBar, loader.FallbackScene) = (bar, BrontalCore.MainMenuScene));
    }

    private static SpriteVisual AddSpinningTyre(SceneObject screen)
    {
        const float SecondsPerTurn = 0.9f;
        var tyre = screen.AddWidgetIcon(Icon.Tyre, 42, Theme.Accent);
        tyre.SceneObject.Add<ClipPlayer>(player =>
        {
            player.PlayOnEnable = true;
            // A turn of -360 degrees ends where it began, so the loop has no jump.
            player.DefaultClip = new MotionClip("Spin", PlayWrap.Loop)
                .Animate("", Properties.LocalEuler, null, (0, Vector3.Zero), (SecondsPerTurn, new Vector3(0, 0, -360)));
        });
        return tyre;
    }
}
