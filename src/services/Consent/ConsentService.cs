/*
 * Stands between the game and one consent source. OnInitialize takes the source, RequestConsent
 * asks at start-up, and the static members answer through _instance, so they fall back to a
 * default until a service and its source exist. Both asking and editing end in Answered, which
 * first lets the caller go on and then raises OnConsentChanged.
 */
using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Asks for consent once per start, lets the player change the answer, and tells what was agreed to.</summary>
public class ConsentService() : ServiceBase<ConsentSourceBase>(singleSource: true)
{
    private static ConsentService? _instance;

    private ConsentSourceBase? _source;

    static ConsentService() => Statics.Track(typeof(ConsentService));

    public static event Action? OnConsentChanged;

    private static ConsentSourceBase? Source => _instance?._source;

    public static bool IsEditConsentAvailable() => Source?.IsEditConsentAvailable() ?? false;

    public static bool CheckCompatibility(ConsentCompatibility compatibility) => Source?.CheckCompatibility(compatibility) ?? false;

    /// <summary>True where nobody is asked at all.</summary>
    public static bool CheckSimpleConsent(ConsentTopic topic) => Source?.GetConsentState(topic) switch
    {
        ConsentState.Refusal => false,
        ConsentState.NoAnswer => Source.GetDefaultConsent(topic) == ConsentState.Approval,
        _ => true,
    };

    public static void EditConsent(Action? onComplete = null)
    {
        // A source that offers no editing, such as SimpleConsentSource, is not asked: the caller's
        // callback runs at once and OnConsentChanged is not raised.
        if (Source is { } source && source.IsEditConsentAvailable())
        {
            source.EditConsent(() => Answered(onComplete));
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public static void GetData(ConsentCompatibility compatibility, Action<string>? onData)
    {
        if (Source is { } source)
        {
            source.GetData(compatibility, onData);
        }
        else
        {
            // The callback is still called without a source, so a caller waiting for the string is
            // not left hanging.
            onData?.Invoke("");
        }
    }

    public void RequestConsent(Action? onComplete)
    {
        if (_source is not null)
        {
            _source.RequestConsent(() => Answered(onComplete));
        }
        else
        {
            // Without a source the start-up must still go on, so completion is reported though
            // nobody was asked.
            onComplete?.Invoke();
        }
    }

    public override bool OnInitialize(ZarnCore core)
    {
        _source = GetTypedSource();
        if (_source is null)
        {
            Log.Warning("No Consent Source found");
        }

        return _source is not null;
    }

    protected override void OnWake() => BecomeInstance(ref _instance);

    private static void Answered(Action? onComplete)
    {
        onComplete?.Invoke();
        OnConsentChanged.RaiseGuarded();
    }
}
