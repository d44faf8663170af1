using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>What the game needs of the consent platform, which shows its own dialogs and keeps the answer itself.</summary>
public interface IUsercentricsSdk
{
    /// <summary>Gives the platform a kept-alive object to live on, and the account's settings.</summary>
    void Attach(SceneObject host, string settingsId, bool consentMediation);

    /// <summary><paramref name="onReady"/> learns whether consent must be collected.</summary>
    void Initialize(Action<bool> onReady, Action<string> onError);

    void ShowFirstLayer(Action onDismiss);

    void ShowSecondLayer(bool showCloseButton, Action onDismiss);

    /// <summary>Answers the consent string.</summary>
    void GetTCFData(Action<string> onData);
}
