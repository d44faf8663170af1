/*
 * Checks small components one at a time: sound toggle, input button, legacy button, tablet
 * scaling, speed-dependent view and objective pointer. Each test starts a rig, attaches the
 * component to the UI root, the main camera or a new object, then moves the pointer or lets time
 * run and compares the resulting state.
 */
using System.Numerics;
using BrontalEngine.Audio;
using BrontalEngine.Camera;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Layout;
using BrontalEngine.Gui.Menus;
using BrontalEngine.World;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Xunit;

namespace Tarnwick.Framework.Tests.Gui;

public sealed class SmallComponentTests
{
    [Fact]
    public void The_sound_toggle_always_offers_the_other_state()
    {
        using var game = GuiRig.Start();
        var toggle = GuiManager.Instance.UiRoot.Root.AddSoundToggle();

        // The first click is expected to turn the sound off, so the rig has to start with it on.
        foreach (var expected in (bool[])[false, true])
        {
            game.ClickUi(toggle);
            Assert.Equal(expected, AudioManager.Instance.SoundEnabled);
        }
    }

    [Fact]
    public void An_input_button_is_let_go_even_when_it_was_hidden_under_the_pointer()
    {
        using var game = GuiRig.Start();
        var pedal = GuiManager.Instance.UiRoot.Root.AddInputButton("Pedal", Icon.Pedal, 160);

        game.PressPointer(game.CenterOf(pedal));
        Assert.True(pedal.IsDown && pedal.IsDownFrame);
        // Hiding the button between press and release is the point here: the release must still
        // reach it, or the pedal would stay pressed.
        pedal.SceneObject.Active = false;
        game.ReleasePointer();

        Assert.True(pedal.IsUpFrame && !pedal.IsDown);
    }

    [Fact]
    public void A_legacy_button_lights_up_under_the_mouse_unless_the_canvas_covers_it()
    {
        using var game = GuiRig.Start(catalogue => catalogue.LegacyMenu<MenuA>(menu => menu.AddWidgetButton("Race")));
        var face = MenuManager.Instance.ActivateMenu<MenuA>()!.InChildren<SpriteVisual>()!;
        var plain = face.Color;

        game.MovePointer(game.CenterOfWidget(face));
        Assert.True(face.Color.R > plain.R);

        // The pointer does not move again, so only the message box covering the button can take
        // the highlight away.
        MessageBox.Show("Ready?", MessageBoxOptions.Ok);
        game.RunFrames(2);
        Assert.Equal(plain, face.Color);
    }

    /// <summary>
    /// 2048 by 1536 is a ratio of 1.33 and takes the scale held by ClScale; 1920 by 1080 is 1.78
    /// and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 0.8f)]
    [InlineData(1920, 1080, 1)]
    public void Only_a_squarish_screen_gets_the_tablet_layout(int width, int height, float scale)
    {
        using var game = GuiRig.Start();
        game.ResizeWindow(width, height);
        var sign = new SceneObject("Sign");
        sign.Add<ClScale>().Scale = new Vector3(0.8f);
        sign.Add<CheckTabletScale>();

        game.RunFrames();

        Assert.Equal(scale, sign.Transform.LocalScale.X);
    }

    /// <summary>
    /// Moving at 60 straight up leaves the view at 60 degrees, while 60 forward widens it to 80, so
    /// only the horizontal part of the velocity counts.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 69.9f)]
    [InlineData(0, 60, 80)]
    [InlineData(60, 0, 60)]
    public void The_view_widens_with_speed_over_the_ground(float upward, float forward, float degrees)
    {
        using var game = GuiRig.Start();
        // Gravity is off so that the velocity set below stays the same for the whole run.
        var car = new SceneObject("Car").Add<Body>(body => body.HasGravity = false);
        car.Velocity = new Vector3(0, upward, forward);
        SceneCamera.Main!.SceneObject.Add<FovTuner>().Target = car.Transform;

        game.RunFor(12);

        Assert.Equal(degrees, SceneCamera.Main.FieldOfView, tolerance: 0.1);
    }

    [Fact]
    public void The_objective_pointer_turns_toward_its_target_as_the_camera_sees_it()
    {
        using var game = GuiRig.Start(catalogue => catalogue.FrameworkManager<WorldManager>());
        WorldManager.Instance.AddPlayer<Player>();
        SceneCamera.Main!.Transform.Euler = new Vector3(0, 30, 0);
        var pointer = GuiRig.AddWidget<ObjectivePointer>();
        // Seen from the origin the goal lies along +X, a bearing of 90 degrees. The camera is
        // turned by 30, which leaves the pointer at 60.
        pointer.Target = new SceneObject("Goal").At(50, 0, 0).Transform;

        game.RunFor(2);

        Assert.Equal(60, pointer.Transform.Euler.Y, tolerance: 0.1);
    }
}
