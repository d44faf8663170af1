/*
 * Pairs the outcome of a provider's start-up with an optional message. AdShowModule rejects a
 * provider until its WasSuccessful is true, which a start-up with errors still satisfies.
 */
namespace BrontalEngine.Ads.AdProviders;

public enum InitializationResultType
{
    /// <summary>No report yet.</summary>
    None,
    Successful,
    SuccessfulWithErrors,
    Failed,
}

/// <summary>How a provider's start-up went.</summary>
public readonly record struct InitializationResult(InitializationResultType Type, string? Message = "")
{
    /// <summary>
    /// The default value bypasses the constructor, so Message is null here and not an empty string;
    /// HasMessage accepts both.
    /// </summary>
    public static InitializationResult None => default;

    public static InitializationResult Successful => new(InitializationResultType.Successful);

    public static InitializationResult Failed => new(InitializationResultType.Failed);

    public bool WasSuccessful => Type is InitializationResultType.Successful or InitializationResultType.SuccessfulWithErrors;

    public bool HasMessage => !string.IsNullOrEmpty(Message);
}
