using BrontalEngine.Gui.Components;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Hud;

/// <summary>The on-screen controls in the two lower corners, each with the key that does the same.</summary>
internal static class DrivingControls
{
    private const float Size = 120;
    private const float Step = Size + Theme.Gap;
    private const float PedalHeight = 160;

    /// <summary>The respawn button's key hangs beside its right end, clear of its label.</summary>
    private const float KeyCapSize = 40;

    public static void Build(CarHudPart part)
    {
        var input = part.AddBox("Input").Stretch(Theme.Margin);
        part.InputRoot = input.SceneObject;

        var arrows = input.AddBox("Arrows and pedals").Stretch();
        part.DefaultSchemeRoot = arrows.SceneObject;
        part.ButtonArrowLeft = arrows.AddInputButton("Left", Icon.ChevronLeft, Size, Icon.ArrowLeft).Anchor(Alignment.BottomLeft).Centred();
        part.ButtonArrowRight = arrows.AddInputButton("Right", Icon.ChevronRight, Size, Icon.ArrowRight)
            .Anchor(Alignment.BottomLeft, Step).Centred();
        part.ButtonPedalReverse = AddBrake(arrows).Anchor(Alignment.BottomRight, Step).Centred();
        part.ButtonPedalAccel = AddAccelerator(arrows);

        // The tilt scheme's pedal buttons serve a device that steers by tilt. The desktop has none, so the wheel and the pedal
        // sliders of their own part stand in for them, and the nitro and respawn buttons make way.
        var tilt = input.AddBox("Tilt").Stretch().Hidden();
        part.AccelerometerSchemeRoot = tilt.SceneObject;
        part.ButtonPedalReverseGyro = AddBrake(tilt).Anchor(Alignment.BottomLeft).Centred().Hidden();
        part.ButtonPedalAccelGyro = AddAccelerator(tilt).Hidden();
        part.RespawnShiftInTouchScheme = new(0, WheelAndPedals.WheelSize - Size);
        part.NitroShiftInTouchScheme = new(-WheelAndPedals.PedalsWidth - Theme.Gap, -PedalHeight - Theme.Margin);

        AddNitro(part, input);
        part.ButtonRespawn = part.AddHvButton("Respawn", ButtonStyle.Primary, Icon.Flip).Sized(Size + Step + Theme.Padding, 80)
            .Anchor(Alignment.BottomLeft, Theme.Margin, Theme.Margin + Size + Theme.Margin).Centred().Hidden();
        part.ButtonRespawn.AddKeyCap(CarHudPart.RespawnKey.ToString(), KeyCapSize)
            .Anchor(Alignment.Right, -KeyCapSize - Theme.Gap, Shapes.Lip / 2);
    }

    private static UiInputButton AddBrake(SceneEntity scheme) => scheme.AddInputButton("Brake", Icon.BrakeDisc, Size, Icon.ArrowDown);

    private static UiInputButton AddAccelerator(SceneEntity scheme) =>
        scheme.AddInputButton("Accelerate", Icon.Pedal, Size, Icon.ArrowUp).Tall(PedalHeight).Anchor(Alignment.BottomRight).Centred();

    /// <summary>The button is its own gauge: it drains from the top.</summary>
    private static void AddNitro(CarHudPart part, SceneEntity input)
    {
        part.ButtonNitro = input.AddInputButton("Nitro", Icon.Nitro, Size, key: "Space")
            .Anchor(Alignment.BottomRight, 0, PedalHeight + Theme.Margin).Centred();
        part.NitroRoot = part.ButtonNitro.SceneObject;
        part.NitroFillImage = part.ButtonNitro.AddCard("Gauge", Theme.Blue.Shaded(0.85f), radius: 11).Stretch(6);
        part.NitroFillImage.FillOrigin = FillOrigin.Bottom;
        part.NitroFillImage.Transform.MoveToFirst();
    }

    /// <summary>A press shrinks a control toward its middle.</summary>
    private static T Centred<T>(this T control) where T : SceneEntity => control.Pivoted(Alignment.Center);
}
