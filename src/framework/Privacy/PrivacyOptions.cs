/*
 * Creates the single consent option on first read and keeps it in a static field. Options wraps
 * that same instance in a new list on each read, and enumeration goes through Options.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Privacy;

/// <summary>Everything that the player is asked to consent to.</summary>
public static class PrivacyOptions
{
    private static PersonalizationOption? personalization;

    static PrivacyOptions() => Statics.Track(typeof(PrivacyOptions));

    public static PersonalizationOption Personalization => personalization ??= new("Personalization", "PRIVACY_CONSENT_PERSONALIZATION");

    public static IReadOnlyList<PrivacyOption> Options => [Personalization];

    public static IEnumerator<PrivacyOption> GetEnumerator() => Options.GetEnumerator();
}
