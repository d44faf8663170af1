/*
 * Keeps one answer in the preferences under Key and a copy in CachedConsentStatus. SetConsent
 * writes a new answer and announces it; Invalidate rereads the preferences and announces what was
 * changed elsewhere. Both end in OnConsentChangedInternal, which updates the copy and raises the
 * event. PrivacyManager subscribes and saves the preferences later.
 */
using System;
using System.Globalization;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace BrontalEngine.Privacy;

public readonly record struct ConsentStatus(bool HasRecord, bool HasConsent);

/// <summary>A yes-or-no question to the player. The preferences keep the answer and, for a yes, when it was given.</summary>
public class PrivacyOption(string name, string key)
{
    public event Action<PrivacyOption, bool>? OnConsentChanged;

    public string Name { get; } = name;

    public string Key { get; } = key;

    /// <summary>As of the last change or invalidation.</summary>
    public ConsentStatus CachedConsentStatus { get; private set; }

    protected static LogCategory Lc => PrivacyManager.Lc;

    private string TimeKey => Key + "_TIME";

    public void Initialize()
    {
        InitializeInternal();
        Invalidate();
    }

    /// <summary>Reads the stored answer and announces it if it differs from the cached one.</summary>
    public virtual void Invalidate()
    {
        var status = new ConsentStatus(HasConsentRecord(), HasConsent());
        // Both fields count. The cache starts as (false, false), so a stored no, (true, false), is
        // announced on the first read, while a missing answer is not.
        if (status != CachedConsentStatus)
        {
            OnConsentChangedInternal(status.HasRecord, status.HasConsent);
        }
    }

    public virtual bool HasConsentRecord() => Preferences.Has(Key);

    /// <summary>
    /// A missing answer counts as no; HasConsentRecord tells the two apart.
    /// </summary>
    public virtual bool HasConsent() => HasConsentRecord() && Preferences.GetInt(Key) > 0;

    public virtual void SetConsent(bool newHasConsented)
    {
        // The record is checked too, so that a first no is stored although HasConsent already
        // returns false.
        if (HasConsentRecord() && HasConsent() == newHasConsented)
        {
            return;
        }

        Preferences.Set(Key, newHasConsented ? 1 : 0);
        if (newHasConsented)
        {
            Preferences.Set(TimeKey, Clock.UtcNow.ToLocalTime().ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Preferences.Remove(TimeKey);
        }

        OnConsentChangedInternal(hasConsentRecord: true, newHasConsented);
    }

    protected virtual void InitializeInternal()
    {
    }

    protected void OnConsentChangedInternal(bool hasConsentRecord, bool hasConsent)
    {
        // Updated before the event, so a listener that reads the cache or calls Invalidate finds
        // the new answer and does not set off a second announcement.
        CachedConsentStatus = new ConsentStatus(hasConsentRecord, hasConsent);
        HvDebug.Log(Lc, Verbosity.Informational, () => $"Privacy option \"{Name}\" consent: {(hasConsent ? "yes" : "no")}.");
        OnConsentChanged.RaiseGuarded(this, hasConsent);
    }
}
