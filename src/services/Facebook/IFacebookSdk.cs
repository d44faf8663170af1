using System;
using System.Collections.Generic;

namespace Zarn.Core;

/// <summary>What the game needs of the social platform. A link request answers at most once, perhaps with an empty address.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitComplete, Action<bool> onGameHidden);

    void ActivateApp();

    void LogAppEvent(string name, Dictionary<string, object?> parameters);

    void LogPurchase(float amount, string? currency);

    void GetAppLink(Action<string?> onTargetUrl);

    void FetchDeferredAppLinkData(Action<string?> onTargetUrl);
}
