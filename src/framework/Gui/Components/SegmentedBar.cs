/*
 * Keeps a row of child sprites in step with the wanted count in segments, creating slots when
 * there are too few and switching surplus ones off. ActiveSlots records how many are on, and these
 * are the first ones in Slots, so the row grows and shrinks at that boundary. The Segments setter,
 * Refresh and AwakeComponent all lead to UpdateSegments, which does nothing on a template.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gui.Components;

/// <summary>A row of identical sprites, of which a given number are shown. It makes its own children.</summary>
public class SegmentedBar : GuiComponent
{
    [Authored] private Sprite? sprite;
    [Authored] private int segments;

    /// <summary>One renderer for each slot ever made; a hidden slot keeps its place in the row.</summary>
    public List<SpriteVisual> Slots { get; set; } = [];

    public int ActiveSlots { get; set; }

    public Sprite? Sprite
    {
        get => sprite;
        set => SetSprite(value);
    }

    public int Segments
    {
        get => segments;
        set
        {
            segments = Math.Max(value, 0);
            UpdateSegments();
        }
    }

    public void SetSprite(Sprite? newSprite)
    {
        sprite = newSprite;
        // Hidden slots get it too, since showing one later only switches it on.
        foreach (var slot in Slots)
        {
            slot.Sprite = newSprite;
        }
    }

    /// <summary>Throws the slots away and makes them anew.</summary>
    public void Reset()
    {
        AwakeComponent();
        Refresh();
    }

    public override void Refresh()
    {
        UpdateSegments();
        base.Refresh();
    }

    public virtual void UpdateSegments()
    {
        if (SceneObject.IsTemplate)
        {
            return;
        }

        SafeInitialize();
        if (segments == ActiveSlots)
        {
            return;
        }

        // With 3 slots of which 2 are on, going to 5 makes slots 3 and 4, then switches on 2, 3
        // and 4.
        while (Slots.Count < segments)
        {
            Slots.Add(CreateSlot());
        }

        while (ActiveSlots < segments)
        {
            SetSlotActive(ActiveSlots, true);
        }

        while (ActiveSlots > segments)
        {
            SetSlotActive(ActiveSlots - 1, false);
        }

        UpdateChildrenAligment();
    }

    public SpriteVisual CreateSlot()
    {
        var slot = AddChild($"{Slots.Count}");
        slot.Layer = Layers.Ui;
        return slot.Add<SpriteVisual>(renderer => renderer.Sprite = sprite);
    }

    /// <summary>
    /// The count moves on every call, whatever the slot's state, so index must be the first hidden
    /// slot when showing and the last shown one when hiding.
    /// </summary>
    public void SetSlotActive(int index, bool active)
    {
        Slots[index].Enabled = active;
        ActiveSlots += active ? 1 : -1;
    }

    protected override void AwakeComponent()
    {
        Slots = [];
        ActiveSlots = 0;
        DestroyChildren();
        Initialized = true;
        UpdateSegments();
    }
}
