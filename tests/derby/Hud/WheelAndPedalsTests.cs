/*
 * Tests the sliders and the steering wheel of the touch scheme, from the raw value of a pedal to
 * the movement of the car. StartInWheelScheme picks the scheme, starts a match and hands back the
 * match with its controls. The tests then press and drag the mouse at points that ScreenPoint
 * converts from the GUI's world space to pixels, where Y grows upwards. DragRound and MoveRound do
 * the same along a circle round the wheel. A press lasts until ReleasePointer, so a pedal or the
 * wheel stays held while the game runs on.
 */
using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui;
using Skarvel.Database.Missions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Hud;
using Tarnwick.Gui.Hud.Components;
using Tarnwick.Input.Touch;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The touch scheme's wheel and pedal sliders, worked with the mouse in a match.</summary>
public sealed class WheelAndPedalsTests : IDisposable
{
    /// <summary>Pixels from the wheel's middle at which the tests drag it round.</summary>
    private const float Reach = 90;

    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pedals_read_their_pointer_through_the_resting_mark_and_the_dead_zone()
    {
        (float Pointer, float Accelerator, float Brake)[] table =
        [
            (1, 1, -1), (0.625f, 0.5f, -0.5f), (0.255f, 0, 0), (0.25f, 0, 0), (0.249f, 0, 1),
            (0.24f, -0.04f, 0.96f), (0.125f, -0.5f, 0.5f), (0.004f, -0.984f, 0), (0, -1, 0),
        ];
        // Fresh sliders rest at 0.25. The accelerator maps what lies above to 0..1, so 0.625 gives
        // 0.375 / 0.75 = 0.5, and what lies below to -1..0, so 0.125 gives -0.5. The brake reads
        // 0.24 / 0.25 = 0.96 below the mark and goes negative above it. Values very near 0 or 1
        // snap there: for the brake 0.249 gives 1, not 0.996, and 0.004 gives 0, not 0.016.
        var accelerator = new SceneObject("Accelerator").Add<AccelerationSlider>();
        var brake = new SceneObject("Brake").Add<DecelerationSlider>();

        // The query is lazy: each row sets both pointers and reads them back only as the assertion
        // enumerates it. Rounding to four digits removes float noise, so the tuples can be
        // compared exactly.
        var read = table.Select(row =>
        {
            (accelerator.PointerPosition, brake.PointerPosition) = (row.Pointer, row.Pointer);
            return (row.Pointer, MathF.Round(accelerator.Input, 4), MathF.Round(brake.Input, 4));
        });

        Assert.Equal(table, read);
    }

    [Fact]
    public void In_the_wheel_scheme_the_accelerator_drives_and_springs_back_and_the_arrow_buttons_hide()
    {
        var (match, controls) = StartInWheelScheme();
        var accelerator = controls.Accelerator;
        Assert.True(controls.SceneObject.Active);
        Assert.False(match.HudCar!.DefaultSchemeRoot.Active);

        game.PressPointer(ScreenPoint(accelerator.pointer!.Transform.Position));
        // The target is 10 pixels in from the right edge and 40 above the top, so the slider has
        // to clamp to 1.
        game.MovePointer(ScreenPoint(accelerator.GetTopRight()) + new Vector2(-10, 40));
        Assert.Equal(1, accelerator.PointerPosition);
        game.RunUntil(() => match.PlayerCar!.SpeedKmh > 15, timeoutSeconds: 4);

        game.ReleasePointer();
        game.RunFor(1);
        // Let go, the handle returns to its resting position, not to the bottom, and there the
        // input is 0.
        Assert.Equal(accelerator.RestingPosition, accelerator.PointerPosition, 0.01f);
        Assert.Equal(0, accelerator.Input);
    }

    [Fact]
    public void A_brake_pushed_to_the_top_brakes_and_reverses_like_the_down_key()
    {
        var (match, controls) = StartInWheelScheme();
        var brake = controls.Brake;

        game.PressPointer(ScreenPoint(brake.pointer!.Transform.Position));
        game.MovePointer(ScreenPoint(brake.GetTopRight()) + new Vector2(-10, 40));

        Assert.Equal(1, brake.PointerPosition);
        Assert.Equal(1, controls.BrakeInput);
        // A full brake reaches the car as motor input -1, which is what makes it reverse after
        // stopping.
        Assert.Equal(-1, match.PlayerCar!.MotorInput);
        game.ReleasePointer();
        game.RunFor(1);
        Assert.Equal(0, brake.PointerPosition, 0.01f);
    }

    [Fact]
    public void A_slider_clamps_outside_its_ends_and_one_turned_over_reads_from_the_top()
    {
        var (_, controls) = StartInWheelScheme();
        var accelerator = controls.Accelerator;
        var (bottom, top) = (ScreenPoint(accelerator.GetBottomRight()), ScreenPoint(accelerator.GetTopRight()));
        // Keeps the pointer 10 pixels inside the slider's right edge.
        var x = new Vector2(-10, 0);

        game.PressPointer(ScreenPoint(accelerator.pointer!.Transform.Position));
        game.MovePointer(bottom + x - new Vector2(0, 60));
        Assert.Equal(0, accelerator.PointerPosition);
        game.ReleasePointer();

        // Turned over, the slider reads 1 at the bottom and 0 at the top, so a point three
        // quarters of the way up gives 0.25.
        accelerator.slideDirection = SlideDirection.TopToBottom;
        game.PressPointer(ScreenPoint(accelerator.pointer!.Transform.Position));
        game.MovePointer(bottom + x);
        Assert.Equal(1, accelerator.PointerPosition, 0.01f);
        game.MovePointer(Vector2.Lerp(bottom, top, 0.75f) + x);
        Assert.Equal(0.25f, accelerator.PointerPosition, 0.01f);
    }

    /// <summary>
    /// A quarter turn is full lock, so 45 degrees give 45 / 90 = 0.5. Clockwise is positive and
    /// steers right.
    /// </summary>
    [Theory]
    [InlineData(90, 1)]
    [InlineData(-90, -1)]
    [InlineData(45, 0.5f)]
    [InlineData(-45, -0.5f)]
    public void Dragging_round_the_wheel_steers_by_the_angle_turned(float degrees, float steering)
    {
        var (match, controls) = StartInWheelScheme();

        DragRound(controls.Wheel, degrees);

        Assert.Equal(steering, controls.Wheel.SteeringAngle, 0.01f);
        // The wheel turns clockwise with a falling Z, and the angle may be reported as 0 to 360. A
        // turn of 90 then reads 270, which 270 - 360 brings back to -90.
        Assert.Equal(-degrees, controls.Wheel.Transform.LocalEuler.Z is var z && z > 180 ? z - 360 : z, 0.5f);
        game.RunFor(0.5);
        // Only the direction is compared, not how far the car's own steering has come.
        Assert.Equal(MathF.Sign(steering), MathF.Sign(match.PlayerCar!.SteerInput));
    }

    [Fact]
    public void A_wheel_turned_right_turns_the_car_right_and_comes_back_when_let_go()
    {
        var (match, controls) = StartInWheelScheme();
        var car = match.PlayerCar!;
        game.PressKey(Key.Up);
        game.RunUntil(() => car.SpeedKmh > 15, timeoutSeconds: 4);
        var heading = car.Transform.Euler.Y;

        DragRound(controls.Wheel, 90);
        game.RunFor(0.8);
        // Brings the change of heading into -180..180 across north: from 350 to 20 gives 20 - 350
        // + 540 = 210, and 210 - 180 = 30. Adding 540 rather than 180 keeps the remainder's
        // operand positive for headings between 0 and 360.
        var turned = (car.Transform.Euler.Y - heading + 540) % 360 - 180;
        Assert.InRange(turned, 10, 180);

        game.ReleasePointer();
        game.RunFrames();
        // Just after release the wheel has left full lock but is still well turned, so it comes
        // back gradually. By 0.6 s it must be near the middle without having swung to the left.
        Assert.InRange(controls.Wheel.SteeringAngle, 0.75f, 0.95f);
        game.RunFor(0.6);
        Assert.InRange(controls.Wheel.SteeringAngle, 0, 0.05f);
    }

    [Fact]
    public void Turning_past_full_right_drags_the_start_along_so_the_wheel_follows_straight_back()
    {
        var (_, controls) = StartInWheelScheme();
        var wheel = controls.Wheel;

        DragRound(wheel, 150);
        // The drag ends 60 degrees past full lock, and the start of the drag has to move along by
        // those 60. Going back to 120 then takes 30 off at once: 1 - 30 / 90 = 0.67. With a fixed
        // start, 120 would still read 1.
        Assert.Equal(1, wheel.SteeringAngle, 0.001f);
        MoveRound(wheel, 120);

        Assert.Equal(1 - (30f / 90), wheel.SteeringAngle, 0.02f);
    }

    [Fact]
    public void Switching_to_the_arrows_hides_the_wheel_and_pedals_and_brings_the_arrows_back()
    {
        var (match, controls) = StartInWheelScheme();

        PlayerProfile.Instance.TouchInputMode = TouchInputMode.ArrowPedals;

        // No frame runs after the change of scheme, so the controls have to be swapped as the
        // profile is set.
        Assert.False(controls.SceneObject.Active);
        Assert.True(match.HudCar!.DefaultSchemeRoot.Active);
        game.PressKey(Key.Up);
        game.RunUntil(() => match.PlayerCar!.SpeedKmh > 10, timeoutSeconds: 4);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_wheel_and_pedals_keep_clear_of_each_other_and_of_the_buttons_and_plates_around_them(int width, int height)
    {
        var (match, controls) = StartInWheelScheme();
        game.ResizeWindow(width, height);
        game.RunFrames();
        var hud = match.HudCar!;

        // Sprites are measured in the GUI's world space and converted by ScreenBox, while the two
        // buttons already give their rectangle in pixels, so the boxes can be compared.
        Rect[] boxes =
        [
            ScreenBox(controls.Wheel.Require<SpriteVisual>().Bounds),
            ScreenBox(controls.Brake.Transform.Parent!.InChildren<SpriteVisual>()!.Bounds),
            ScreenBox(controls.Accelerator.Transform.Parent!.InChildren<SpriteVisual>()!.Bounds),
            UiRect.Of(hud.ButtonRespawn).ScreenRect, UiRect.Of(hud.ButtonNitro).ScreenRect,
            ScreenBox(match.HudDerby!.HealthText.Transform.Parent!.Require<SpriteVisual>().Bounds),
            ScreenBox(match.HudDerby.Minimap.InChildren<SpriteVisual>()!.Bounds),
        ];

        var window = new Rect(0, 0, width, height);
        Assert.All(boxes, box => Assert.True(window.Contains(box.Min) && window.Contains(box.Max), $"{box} lies in the window"));
        // Each box overlaps itself, so a single match means that it is clear of the others.
        Assert.All(boxes, a => Assert.Single(boxes, b => Overlap(a, b)));
    }

    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Rect ScreenBox(Bounds box) => Rect.Between(ScreenPoint(box.Min), ScreenPoint(box.Max));

    private static Vector2 ScreenPoint(Vector3 world) => GuiManager.Instance.GuiCamera.WorldToScreen(world).XY();

    private (DerbyGameMode Match, WheelAndPedalsHudPart Controls) StartInWheelScheme()
    {
        // Set before the match starts, so that its HUD comes up with the wheel and pedals.
        PlayerProfile.Instance.TouchInputMode = TouchInputMode.AccelerometerSliders;
        game.StartMatch(LevelType.ArenaRound1_day);
        var match = game.ReachMatch();
        game.RunFrames();
        return (match, match.HudCar!.WheelAndPedals!);
    }

    /// <summary>Presses at the top of the wheel and drags round its middle, clockwise for positive degrees.</summary>
    private void DragRound(SteeringWheel wheel, float degrees)
    {
        // The pointer is still down when this method returns, so a caller can drag on with
        // MoveRound or let go itself.
        game.PressPointer(game.CenterOfWidget(wheel) + new Vector2(0, Reach));
        // The drag goes in small steps, 15 degrees each for a turn of 150, so the wheel can follow
        // which way round the pointer travels.
        const int Steps = 10;
        for (var step = 1; step <= Steps; step++)
        {
            MoveRound(wheel, degrees * step / Steps);
        }
    }

    private void MoveRound(SteeringWheel wheel, float degrees)
    {
        // Sine goes to X and cosine to Y, so 0 degrees is the top of the wheel and 90 is the point
        // to the right of its middle.
        var turn = degrees * Maths.ToRadians;
        game.MovePointer(game.CenterOfWidget(wheel) + (new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * Reach));
    }
}
