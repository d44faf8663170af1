/*
 * Builds buttons, toggles, sliders, dropdowns, text fields and scrolling lists from the plain
 * images, labels and boxes of the same static class. A builder makes a face and its child parts,
 * adds the control component to the face's own object and then hands it references to those parts.
 * Buttons reach that step through MakeButton, a scroll list adds its component itself, and the
 * rest call MakeControl directly. Where there is a starting value, it is set last, once the parts
 * are assigned.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Ui;

/// <summary>What a button is for. A screen has one primary button.</summary>
public enum ButtonStyle
{
    /// <summary>
    /// Being first, this is also default(ButtonStyle), so a reordering changes what an unset style
    /// means.
    /// </summary>
    Secondary,
    Primary,
    Danger,
    Success,

    /// <summary>See-through, for the HUD.</summary>
    Glass,
}

public static partial class Kit
{
    /// <summary>A button named after its text. Its label is <c>InChildren&lt;UiText&gt;()</c>.</summary>
    public static T AddButton<T>(this SceneEntity parent, string text, ButtonStyle style = ButtonStyle.Secondary, Icon? icon = null)
        where T : UiButton, new()
    {
        var face = parent.AddButtonFace(text, style).Sized(Theme.ButtonWidth, Theme.ButtonHeight);
        // The bottom margin keeps the content clear of the lip, so it is centred on the part of
        // the face above it.
        var content = face.AddBox("Content").Stretch(Theme.Gap, Shapes.Lip, Theme.Gap, 0);
        if (icon is { } sign)
        {
            content.Row(Theme.Gap).AddIcon(sign, color: InkOf(style));
            // Stays fitted to its text, so that the row can centre icon and label as one group.
            content.AddLabel(text, Theme.ButtonTextSize, InkOf(style));
        }
        else
        {
            // Stretch ends the fitting to the text: the label takes the size of the box, and long
            // text shrinks to stay within it.
            content.AddLabel(text, Theme.ButtonTextSize, InkOf(style)).Stretch();
        }

        return face.MakeButton<T>();
    }

    /// <inheritdoc cref="AddButton{T}"/>
    public static UiButton AddButton(this SceneEntity parent, string text, ButtonStyle style = ButtonStyle.Secondary, Icon? icon = null) =>
        parent.AddButton<UiButton>(text, style, icon);

    /// <summary>A square button named after its icon.</summary>
    public static T AddIconButton<T>(
        this SceneEntity parent, Icon icon, ButtonStyle style = ButtonStyle.Secondary, float size = Theme.ButtonHeight)
        where T : UiButton, new()
    {
        var face = parent.AddButtonFace(icon.ToString(), style).Sized(size);
        // Half a lip upward is the middle of what lies above the lip. A glass face has the flat
        // shape and gets no shift.
        face.AddIcon(icon, size * 0.56f, InkOf(style)).Anchor(Alignment.Center, 0, style == ButtonStyle.Glass ? 0 : Shapes.Lip / 2);
        return face.MakeButton<T>();
    }

    /// <inheritdoc cref="AddIconButton{T}"/>
    public static UiButton AddIconButton(
        this SceneEntity parent, Icon icon, ButtonStyle style = ButtonStyle.Secondary, float size = Theme.ButtonHeight) =>
        parent.AddIconButton<UiButton>(icon, style, size);

    /// <summary>The empty face of a button, for one with a content of its own.</summary>
    public static UiImage AddButtonFace(this SceneEntity parent, string name, ButtonStyle style = ButtonStyle.Secondary) =>
        parent.AddImage(name, style == ButtonStyle.Glass ? Shapes.Rounded : Shapes.Raised, FaceOf(style));

    /// <summary>Makes any graphic, such as a card, a button that answers hover and press.</summary>
    public static T MakeButton<T>(this UiGraphic face) where T : UiButton, new() =>
        face.MakeControl<T>(hoveredScale: 1.03f, pressedScale: 0.96f);

    /// <summary>The colour of text and icons on a button.</summary>
    public static Color InkOf(ButtonStyle style) => style == ButtonStyle.Primary ? Theme.Ink : Theme.Text;

    public static UiToggle AddToggle(this SceneEntity parent, string name, bool isOn = false)
    {
        const float Height = 56;
        const float Inset = 6;
        var track = parent.AddPill(name, Theme.Steel).Sized(104, Height);
        var on = track.AddPill("On", Theme.Success).Stretch();
        // A child of the On pill, so the knob belongs to that mark. It is 56 - 2 * 6 = 44 across.
        // Anchor counts inward, so the inset becomes -6 here and +6 for the Off disc at the left.
        on.AddImage("Knob", Shapes.Disc, Theme.Text).Sized(Height - (2 * Inset)).Anchor(Alignment.Right, Inset);
        var off = track.AddImage("Off", Shapes.Disc, Theme.MutedText).Sized(Height - (2 * Inset)).Anchor(Alignment.Left, Inset);

        var toggle = track.MakeControl<UiToggle>(hoveredScale: 1.05f, pressedScale: 0.96f);
        (toggle.OnMark, toggle.OffMark) = (on.SceneObject, off.SceneObject);
        toggle.SetSilently(isOn);
        return toggle;
    }

    public static UiSlider AddSlider(this SceneEntity parent, string name, float value = 0)
    {
        const float Knob = 40;
        var area = parent.AddImage(name, color: Color.Clear).Sized(Theme.ButtonWidth, Theme.FieldHeight);
        // AddBar derives the margin of its fill from this height, 16 / 8 = 2, so keep it equal to
        // the thickness given to Band.
        var bar = area.AddBar("Track", height: 16);
        // Replaces the bar's default width. The margin of 20 gives offsets of (20, -8) and (-20,
        // 8), so a knob centred on either end of the track still lies within the area.
        bar.Track.Band(Alignment.Center, 16, margin: Knob / 2);
        var handle = bar.Track.AddImage("Handle", Shapes.Disc, Theme.Text).Sized(Knob);

        // Presses land on the whole clear area, as the track and the knob leave them off.
        // MakeControl makes that area the Graphic, which the next statement changes to the visible
        // knob.
        var slider = area.MakeControl<UiSlider>();
        (slider.Graphic, slider.FillImage, slider.Handle) = (handle, bar.Fill, handle.UiRect);
        slider.SetSilently(value);
        return slider;
    }

    /// <summary>A clipped column, or row, that scrolls. Add the entries to its <see cref="UiScrollView.Content"/>.</summary>
    public static UiScrollView AddScrollList(this SceneEntity parent, string name, float spacing = Theme.Gap, bool horizontal = false)
    {
        var view = parent.AddImage(name, color: Color.Clear);
        // AddImage turns presses off; without this, the gaps between entries would take none.
        view.TakesPresses = true;
        view.SceneObject.Add<UiClip>();
        // Band must come first, because it clears fitting in both directions and would undo the
        // Fit set here. For a column it gives full width, no height and a pivot at the top, so the
        // content grows downward.
        var content = horizontal
            ? view.AddBox("Content").Band(Alignment.Left, 0).Row(spacing, fit: Fit.Width)
            : view.AddBox("Content").Band(Alignment.Top, 0).Column(spacing, fit: Fit.Height, stretch: true);
        return view.SceneObject.Add<UiScrollView>(
            scroll => (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content, horizontal, !horizontal));
    }

    public static UiDropdown AddDropdown(this SceneEntity parent, string name, params string[] options)
    {
        var field = parent.AddCard(name, Theme.Steel).Sized(Theme.ButtonWidth, Theme.FieldHeight);
        // The wide right margin keeps the caption off the chevron.
        var caption = field.AddLabel("", align: Alignment.Left).Stretch(Theme.Gap, 0, Theme.FieldHeight, 0);
        field.AddIcon(Icon.ChevronDown, 28).Anchor(Alignment.Right, Theme.Gap);

        var list = field.AddScrollList("List", spacing: 0).Tall(6 * Theme.FieldHeight).Hidden();
        // The scroll view shares its object with the clear image that AddScrollList made, which is
        // painted here as the list's background.
        var plate = list.Require<UiImage>();
        (plate.Sprite, plate.Color) = (Shapes.Rounded, Theme.Well);
        // Content was assigned as the scroll view was added, so it is not null. Its column
        // stretches entries across, so the option needs only a height.
        var option = list.Content!.Padded(Theme.Grid, Theme.Grid).AddCard("Option", Theme.Well, Theme.Grid)
            .Tall(Theme.FieldHeight - Theme.Grid);
        option.AddLabel("", align: Alignment.Left).Stretch(Theme.Grid, 0, Theme.Grid, 0);
        // Replaces the whole set of colours from MakeControl, its Disabled tint included. The
        // default scales of 1 keep options from growing under the pointer.
        option.MakeControl<UiButton>().Colors = ControlColors.Default with { Hovered = Color.Grey(2.4f), Pressed = Color.Grey(3) };

        var dropdown = field.MakeControl<UiDropdown>();
        (dropdown.Caption, dropdown.ListTemplate, dropdown.Options) = (caption, list, [.. options]);
        dropdown.SetSilently(0);
        return dropdown;
    }

    public static UiTextInput AddTextInput(this SceneEntity parent, string name, string placeholder = "")
    {
        var field = parent.AddCard(name, Theme.Well).Sized(Theme.ButtonWidth, Theme.FieldHeight);
        field.AddFrame(Theme.Steel);
        var window = field.AddBox("Window").Stretch(Theme.Gap, 0, Theme.Gap, 0);
        window.SceneObject.Add<UiClip>();
        var hint = window.AddLabel(placeholder, color: Theme.MutedText, align: Alignment.Left).Stretch().Named("Placeholder");
        // Shrinking, which AddLabel turns on, is turned off below, so long text keeps its size and
        // is clipped by the window.
        var label = window.AddLabel("", align: Alignment.Left).Stretch();
        (hint.Weight, label.Weight, label.ShrinksToFit) = (FontWeight.Medium, FontWeight.Medium, false);
        // As a child of the label, the caret moves along with the text.
        var caret = label.AddImage("Caret", color: Theme.Accent).Sized(3, Theme.BodySize * 1.2f).Anchor(Alignment.Left).Hidden();

        var input = field.MakeControl<UiTextInput>();
        (input.Label, input.Placeholder, input.Caret) = (label, hint.SceneObject, caret.UiRect);
        return input;
    }

    internal static Color FaceOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Theme.Accent,
        ButtonStyle.Danger => Theme.Danger,
        ButtonStyle.Success => Theme.Success.Shaded(0.88f),
        ButtonStyle.Glass => Theme.Glass,
        _ => Theme.Steel,
    };

    /// <summary>
    /// AddImage leaves presses off, so a face answers none until it passes through here.
    /// </summary>
    private static T MakeControl<T>(this UiGraphic face, float hoveredScale = 1, float pressedScale = 1) where T : UiControl, new()
    {
        face.TakesPresses = true;
        return face.SceneObject.Add<T>(control =>
        {
            (control.Graphic, control.HoveredScale, control.PressedScale, control.DisabledAlpha) = (face, hoveredScale, pressedScale, 0.6f);
            control.Colors = ControlColors.Default with { Disabled = Color.Grey(0.8f) };
        });
    }
}
