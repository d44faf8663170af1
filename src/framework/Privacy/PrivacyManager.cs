/*
 * Connects the entries of PrivacyOptions.Options to one handler on wake. When an option reports a
 * change, the handler marks a save as pending and passes the change on to this manager's own
 * listeners; OnFrame then does the saving. The answers themselves live in the options and the
 * preferences, not here.
 */
using System;
using BrontalEngine.Core;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace BrontalEngine.Privacy;

/// <summary>Announces every change of consent and saves the preferences on the frame after it.</summary>
public class PrivacyManager : Manager<PrivacyManager>
{
    public static readonly LogCategory Lc = new("privacy", "Privacy");

    private bool isSavePending;

    public event Action<PrivacyOption, bool>? OnConsentChanged;

    public override bool IsPersistentManager => true;

    /// <summary>Whether the player has answered, with a yes or a no.</summary>
    public static bool HasConsentRecord(PrivacyOption option) => option.HasConsentRecord();

    public bool HasConsentedTo(PrivacyOption option) => option.HasConsent();

    public void SetConsent(PrivacyOption option, bool hasConsented) => option.SetConsent(hasConsented);

    public void SetConsentToAll(bool hasConsented)
    {
        foreach (var option in PrivacyOptions.Options)
        {
            SetConsent(option, hasConsented);
        }
    }

    public void InvalidateConsentStatus()
    {
        HvDebug.Log(Lc, "Invalidating privacy option consent status...");
        foreach (var option in PrivacyOptions.Options)
        {
            // PersonalizationOption's override also restarts its repeat delay here.
            option.Invalidate();
        }
    }

    protected virtual void OnConsentChangedInternal(PrivacyOption option, bool hasConsented)
    {
        isSavePending = true;
        OnConsentChanged.RaiseGuarded(option, hasConsented);
    }

    protected override void AwakeManager()
    {
        foreach (var option in PrivacyOptions.Options)
        {
            // Subscribed before Initialize, because that call already announces a stored answer,
            // which would otherwise be missed.
            option.OnConsentChanged += OnConsentChangedInternal;
            option.Initialize();
        }
    }

    protected override void OnFrame()
    {
        // Several changes between two frames, as SetConsentToAll can cause, share a single save.
        if (isSavePending)
        {
            Preferences.Save();
            isSavePending = false;
        }
    }
}
