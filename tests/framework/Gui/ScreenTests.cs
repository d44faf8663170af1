/*
 * Runs the game's screens inside a simulated game: scene changes, the loading bar, HUD parts, UI
 * cameras and the frame rate limit. Each test starts its own rig, registering any extra scenes or
 * HUD parts in the catalogue callback, then drives it with clicks, loads and frames. Results are
 * read from managers behind static Instance properties, so the rig has to be started before a
 * manager is touched, and the using declaration disposes it when the test ends.
 */
using System.Collections.Generic;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Framework.Tests.Gui;

public sealed class ScreenTests
{
    [Fact]
    public void Ten_loads_through_the_loading_screen_leave_nothing_behind()
    {
        using var game = GuiRig.Start();
        // One entry for each load. A tuple compares by value, so a round that differs in just one
        // of the three counts is enough to fail.
        List<(int Objects, int Cameras, int Visuals)> census = [];

        for (var i = 0; i < 10; i++)
        {
            MenuManager.Instance.ActivateMenu<MenuA>();
            MessageBox.Show("Restart?", MessageBoxOptions.Ok)!.OnOkClicked += BrontalCore.Instance.RestartLevel;
            game.ClickUi("OK");
            // From the second round on, the scene being left already has the name that the next
            // wait looks for. Waiting for the loading manager first proves that the restart has
            // begun; without it the next wait could end at once.
            game.RunUntil(() => Find.First<SceneLoadingManager>() is not null, 1);
            game.RunUntil(() => Scenes.Active.Name == GuiRig.SceneName, 3);
            game.RunFrames();
            census.Add((Find.All<Component>(includeInactive: true).Count, SceneCamera.Running.Count, Visual.Running.Count));
        }

        // The first load is the baseline, not zero, because a loaded scene has objects of its own.
        // One object left behind per load would show up as a growing count from the second entry
        // on.
        Assert.All(census, count => Assert.Equal(census[0], count));
        Assert.Empty(game.Warnings);
    }

    /// <summary>A short build is over well inside the screen's least time, and a long one outlasts it.</summary>
    [Theory]
    [InlineData("Arena", 200, 1)]
    [InlineData("Arena", 8, 1)]
    [InlineData("TheCity", 200, 0.25f)]
    public void The_loading_bar_follows_the_load(string scene, int stages, float share)
    {
        // Each Then adds one empty build stage, so the stage count sets how much work the load has
        // without putting anything more in the scene.
        using var game = GuiRig.Start(catalogue => catalogue.Scene(scene, builder =>
        {
            builder.AddCamera();
            for (var i = 0; i < stages; i++)
            {
                builder.Then(() => { });
            }
        }));
        BrontalCore.Instance.LoadLevel(scene);
        game.RunFrames(2);
        // The bar is kept in a local while the loading screen is up, so its last values can still
        // be read once the scene has changed.
        var bar = Find.First<SceneLoadingManager>()!.ProgressBar!;

        game.RunUntil(() => Scenes.Active.Name == scene);

        // The bar may stop up to a tenth short of the expected share but may not pass it: for a
        // share of 0.25 that means 0.225 to 0.25.
        Assert.InRange(bar.Progress, share * 0.9f, share);
        Assert.Equal(bar.Progress * bar.MaxScale.X, bar.Transform.LocalScale.X);
    }

    [Fact]
    public void Without_a_pending_scene_the_loading_screen_goes_to_the_main_menu()
    {
        using var game = GuiRig.Start(catalogue => catalogue.Scene(BrontalCore.MainMenuScene, FrameworkRig.AddCamera));

        game.LoadScene("LoadingScreen");
        game.RunUntil(() => Scenes.Active.Name == BrontalCore.MainMenuScene, 2);

        // Falling back is reported as an error. Comparing the whole list also proves that the load
        // logged no second one.
        Assert.Equal(["Pending scene not set! Loading fallback scene \"MainMenu\"..."], game.TakeErrors());
    }

    [Fact]
    public void Hud_parts_are_made_once_a_scene_under_the_root_that_suits_them()
    {
        using var game = GuiRig.Start(catalogue =>
        {
            catalogue.CanvasHudPart<Gauge>(_ => { });
            catalogue.LegacyHudPart<MainHudPart>(part => part.ButtonPause = part.AddWidgetButton("Pause"));
        });
        var hud = HudManager.Instance;
        var (gauge, main) = (hud.ActivateHudPart<Gauge>()!, hud.ActivateHudPart<MainHudPart>()!);
        // Asking for the base type must hand back the gauge already made, so a request is met by a
        // part of a derived type and creates nothing new.
        Assert.Same(gauge, hud.ActivateHudPart<HudPart>());
        Assert.False(gauge.SceneObject.IsLive || main.SceneObject.IsLive);

        // Parts made while the HUD is off are not live, so the pause button can be clicked only
        // after this.
        hud.IsHudEnabled = true;
        game.ClickWidget(main.ButtonPause);
        Assert.IsType<PauseMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal(GuiManager.Instance.UiRoot.HudRoot.Size, gauge.Require<UiRect>().Size);

        // A load switches the HUD off again and ends the parts of the old scene, so asking for a
        // gauge afterwards must give one that exists in the new scene.
        game.LoadScene(GuiRig.SceneName);
        Assert.False(hud.IsHudEnabled);
        Assert.True(hud.ActivateHudPart<Gauge>().Exists());
    }

    [Fact]
    public void A_scene_that_follows_one_with_a_hidden_ui_can_hide_its_own()
    {
        using var game = GuiRig.Start();
        GuiManager.Instance.IsGuiEnabled = false;
        game.LoadScene(GuiRig.SceneName);
        Assert.True(GuiManager.Instance.IsGuiEnabled);

        // The flag has to read true before this line. If false were carried over from the first
        // scene, this assignment could pass for no change and leave the new cameras running.
        GuiManager.Instance.IsGuiEnabled = false;

        Assert.False(GuiManager.Instance.GuiCamera.IsRunning || GuiManager.Instance.UiRoot.Camera.IsRunning);
    }

    [Theory]
    [InlineData(DisplayOrientation.Landscape, 0.125f, 1)]
    [InlineData(DisplayOrientation.LandscapeFlipped, 0, 0.875f)]
    public void The_ui_cameras_keep_clear_of_a_notch_whichever_way_it_is_turned(DisplayOrientation orientation, float left, float right)
    {
        using var game = GuiRig.Start();
        // The safe area runs from 300 to 2100 on a width of 2400, which is 0.125 to 0.875. Only
        // the side that the orientation points to is trimmed and the other goes to the screen's
        // edge. The vertical insets are ignored, so the viewport keeps its full height.
        Display.Resize(2400, 1080);
        (Display.SafeArea, Display.Orientation) = (new Rect(300, 20, 1800, 1000), orientation);

        game.RunFrames();

        Assert.Equal(new Rect(left, 0, right - left, 1), GuiManager.Instance.GuiCamera.Viewport);
        Assert.Equal(GuiManager.Instance.GuiCamera.Viewport, GuiManager.Instance.UiRoot.Camera.Viewport);
    }

    [Fact]
    public void The_frame_rate_is_measured_and_its_limit_stays_above_the_minimum()
    {
        using var game = GuiRig.Start();
        var graphics = GraphicsManager.Instance;
        // A thirty-second is exact in binary, so the measured rate can be compared with 32 without
        // a tolerance.
        game.FrameSeconds = 1.0 / 32;
        game.RunFor(1.5);
        Assert.Equal((32f, 60), (graphics.Fps, Display.TargetFrameRate));

        // The higher of the two settings wins: a maximum of 3 is held at the minimum of 5, and
        // raising the minimum to 90 lifts the target although the maximum is still 3.
        graphics.MaxFps = 3;
        Assert.Equal(5, Display.TargetFrameRate);
        graphics.MinFps = 90;
        Assert.Equal(90, Display.TargetFrameRate);
        graphics.LimitFps = false;
        Assert.Equal(Display.UnlimitedFrameRate, Display.TargetFrameRate);
    }

    /// <summary>
    /// An empty part of its own type, which lets the HUD test register a canvas part that nothing
    /// else provides.
    /// </summary>
    private sealed class Gauge : HudPart;
}
