using System;
using Tarnwick.Platform;
using Zarn.Core;

namespace Tarnwick.Offline;

/// <summary>A consent platform whose every layer is one plain dialog. It keeps the answer in the preferences.</summary>
/// <param name="dialog">Gives the dialog's template, which is built only when a layer is first shown.</param>
public sealed class OfflineConsentPlatform(Func<SimpleConsentUi> dialog) : IUsercentricsSdk
{
    private const string AnswerKey = "OFFLINE_CONSENT_GIVEN";

    private readonly Journal journal = new("consent");
    private SceneObject? home;

    public void Attach(SceneObject host, string settingsId, bool consentMediation) => home = host;

    public void Initialize(Action<bool> onReady, Action<string> onError)
    {
        journal.Write("initialize");
        Later.Call(() => onReady(!Preferences.Has(AnswerKey)));
    }

    public void ShowFirstLayer(Action onDismiss) => Show("first", onDismiss);

    public void ShowSecondLayer(bool showCloseButton, Action onDismiss) => Show("second", onDismiss);

    /// <summary>There is no vendor to pass a consent string to.</summary>
    public void GetTCFData(Action<string> onData) => Later.Call(() => onData(""));

    private void Show(string layer, Action onDismiss)
    {
        journal.Write("show-layer", layer);
        var shown = dialog().CreateCopy(home?.Transform);
        shown.OnAccept += () =>
        {
            Preferences.Set(AnswerKey, 1);
            Preferences.Save();
            shown.SceneObject.Destroy();
            onDismiss();
        };
    }
}
