/*
 * Lets the consent platform collect and keep the answer, so nothing is stored here. RequestConsent
 * attaches the platform to a new kept-alive object and then initializes it; the three outcomes
 * handled, a dismissed dialog, no consent needed and an error, all lead to onComplete.
 */
using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Consent under the TCF 2 framework, collected by the consent platform.</summary>
public class UsercentricsConsentSource : ConsentSourceBase
{
    [Authored] public IUsercentricsSdk sdk = null!;
    [Authored] public string settingsID = "";

    public override bool QueryActive() => !string.IsNullOrEmpty(settingsID);

    public override void RequestConsent(Action onComplete)
    {
        var host = new SceneObject("Usercentrics");
        host.KeepAlive();
        sdk.Attach(host, SettingsService.GetVariable("zn_usercentrics", settingsID), consentMediation: true);
        sdk.Initialize(OnReady, OnError);

        void OnReady(bool shouldCollectConsent)
        {
            if (shouldCollectConsent)
            {
                sdk.ShowFirstLayer(onComplete);
            }
            else
            {
                onComplete();
            }
        }

        void OnError(string message)
        {
            Log.Warning("Usercentrics consent failed to initialize");
            // The start-up waits for this call, so a failed platform must report completion too,
            // or the game would not get past consent.
            onComplete();
        }
    }

    public override void EditConsent(Action onComplete) => sdk.ShowSecondLayer(showCloseButton: true, onComplete);

    public override ConsentState GetDefaultConsent(ConsentTopic topic) => ConsentState.NoAnswer;

    /// <summary>
    /// With Approval for every topic, CheckSimpleConsent answers true; the player's detailed choice
    /// is read from the TCF string through GetData.
    /// </summary>
    public override ConsentState GetConsentState(ConsentTopic topic) => ConsentState.Approval;

    public override bool IsEditConsentAvailable() => true;

    public override bool CheckCompatibility(ConsentCompatibility compatibility) => compatibility == ConsentCompatibility.Tcf2;

    public override void GetData(ConsentCompatibility compatibility, Action<string>? onData)
    {
        if (onData is not null)
        {
            sdk.GetTCFData(onData);
        }
    }
}
