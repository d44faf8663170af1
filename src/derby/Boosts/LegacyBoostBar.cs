/*
 * Writes each stored boost's icon into the sprite with the same index, on enabling and on each
 * storage change while enabled. The sprites are searched for under SlotsRoot on first use, and the
 * list is then kept.
 */
using System.Collections.Generic;
using BrontalEngine.Core;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui;

/// <summary>Shows the stored boosts in sprites that are placed by hand, for the match's HUD.</summary>
public sealed class LegacyBoostBar : Component
{
    /// <summary>Every sprite at or below it is a slot.</summary>
    [Authored] public Transform SlotsRoot = null!;

    private static CarBoostStorage Storage => GarageManager.Instance.BoostStorage;

    private List<SpriteVisual> Slots => field ??= FindSlots();

    public void RefreshBoosts()
    {
        // Stops at the shorter of the two: with 5 sprites and 3 slots, sprites 3 and 4 are left
        // untouched.
        for (var i = 0; i < Slots.Count && i < Storage.MaxSlots; i++)
        {
            Slots[i].Sprite = Storage.GetBoost(i)?.Icon;
        }
    }

    /// <summary>
    /// Empties only the sprites; the storage keeps its boosts, and the next refresh shows them
    /// again.
    /// </summary>
    public void Clear() => Slots.ForEach(slot => slot.Sprite = null);

    protected override void OnEnabled()
    {
        Storage.OnCollectionChanged += OnBoostsChanged;
        RefreshBoosts();
    }

    protected override void OnDisabled()
    {
        if (!BrontalCore.IsShuttingDown)
        {
            Storage.OnCollectionChanged -= OnBoostsChanged;
        }
    }

    private List<SpriteVisual> FindSlots()
    {
        var slots = SlotsRoot.AllInChildren<SpriteVisual>();
        if (slots.Count < Storage.MaxSlots)
        {
            Log.Warning("BoostBar does not have enough slots to support CarBoostStorage.");
        }

        return slots;
    }

    private void OnBoostsChanged(CarBoostStorage storage) => RefreshBoosts();
}
