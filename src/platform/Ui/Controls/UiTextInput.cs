/*
 * Edits a line of text from raw keyboard input. All inputs share one static focus, so at most one
 * is edited at a time; a press on a usable input takes it. Each frame the focused input runs Edit,
 * whose changes pass through Replace and the Text setter, which fires Changed, and then Show
 * updates label, placeholder and caret. Losing focus through EndEditing fires EditingEnded.
 */
using System;
using System.Globalization;
using System.Numerics;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Platform.Ui;

/// <summary>One line of text to edit. A press starts editing; Enter, Escape or a press elsewhere ends it.</summary>
public class UiTextInput : UiControl
{
    private const float BlinkSeconds = 1;

    private static UiTextInput? focused;

    /// <summary>Left-aligned and stretched over a clipped parent, within which it slides to keep the caret in view.</summary>
    [Authored] public UiText Label = null!;

    /// <summary>Active while there is no text.</summary>
    [Authored] public SceneObject? Placeholder;

    /// <summary>A child of the label, anchored at its left edge.</summary>
    [Authored] public UiRect? Caret;

    [Authored] public int MaxLength = 256;

    [Authored] public AuthoredEvent<string> Changed = new();

    [Authored] public AuthoredEvent<string> EditingEnded = new();

    [Authored] private string text = "";
    /// <summary>
    /// Counted in UTF-16 units, from 0 to the text's length; slicing the text relies on that range.
    /// </summary>
    private int caretIndex;

    static UiTextInput() => Statics.Track(typeof(UiTextInput));

    public string Text
    {
        get => text;
        set
        {
            if (text != value)
            {
                SetSilently(value);
                Changed.Fire(text);
            }
        }
    }

    public bool IsEditing => focused == this;

    public void SetSilently(string? value)
    {
        text = value ?? "";
        // A shorter text pulls the caret back: from 5 to 3 for "abc".
        caretIndex = Math.Min(caretIndex, text.Length);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsUsable)
        {
            (focused, caretIndex) = (this, text.Length);
        }
    }

    public void EndEditing()
    {
        if (IsEditing)
        {
            // Cleared before the event, so a listener that disables this input does not end the
            // editing a second time.
            focused = null;
            EditingEnded.Fire(text);
        }
    }

    /// <summary>
    /// Has to run before OnPointerDown moves the focus: afterwards the former input is no longer
    /// known and would get no EditingEnded. A null target, a press on nothing, ends editing too.
    /// </summary>
    internal static void NotePress(Transform? target)
    {
        if (focused?.Transform != target)
        {
            focused?.Guard(static input => ((UiTextInput)input).EndEditing());
        }
    }

    protected internal override void OnFrame()
    {
        if (IsEditing)
        {
            Edit(Inputs.Raw);
        }

        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEditing();
    }

    private void Edit(InputState input)
    {
        var keys = input.Keys;
        // One unit back, two across a surrogate pair, none at the start. The way forward is a
        // whole text element, so a letter with a combining accent is passed at once, and is 0 at
        // the end.
        var previous = caretIndex - (caretIndex > 1 && char.IsLowSurrogate(text[caretIndex - 1]) ? 2 : Math.Min(caretIndex, 1));
        var next = caretIndex + StringInfo.GetNextTextElementLength(text, caretIndex);
        if (keys.WentDownOrRepeated(Key.Backspace))
        {
            Replace(previous, caretIndex, "");
        }
        else if (keys.WentDownOrRepeated(Key.Delete))
        {
            Replace(caretIndex, next, "");
        }
        else
        {
            caretIndex = keys.WentDownOrRepeated(Key.Left) ? previous
                : keys.WentDownOrRepeated(Key.Right) ? next
                : keys.WentDown(Key.Home) ? 0
                : keys.WentDown(Key.End) ? text.Length
                : caretIndex;
        }

        // Typed text goes in whole or not at all: with 250 units of 256 used, seven more are all
        // refused. Only typing is limited, not the Text setter.
        if (input.TypedText.Length > 0 && text.Length + input.TypedText.Length <= MaxLength)
        {
            Replace(caretIndex, caretIndex, input.TypedText);
        }

        // Comes last, so text typed in the same frame is part of what EditingEnded reports. Escape
        // keeps the changes as Enter does.
        if (keys.WentDown(Key.Enter) || keys.WentDown(Key.Escape) || !IsUsable)
        {
            EndEditing();
        }
    }

    private void Replace(int start, int end, string insert)
    {
        // The caret moves first because the setter below already shows it and fires Changed.
        // Deleting nothing, as Backspace does at the start, leaves the text equal and fires
        // nothing.
        caretIndex = start + insert.Length;
        Text = string.Concat(text.AsSpan(0, start), insert, text.AsSpan(end));
    }

    private void Show()
    {
        (Label.Text, Label.IsRich) = (text, false);
        Placeholder.OrNull()?.Active = text.Length == 0 && !IsEditing;
        var caretX = IsEditing ? WidthBeforeCaret() : 0;
        var rect = Label.UiRect;
        // Slides left just enough to keep the caret one font size from the right edge: width 300,
        // font size 20 and caret at 350 give -70, while a caret at 200 gives 0.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = MathF.Min(rect.Width - Label.FontSize - caretX, 0) };
        if (Caret.Exists())
        {
            Caret.SceneObject.Active = IsEditing && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2;
            Caret.AnchoredPosition = new Vector2(caretX, 0);
        }
    }

    private float WidthBeforeCaret()
    {
        var glyphs = Label.Layout.Glyphs;
        var (width, count) = (0f, 0);
        // The layout makes one glyph per rune, not per UTF-16 unit. Control characters such as
        // line feeds get none, so the glyphs can run out first.
        foreach (var _ in text.AsSpan(0, caretIndex).EnumerateRunes())
        {
            width += count < glyphs.Length ? glyphs[count++].Advance : 0;
        }

        return width;
    }
}
