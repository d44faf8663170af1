/*
 * Turns an app link into a deep link and an attribution report. InitializeAfterConsent hands
 * OnDeeplink to the shared FacebookWrapper, which calls it back once a link has arrived, and
 * OnDeeplink picks the campaign fields out of the query with ValueOf.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Reads the campaign from the app link that the social platform delivers.</summary>
public class FacebookAttributionSource : AttributionSourceBase
{
    [Authored] public IFacebookSdk sdk = null!;

    public override IEnumerator<Wait> InitializeAfterConsent()
    {
        var facebook = FacebookWrapper.FindOrCreate(sdk);
        // Must come before Init: when the start completes, the wrapper asks for links only if a
        // callback is registered.
        facebook.RegisterDeeplinkAction(OnDeeplink);
        facebook.Init();
        yield break;
    }

    public void OnDeeplink(string link)
    {
        TriggerDeepLink(link);
        var pieces = link.Split(['?', '&'], StringSplitOptions.TrimEntries);
        var (source, campaign, medium) = (ValueOf(pieces, "source"), ValueOf(pieces, "campaign"), ValueOf(pieces, "medium"));
        // That link reports network "a", campaign "b" and cost type "cpm", as it names a campaign
        // but no medium. Without a campaign an empty medium stays empty.
        TriggerAttributed(new(
            network: source.Length > 0 ? source : "meta",
            campaign: campaign,
            creative: ValueOf(pieces, "creative"),
            costType: medium.Length == 0 && campaign.Length > 0 ? "cpm" : medium));
    }

    /// <summary>The last value given under the name, with or without "utm_" before it.</summary>
    private static string ValueOf(string[] pieces, string name)
    {
        var (longPrefix, shortPrefix) = ($"utm_{name}=", $"{name}=");
        var piece = pieces.LastOrDefault(p =>
            p.StartsWith(longPrefix, StringComparison.Ordinal) || p.StartsWith(shortPrefix, StringComparison.Ordinal));
        // The long prefix goes first: taking "source=" out of "utm_source=a" first would leave
        // "utm_a".
        return piece?.Replace(longPrefix, "").Replace(shortPrefix, "") ?? "";
    }
}
