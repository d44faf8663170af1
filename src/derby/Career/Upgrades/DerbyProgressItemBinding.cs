/*
 * Passes the state of one upgrade item, chosen by its guid, on to authored scene events. The first
 * frame reports the stored state; after that SkarvelCarUpgradeSystem calls every binding on each
 * change, and those for other items ignore it. Activate and Deactivate go the other way, and their
 * effect comes back through OnActivateNow.
 */
using Tarnwick.Platform;

namespace Skarvel.Gameplay.Career;

/// <summary>Lets a scene follow and change the state of one item of the upgrade path.</summary>
public class DerbyProgressItemBinding : Component
{
    [Authored] public string guid = "";

    /// <summary>Activates the item the moment it is unlocked.</summary>
    [Authored] public bool autoActivate;

    [Authored] public AuthoredEvent onStateLocked = new();
    [Authored] public AuthoredEvent onStateUnlocked = new();
    [Authored] public AuthoredEvent onStateActive = new();
    [Authored] public AuthoredEvent onStateInactive = new();
    [Authored] public AuthoredEvent onUnlockNow = new();
    [Authored] public AuthoredEvent onActiveNow = new();

    public void Activate() => SkarvelCarUpgradeSystem.ActivateProgressItem(guid);

    public void Deactivate() => SkarvelCarUpgradeSystem.DeactivateProgressItem(guid);

    public virtual void OnUnlockNow(string itemGuid)
    {
        if (itemGuid != guid)
        {
            return;
        }

        onUnlockNow.Fire();
        onStateUnlocked.Fire();
        if (autoActivate)
        {
            Activate();
        }
    }

    /// <summary>
    /// Activating a single-select item first deactivates the earned ones of its type, itself
    /// included, so onStateInactive can fire just before onStateActive.
    /// </summary>
    public virtual void OnActivateNow(string itemGuid, bool active)
    {
        if (itemGuid != guid)
        {
            return;
        }

        if (active)
        {
            onActiveNow.Fire();
        }

        ReportActive(active);
    }

    protected override void OnFirstFrame()
    {
        // Only the state events fire here, since nothing has changed at this moment. An empty guid
        // counts as locked but fires nothing.
        if (SkarvelCarUpgradeSystem.IsProgressItemUnlocked(guid))
        {
            onStateUnlocked.Fire();
            ReportActive(SkarvelCarUpgradeSystem.IsProgressItemActive(guid));
        }
        else if (!string.IsNullOrEmpty(guid))
        {
            onStateLocked.Fire();
        }
    }

    private void ReportActive(bool active) => (active ? onStateActive : onStateInactive).Fire();
}
