using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.Services;

/// <summary>
/// The kit's buttons as styled buttons: they click, and carry the styles "ad", "rewarded" and "selected", all off at first.
/// </summary>
public static class StyledButtons
{
    private const float BadgeSize = 44;

    /// <summary>How far a badge sticks out over its corner.</summary>
    private const float BadgeOverhang = 14;

    /// <summary>How far outside the face the frame of a selected button runs.</summary>
    private const float FrameDistance = 7;

    public static ViziroButton AddStyledButton(
        this SceneEntity parent, string text, ButtonStyle style = ButtonStyle.Secondary, Icon? icon = null) =>
        parent.AddButton<ViziroButton>(text, style, icon).Styled();

    /// <summary>
    /// Completes a button once its face is filled, as in <c>card.MakeButton&lt;ViziroButton&gt;().Styled()</c>.
    /// Its first label and its first icon become the ones that callers set.
    /// </summary>
    public static ViziroButton Styled(this ViziroButton button)
    {
        button.innerRoot = button.Transform.Child("Content")?.Get<UiRect>();
        button.text = button.InChildren<UiText>();
        button.icon = button.AllInChildren<UiImage>().Find(image => image.ObjectName == "Icon");
        (button.customAudio, button.clickAudioClip) = (true, ClickSounds.Button);

        button.stylingBack = button.AddBox("StylingBack").Stretch().Floating();
        button.stylingBack.Transform.MoveToFirst();
        var halo = button.stylingBack.AddBox("selected").Stretch(-FrameDistance).Hidden();
        halo.AddFrame(Theme.Accent, Theme.ControlRadius + FrameDistance);
        halo.SceneObject.FadesInAndOut(seconds: 0.12f);

        button.stylingFront = button.AddBox("StylingFront").Stretch().Floating();
        AddBadge(button.stylingFront, "selected", Alignment.TopLeft, Theme.Accent, Icon.Check);
        AddBadge(button.stylingFront, "rewarded", Alignment.TopRight, Theme.Blue, Icon.Video);
        AddBadge(button.stylingFront, "ad", Alignment.TopRight, Theme.Blue, Icon.Video, "AD");
        return button;
    }

    private static void AddBadge(UiRect root, string style, Alignment corner, Color color, Icon icon, string? text = null)
    {
        var badge = root.AddPill(style, Theme.Ink).Sized(text is null ? BadgeSize : 2.2f * BadgeSize, BadgeSize)
            .Anchor(corner, -BadgeOverhang, -BadgeOverhang).Pivoted(Alignment.Center).Hidden();
        var plate = badge.AddPill("Plate", color).Stretch(3).Row(spacing: 5);
        plate.AddIcon(icon, 0.6f * BadgeSize, Theme.Ink);
        if (text is not null)
        {
            plate.AddLabel(text, Theme.CaptionSize, Theme.Ink);
        }

        badge.SceneObject.PopsInAndOut();
    }
}
