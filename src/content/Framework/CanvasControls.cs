using BrontalEngine.Gui.Components;
using Halvane.UI.Components;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Framework;

/// <summary>The framework's canvas controls in the look of the <see cref="Kit"/>.</summary>
public static class CanvasControls
{
    private const float CheckSize = 56;

    /// <summary>A button that clicks audibly and knows its label.</summary>
    public static HvButton AddHvButton(this SceneEntity parent, string text, ButtonStyle style = ButtonStyle.Secondary, Icon? icon = null)
    {
        var button = parent.AddButton<HvButton>(text, style, icon);
        button.Text = button.InChildren<UiText>();
        return button;
    }

    /// <summary>A see-through square that is read like a key, with the key that does the same on its corner.</summary>
    public static UiInputButton AddInputButton(
        this SceneEntity parent, string name, Icon icon, float size, Icon? arrowKey = null, string? key = null)
    {
        // The silent button only gives it its answer to hover and press.
        var face = parent.AddIconButton(icon, ButtonStyle.Glass, size).Named(name);
        var cap = arrowKey is { } arrow ? face.AddKeyCap(arrow) : key is null ? null : face.AddKeyCap(key);
        cap?.Anchor(Alignment.Top, 0, -cap.UiRect.Height / 2);
        return face.SceneObject.Add<UiInputButton>();
    }

    /// <summary>A box with a label beside it; a click on either ticks it.</summary>
    public static Checkbox AddCheckbox(this SceneEntity parent, string label)
    {
        var row = parent.AddImage(label, color: Color.Clear).Row(Theme.Gap, fit: Fit.Both);
        var mark = row.AddImage("Box", CheckFace(isChecked: false)).Sized(CheckSize);
        row.AddLabel(label);
        row.MakeButton<HvButton>().Graphic = mark;
        return row.SceneObject.Add<Checkbox>(checkbox =>
            (checkbox.CheckImage, checkbox.CheckedSprite, checkbox.UncheckedSprite) = (mark, CheckFace(true), CheckFace(false)));
    }

    /// <summary>One square that shows whether sound is on and switches it.</summary>
    public static SoundToggle AddSoundToggle(this SceneEntity parent, float size = Theme.ButtonHeight)
    {
        var toggle = parent.AddBox("Sound").Sized(size).SceneObject;
        var turnOn = toggle.AddIconButton<HvButton>(Icon.SoundOff, size: size).Named("Turn sound on");
        var turnOff = toggle.AddIconButton<HvButton>(Icon.SoundOn, size: size).Named("Turn sound off");
        return toggle.Add<SoundToggle>(sound => (sound.SoundOnButton, sound.SoundOffButton) = (turnOn, turnOff));
    }

    private static Sprite CheckFace(bool isChecked) => ArtCache.Get((nameof(Checkbox), isChecked), () => Painter.Sprite(128, 128, painter =>
    {
        painter.Rect(2, 2, 124, 124, isChecked ? Theme.Success : Theme.MutedText, radius: 28);
        if (isChecked)
        {
            Icons.Paint(painter, Icon.Check, 18, 18, 92, Theme.Text);
        }
        else
        {
            painter.Rect(9, 9, 110, 110, Theme.Well, radius: 22);
        }
    }));
}
