using System.Collections.Generic;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace BrontalEngine.Privacy;

/// <summary>Consent to personalised advertising.</summary>
public class PersonalizationOption(string name, string key) : PrivacyOption(name, key)
{
    /// <summary>Real seconds.</summary>
    public const float InvalidationRepeatDelay = 5;

    private float lastInvalidation;

    /// <summary>Whether the operating system has a tracking-permission dialog of its own.</summary>
    public static bool SupportsAttCheck => false;

    public static void ShowAttPrompt() =>
        HvDebug.LogWarning(Lc, "The tracking-permission dialog was requested on a platform that is not iOS.");

    public override void Invalidate()
    {
        base.Invalidate();
        lastInvalidation = Clock.RealTime;
    }

    /// <summary>An endless routine that keeps looking for an answer given from outside.</summary>
    public IEnumerator<Wait> WatchForRecord()
    {
        while (true)
        {
            UpdateInternal();
            yield return Wait.NextFrame;
        }
    }

    public void UpdateInternal()
    {
        if (!CachedConsentStatus.HasRecord && Clock.RealTime - lastInvalidation >= InvalidationRepeatDelay)
        {
            Invalidate();
        }
    }
}
