using System.Collections.Generic;
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// A notice that slides in over the menus whenever an upgrade's installation is over, by its time, by expiry or skipped,
/// and slides out again after a moment.
/// </summary>
public sealed class UpgradeInstalledNotifier : Component
{
    [Authored] public SlidePanel SlidePanel = null!;

    /// <summary>Seconds of game time that the notice stays in.</summary>
    [Authored] public float IdleTime = 1.5f;

    private IEnumerator<Wait>? display;

    public UiRect RectTransform => Require<UiRect>();

    /// <summary>Shows the notice for a finished installation; the record itself is not shown.</summary>
    public void OnUpgradeInstalled(PurchaseInformation? purchase)
    {
        if (display is not null)
        {
            StopRoutine(display);
        }

        display = Display();
        Run(display);
    }

    public void DeveloperTest() => OnUpgradeInstalled(null);

    protected override void OnWake()
    {
        if (GuiManager.Instance?.UiRoot is { } root)
        {
            Transform.SetParent(root.MenuRoot.Transform, keepWorldPose: false);
            RectTransform.FullStretch();
        }
    }

    protected override void OnEnabled()
    {
        MenuManager.Instance?.OnMenuActivated += OnMenuActivated;
        ShopManager.Instance?.OnPaywallRemoved += OnUpgradeInstalled;
    }

    protected override void OnDisabled()
    {
        if (BrontalCore.IsShuttingDown)
        {
            return;
        }

        MenuManager.Instance?.OnMenuActivated -= OnMenuActivated;
        ShopManager.Instance?.OnPaywallRemoved -= OnUpgradeInstalled;
    }

    private void OnMenuActivated(Menu menu) => Transform.SiblingIndex = int.MaxValue;

    private IEnumerator<Wait> Display()
    {
        SlidePanel.Show = true;
        yield return Wait.Seconds(IdleTime);
        SlidePanel.Show = false;
        display = null;
    }
}
