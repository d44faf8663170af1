using System;

namespace Zarn.Core;

/// <summary>What the game needs of the attribution platform.</summary>
public interface ITenjinSdk
{
    /// <summary>The platform as the account with this key sees it.</summary>
    ITenjinSdk GetInstance(string apiKey);

    void Connect();

    /// <summary>Lets the platform collect the mediation network's impression revenue by itself.</summary>
    void SubscribeAppLovinImpressions();

    void SendEvent(string name);

    void RequestTrackingAuthorizationWithCompletionHandler(Action<int> onStatus);
}
