using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The place of the app-open ads of <see cref="AdMobAdSource"/>. It does nothing.</summary>
public class AdMobOpenAdsManager : Component;
