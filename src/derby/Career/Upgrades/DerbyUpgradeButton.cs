using Tarnwick.Ads;
using Tarnwick.Platform;
using Zarn.UI;

namespace Skarvel.Gameplay.Career;

/// <summary>Makes the styled button on its object select an item of the upgrade path, and show whether it is selected.</summary>
public sealed class DerbyUpgradeButton : Component
{
    public const string SelectedStyle = "selected";

    [Authored] public string guid = "";

    /// <summary>Where a click on the item while it is locked says what unlocks it.</summary>
    [Authored] public LockedItemNote? lockedNote;

    private ViziroButton _button = null!;

    protected override void OnFirstFrame()
    {
        _button = Require<ViziroButton>();
        _button.onValidClick.Listen(OnClicked);
    }

    protected override void OnFrame() => _button.EnableStyle(SelectedStyle, SkarvelCarUpgradeSystem.IsProgressItemActive(guid));

    /// <summary>A locked item says what unlocks it instead.</summary>
    private void OnClicked()
    {
        if (!SkarvelCarUpgradeSystem.IsProgressItemUnlocked(guid))
        {
            lockedNote?.Show(guid);
            return;
        }

        Log.Info("CLICK ACTIVATE UPGRADE");
        SkarvelAds.ShowSwapPropAd();
        SkarvelCarUpgradeSystem.ActivateProgressItem(guid);
    }
}
