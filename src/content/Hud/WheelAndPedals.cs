using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Hud;
using Tarnwick.Gui.Hud.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Hud;

/// <summary>
/// The touch scheme's wheel in the lower left and its brake and accelerator sliders in the lower right, where the arrow scheme has
/// its buttons; each shows the keys that do the same.
/// </summary>
internal static class WheelAndPedals
{
    public const float WheelSize = DrivingPictures.WheelSize;

    /// <summary>Both pedals side by side.</summary>
    public const float PedalsWidth = (2 * PlateWidth) + Theme.Gap;

    private const float PlateWidth = 148, PlateHeight = 440;
    private const float KeySize = 44;

    /// <summary>Where the pads' travel lies on the plate: a little low, leaving the top for the key.</summary>
    private const float TravelMiddle = -24;

    /// <summary>Of the accelerator's travel, where its pad rests: below it reverses.</summary>
    private const float ThrottleRest = 0.25f;

    /// <summary>Of the brake's travel, where it brakes fully. The brake's pad rests at the bottom.</summary>
    private const float BrakeFull = 0.85f;

    /// <summary>The derby HUD's orders for plates and for what lies on them, which draw over the rivals' markers.</summary>
    private const int PlateOrder = DerbyHud.PlateOrder, ControlOrder = DerbyHud.PlateOrder, MarkOrder = DerbyHud.TextOrder;

    public static void Build(WheelAndPedalsHudPart part)
    {
        var left = part.AddWidgetCorner("Wheel", Alignment.BottomLeft);
        part.Wheel = AddWheel(left.AddWidgetGroup("Wheel").Put(Theme.Margin + (WheelSize / 2), Theme.Margin + (WheelSize / 2)));

        var right = part.AddWidgetCorner("Pedals", Alignment.BottomRight);
        var y = Theme.Margin + (PlateHeight / 2);
        part.Brake = AddPedal<DecelerationSlider>(
            right, "Brake", -Theme.Margin - PlateWidth - Theme.Gap - (PlateWidth / 2), y, Theme.Danger, Icon.ArrowDown, BrakeFull);
        part.Accelerator = AddPedal<AccelerationSlider>(right, "Accelerator", -Theme.Margin - (PlateWidth / 2), y, Theme.Success, Icon.ArrowUp, ThrottleRest);
    }

    private static SteeringWheel AddWheel(SceneObject holder)
    {
        holder.AddWidgetSprite("Backing", Shapes.Disc, WheelSize - 40, WheelSize - 40, Theme.Glass.WithAlpha(0.45f)).SortingOrder = PlateOrder;
        var face = holder.AddWidgetPicture("Face", DrivingPictures.Wheel);
        face.SortingOrder = ControlOrder;
        face.AddHitBox();
        var wheel = face.SceneObject.Add<SteeringWheel>();

        // The keys stay upright beside the wheel's lower corners, where its round leaves room.
        const float Corner = (WheelSize / 2) - (KeySize / 2) + 6;
        AddKey(holder, Icon.ArrowLeft, -Corner, -Corner);
        AddKey(holder, Icon.ArrowRight, Corner, -Corner);
        return wheel;
    }

    private static T AddPedal<T>(SceneEntity corner, string name, float x, float y, Color color, Icon key, float mark)
        where T : AccelerationSlider, new()
    {
        var holder = corner.AddWidgetGroup(name).Put(x, y);
        holder.AddWidgetCard("Plate", PlateWidth, PlateHeight).SortingOrder = PlateOrder;
        holder.AddWidgetSprite("Edge", Shapes.Frame, PlateWidth, PlateHeight, color.WithAlpha(0.55f)).SortingOrder = PlateOrder;

        var track = holder.AddWidgetPicture("Track", DrivingPictures.Track(mark)).Put(0, TravelMiddle);
        track.SortingOrder = ControlOrder;
        track.SceneObject.Add<BoxCollider>(box => box.Size = new Vector3(PlateWidth, PlateHeight, 2) * Widgets.Unit)
            .Center = new Vector3(0, -TravelMiddle, 0) * Widgets.Unit;
        var slider = track.SceneObject.Add<T>(pedal => (pedal.pointerSprite, pedal.restingPosition) = (DrivingPictures.Pad(color), mark));
        AddKey(holder, key, 0, (PlateHeight / 2) - (KeySize / 2) - Theme.Grid - 4);
        return slider;
    }

    /// <summary>A key of the keyboard with an arrow on it.</summary>
    private static void AddKey(SceneEntity parent, Icon arrow, float x, float y)
    {
        var cap = parent.AddWidgetSprite($"Key {arrow}", Shapes.Raised, KeySize, KeySize, Theme.Text).Put(x, y);
        cap.BorderScale *= KeySize / 72;
        cap.SortingOrder = ControlOrder;
        cap.AddWidgetIcon(arrow, KeySize * 0.6f, Theme.Ink).Put(0, Shapes.Lip / 4).SortingOrder = MarkOrder;
    }
}
