/*
 * Records how a show request was decided, so that deciding and showing can be separate steps.
 * AdShowModule clears the command, stores the request, adds a filter result for each provider it
 * examines and sets the chosen provider last. The finished command is then run or written to a
 * log.
 */
using System.Collections.Generic;
using System.Text;
using BrontalEngine.Ads.AdProviders;

namespace BrontalEngine.Ads.Showing;

/// <summary>Whether one provider could serve a request, and why not.</summary>
public readonly record struct AdProviderFilterResult(AdProvider AdProvider, AdError Error)
{
    public bool WasSuccessful => Error.Type == AdErrorType.None;
}

/// <summary>The decision whether a request can be shown now, and by which provider.</summary>
public sealed class AdShowCommand(AdShowParameters? adShowParameters = null)
{
    public AdShowParameters? AdShowParameters { get; internal set; } = adShowParameters;

    public AdPlacement? AdPlacement => AdShowParameters?.AdPlacement;

    /// <summary>
    /// A provider is set only once the gates and filters have passed, so its presence alone marks a
    /// command that can be run.
    /// </summary>
    public bool IsValid => AdProvider is not null;

    public AdError Error { get; internal set; }

    public AdProvider? AdProvider { get; internal set; }

    /// <summary>In the order of the placement's entries.</summary>
    public List<AdProvider> ReadyAdProviders { get; } = [];

    /// <summary>
    /// Includes the refused providers with their errors. It stays empty when a gate refuses the
    /// request before any provider is examined.
    /// </summary>
    public List<AdProviderFilterResult> AdProviderPreparationResults { get; } = [];

    /// <summary>
    /// Makes the command reusable. The lists are emptied in place, so code that kept a reference to
    /// one sees it change.
    /// </summary>
    public void Clear()
    {
        AdShowParameters = null;
        Error = AdError.Empty;
        AdProvider = null;
        ReadyAdProviders.Clear();
        AdProviderPreparationResults.Clear();
    }

    public void AppendLog(StringBuilder builder, string prefix)
    {
        builder.AppendLine($"{prefix}Is valid: {IsValid}")
            .AppendLine($"{prefix}Ad provider: {AdProvider?.ObjectName ?? AdShowParameters.NotAvailable}")
            .AppendLine($"{prefix}Error: {Error}")
            .AppendLine($"{prefix}Ad provider filter results:");
        foreach (var result in AdProviderPreparationResults)
        {
            builder.AppendLine($"{prefix}\t* {result.AdProvider.ObjectName}")
                .AppendLine($"{prefix}\t\tIs ready: {result.WasSuccessful}")
                .AppendLine($"{prefix}\t\tError: {result.Error}");
        }
    }
}
