namespace BrontalEngine.Ads;

/// <summary>Why an ad could not be shown.</summary>
public enum AdErrorType
{
    None = 0,
    Undefined = 1,
    ProviderNotInitialized = 10,
    NoProviders = 11,
    ProvidersNotReady = 12,
    PlacementNotProvided = 20,
    PlacementNotSupported = 21,
    PlacementNotCached = 22,
    CapReached = 30,
    WaitingForInterval = 31,
    InvalidShowCommand = 40,
    AdBlocked = 41,
    AlreadyShowingAd = 42,
}

/// <summary>A reason and, unless logging is suppressed, its details.</summary>
public readonly struct AdError(AdErrorType type, string? message = null)
{
    public static AdError Empty => default;

    public AdErrorType Type { get; } = type;

    public string Message => message ?? "";

    public override string ToString() => $"({Type}) {Message}";
}
