using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Which services run, and on which sources.</summary>
public class ServicesProfile : Asset
{
    /// <summary>In order of priority.</summary>
    [Authored] public List<SourceBase?> services = [];

    [Authored] public ConsentCompatibility defaultConsentCompatibility;
    [Authored] public bool attPromptAfterConsent = true;
    [Authored] public string attPrompt = "This uses device info for more personalized ads and content";
}
