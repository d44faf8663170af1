/*
 * Plays the part of an ad network with local cards and canvas copies, and answers through events.
 * Load marks a format as ready on a later frame; Show uses up that mark and starts Play, which
 * waits for any ad on screen and then raises the ad's events in order. Banners and MRecs take
 * another path: CreateView makes a hidden copy under its unit id, and the other view methods look
 * it up there, so it has to run first.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Zarn.Core;
using static Zarn.Core.AdService;

namespace Tarnwick.Offline;

/// <summary>An ad network that always fills, because upgrades are paid for with rewarded ads, and that never earns anything.</summary>
/// <param name="card">Gives the template of the full-screen ads, which is built only when the first one is shown.</param>
/// <param name="banner">A canvas template whose first child is the banner.</param>
/// <param name="mrec">The same for the MRec.</param>
public sealed class OfflineMediation(Func<OfflineAdCard> card, SceneObject banner, SceneObject mrec) : IMaxSdk
{
    private const string Network = "Offline";

    private readonly Journal journal = new("ads");
    /// <summary>
    /// Readiness belongs to the format, not the unit id: once one rewarded unit has loaded, IsReady
    /// is true for every rewarded unit.
    /// </summary>
    private readonly HashSet<AdFormat> loaded = [];
    private readonly Dictionary<string, (AdFormat Format, SceneObject Root)> views = [];
    private bool isShowing;

    public event Action<MaxConfiguration>? Initialized;

    public event Action<AdEvent>? AdEventRaised;

    public void Initialize(string sdkKey)
    {
        journal.Write("initialize");
        Later.Call(() => Initialized.RaiseGuarded(new MaxConfiguration()));
    }

    public void SetHasUserConsent(bool hasConsent) => journal.Write("consent", parameters: new() { ["given"] = hasConsent });

    public void Load(AdFormat format, string unitId)
    {
        journal.Write("load", $"{format}");
        Later.Call(() =>
        {
            // Marked before the event is raised, so a listener that asks IsReady at once gets
            // true.
            loaded.Add(format);
            AdEventRaised.RaiseGuarded(new AdEvent(format, AdEventKind.Loaded, new AdInfo(Network, "card", unitId)));
        });
    }

    public bool IsReady(AdFormat format, string unitId) => loaded.Contains(format);

    public void Show(AdFormat format, string unitId, string placement)
    {
        journal.Write("show", $"{format}", new() { ["placement"] = placement });
        // Removed when the ad is requested, not when it ends, so IsReady stays false until another
        // Load has answered. Show itself does not check the mark.
        loaded.Remove(format);
        Later.Start(Play(format, new AdInfo(Network, "card", unitId, placement)));
    }

    public void CreateView(AdFormat format, string unitId, AdDisplayPosition position)
    {
        var root = (format == AdFormat.Banner ? banner : mrec).CreateCopy();
        root.Active = false;
        root.KeepAlive();
        var rect = UiRect.Of(root.Transform.Children[0]);
        // Anchors and pivot share one point, so with a zero offset the view sits flush against
        // that part of its parent. TopRight gives (1, 1), which puts its top right corner in the
        // parent's.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = AnchorOf(position);
        rect.AnchoredPosition = Vector2.Zero;
        views[unitId] = (format, root);
    }

    public void SetBannerBackgroundColor(string unitId, Color color) => views[unitId].Root.InChildren<UiImage>()?.Color = color;

    public void SetViewShown(string unitId, bool shown)
    {
        var (format, root) = views[unitId];
        journal.Write(shown ? "show" : "hide", $"{format}");
        root.OrNull()?.Active = shown;
    }

    private static Vector2 AnchorOf(AdDisplayPosition position) => position switch
    {
        AdDisplayPosition.TopLeft => new(0, 1),
        AdDisplayPosition.TopCenter => new(0.5f, 1),
        AdDisplayPosition.TopRight => new(1, 1),
        AdDisplayPosition.CenterLeft => new(0, 0.5f),
        AdDisplayPosition.Centered => new(0.5f, 0.5f),
        AdDisplayPosition.CenterRight => new(1, 0.5f),
        AdDisplayPosition.BottomLeft => new(0, 0),
        AdDisplayPosition.BottomRight => new(1, 0),
        _ => new(0.5f, 0),
    };

    /// <summary>Ads that were asked for in one frame are shown one after the other.</summary>
    private IEnumerator<Wait> Play(AdFormat format, AdInfo info)
    {
        yield return Wait.NextFrame;
        // Nothing yields between the end of this wait and setting the flag, so two waiting
        // routines cannot both get through.
        yield return Wait.While(() => isShowing);
        isShowing = true;
        Raise(AdEventKind.Displayed);
        Raise(AdEventKind.RevenuePaid);
        // Resumes only when the card's countdown is over, so the reward below is raised after the
        // full display and before Hidden.
        yield return Wait.For(card().Show(isRewarded: format == AdFormat.Rewarded));
        if (format == AdFormat.Rewarded)
        {
            Raise(AdEventKind.RewardEarned);
        }

        // Cleared before Hidden is raised, so nothing a listener does can leave the flag set and
        // block the ads still waiting.
        isShowing = false;
        Raise(AdEventKind.Hidden);

        void Raise(AdEventKind kind) => AdEventRaised.RaiseGuarded(new AdEvent(format, kind, info, RewardAmount: 1));
    }
}
