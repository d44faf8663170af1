using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Consent by the game's own dialog, which is shown until it has been accepted once.</summary>
public class SimpleConsentSource : ConsentSourceBase
{
    private const string AnswerKey = "_simpleConsent";

    [Authored] public SimpleConsentUi? prefabSimpleConsentUi;

    /// <summary>What the dialog's policy button opens, where it has one.</summary>
    [Authored] public string urlPrivacyPolicy = "";

    private bool _consent;

    public override bool QueryActive() => prefabSimpleConsentUi is not null;

    public override void RequestConsent(Action onComplete)
    {
        _consent = DssRt.GetBool(AnswerKey, false);
        if (_consent)
        {
            onComplete();
            return;
        }

        var dialog = prefabSimpleConsentUi!.CreateCopy();
        dialog.OnViewPolicy += () => App.OpenLink(urlPrivacyPolicy);
        dialog.OnAccept += () =>
        {
            _consent = true;
            DssRt.SetBool(AnswerKey, true);
            DssRt.Save();
            onComplete();
        };
    }

    public override void EditConsent(Action onComplete) => onComplete();

    public override ConsentState GetDefaultConsent(ConsentTopic topic) => ConsentState.NoAnswer;

    public override ConsentState GetConsentState(ConsentTopic topic) => _consent ? ConsentState.Approval : ConsentState.NoAnswer;

    public override bool CheckCompatibility(ConsentCompatibility compatibility) => compatibility == ConsentCompatibility.Simple;
}
