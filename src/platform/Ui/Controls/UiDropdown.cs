/*
 * Lets the player pick one of several texts and reports the pick by index. A click builds a popup
 * under the root canvas: a clear cover whose button closes it, and on it a copy of the list
 * template with one button per option. Choosing an option closes the popup and sets Index, which
 * fires Changed only on a real change. The popup lives outside the dropdown's own object, so
 * disabling the dropdown has to close it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>A choice among texts. A click opens their list on top of the whole canvas; a click anywhere else closes it.</summary>
public class UiDropdown : UiControl, IClickReceiver
{
    [Authored] public List<string> Options = [];

    /// <summary>Shows the chosen option.</summary>
    [Authored] public UiText? Caption;

    /// <summary>
    /// An inactive list, as high as it may become, whose content holds one button with a text as the pattern of an option.
    /// </summary>
    [Authored] public UiScrollView ListTemplate = null!;

    [Authored] public AuthoredEvent<int> Changed = new();

    [Authored] private int index;
    private SceneObject? popup;

    public int Index
    {
        get => index;
        set
        {
            // Compared after clamping: with three options and index 2, setting 7 leaves 2 and
            // fires nothing.
            var before = index;
            SetSilently(value);
            if (index != before)
            {
                Changed.Fire(index);
            }
        }
    }

    public bool IsOpen => popup.Exists();

    public void SetSilently(int value)
    {
        // Without options the index is 0, and ShowCaption then shows an empty text.
        index = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
        ShowCaption();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !IsOpen && UiCanvas.RootOf(this) is { } canvas)
        {
            Open(canvas);
        }
    }

    public void Close()
    {
        popup.OrNull()?.Active = false;
        popup.OrNull()?.Destroy();
        popup = null;
    }

    /// <summary>
    /// Repeated each frame, so edits to Options reach the caption without a call.
    /// </summary>
    protected internal override void OnLateFrame() => ShowCaption();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void ShowCaption() => Caption.OrNull()?.Text = index < Options.Count ? Options[index] : "";

    private void Open(UiCanvas canvas)
    {
        popup = canvas.AddChild("Dropdown list");
        var cover = popup.Add<UiImage>(image => image.Color = Color.Clear).UiRect;
        (cover.AnchorMin, cover.AnchorMax, cover.ExtraSize) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        popup.Add<UiButton>().Clicked.Listen(Close);

        var list = ListTemplate.CreateCopy(popup.Transform);
        var pattern = list.Content!.InChildren<UiButton>()!;
        for (var i = 0; i < Options.Count; i++)
        {
            AddOption(pattern, i);
        }

        // The pattern must go before Hang measures the content, or it would count as one more
        // option in the height.
        pattern.SceneObject.DestroyNow();
        list.SceneObject.Active = true;
        Hang(list, cover);
    }

    private void AddOption(UiButton pattern, int option)
    {
        var button = pattern.CreateCopy(pattern.Transform.Parent);
        button.InChildren<UiText>()!.Text = Options[option];
        // The index is a parameter, so each button keeps its own. Closing comes first, so
        // listeners of Changed find the list closed.
        button.Clicked.Listen(() =>
        {
            Close();
            Index = option;
        });
    }

    /// <summary>Below the dropdown, or above it where there is no room.</summary>
    private void Hang(UiScrollView list, UiRect cover)
    {
        var own = Rect.Between(cover.ScreenToLocal(UiRect.ScreenRect.Min), cover.ScreenToLocal(UiRect.ScreenRect.Max));
        var rect = list.UiRect;
        // The options were only just added; the heights read next depend on this.
        UiLayout.Rebuild(list);
        // The template's height is the upper limit: 300 with a content of 120 gives 120.
        var height = MathF.Min(rect.Height, list.Content!.Height);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (cover.Pivot, cover.Pivot, Vector2.Zero);
        rect.Size = new Vector2(own.Width, height);
        // The pivot is the list's bottom left. With the dropdown's bottom at -200 and the cover's
        // at -360, a height of 150 fits below at -350; one of 200 would reach -400, so the list
        // stands on the dropdown's top edge.
        rect.AnchoredPosition = new Vector2(own.X, own.Y - height >= cover.Rect.Y ? own.Y - height : own.Max.Y);
    }
}
