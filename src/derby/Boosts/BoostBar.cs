/*
 * Copies a template image once for each storage slot, then keeps each copy's picture in step with
 * the boost at the same index. The copies are made on waking; while enabled, the component listens
 * to the storage and redraws all of them on a change.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui;

/// <summary>Shows the stored boosts on the canvas, one panel for each slot.</summary>
public sealed class BoostBar : Component
{
    [Authored] public Transform SlotsRoot = null!;
    [Authored] public UiImage BoostPanelPrefab = null!;

    private readonly List<UiImage> panels = [];

    private static CarBoostStorage Storage => GarageManager.Instance.BoostStorage;

    protected override void OnWake() => CreatePanels();

    protected override void OnEnabled()
    {
        Storage.OnCollectionChanged += UpdateBoosts;
        // The event tells only of later changes, so what is already stored is drawn here.
        UpdateBoosts(Storage);
    }

    protected override void OnDisabled()
    {
        if (!BrontalCore.IsShuttingDown)
        {
            Storage.OnCollectionChanged -= UpdateBoosts;
        }
    }

    private void CreatePanels()
    {
        BoostPanelPrefab.SceneObject.Active = false;
        for (var i = 0; i < Storage.MaxSlots; i++)
        {
            var panel = BoostPanelPrefab.CreateCopy(SlotsRoot);
            panel.SceneObject.At(Vector3.Zero).Transform.LocalScale = Vector3.One;
            panel.SceneObject.Active = true;
            panels.Add(panel);
        }
    }

    private void UpdateBoosts(CarBoostStorage storage)
    {
        for (var i = 0; i < panels.Count; i++)
        {
            // An empty slot gives null, which disables its image and clears the sprite.
            var boost = storage.GetBoost(i);
            (panels[i].Enabled, panels[i].Sprite) = (boost is not null, boost?.Icon);
        }
    }
}
