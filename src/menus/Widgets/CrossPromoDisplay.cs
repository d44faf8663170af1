/*
 * Shows or hides a cross-promotion object and stretches it to its holder. On wake the decoration
 * is turned off, and on the first frame the view is hidden and scaled. OnCrossPromoShowing turns
 * both on, while a failed load or an ad-removal update turns off only the root. After that, late
 * frames compare the holder's size with lastSize and rescale when it differs.
 */
using System.Numerics;
using Tarnwick.Ads;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Gui.Menus;

/// <summary>Holds a cross-promotion view: hidden until a promotion shows, scaled to fit the holder, with extra decoration beside.</summary>
public sealed class CrossPromoDisplay : Component
{
    [Authored] public SceneObject CrossPromoRoot = null!;
    [Authored] public UiRect OwnRect = null!;
    [Authored] public UiRect PromoRect = null!;
    [Authored] public SceneObject[] AdditionalContentRoots = [];

    private Vector2 lastSize;

    public void UpdateHiding() => CrossPromoRoot.Active = false;

    public void UpdatePromoScale()
    {
        var (own, promo) = (OwnRect.Size, PromoRect.Size);
        if (promo.X > 0 && promo.Y > 0)
        {
            // The axes scale separately, so proportions are not kept: a 300 by 100 holder over a
            // 200 by 100 promotion gives 1.5 and 1. The check above prevents a division by zero.
            PromoRect.Transform.LocalScale = new Vector3(own.X / promo.X, own.Y / promo.Y, 0);
        }
    }

    public void SetAdditionalContentEnabled(bool enabled)
    {
        foreach (var root in AdditionalContentRoots)
        {
            root.Active = enabled;
        }
    }

    public void OnCrossPromoShowing()
    {
        CrossPromoRoot.Active = true;
        SetAdditionalContentEnabled(true);
    }

    public void OnCrossPromoLoadFailed() => CrossPromoRoot.Active = false;

    public void OnAdRemovalUpdated(bool removed) => UpdateHiding();

    protected override void OnWake() => SetAdditionalContentEnabled(false);

    protected override void OnFirstFrame()
    {
        UpdateHiding();
        UpdatePromoScale();
        lastSize = OwnRect.Size;
    }

    /// <summary>A change of the holder's size rescales the promotion.</summary>
    protected override void OnLateFrame()
    {
        if (OwnRect.Size != lastSize)
        {
            lastSize = OwnRect.Size;
            UpdatePromoScale();
        }
    }

    protected override void OnDestruction() => TwAdManager.OnAdRemovalUpdated -= OnAdRemovalUpdated;
}
