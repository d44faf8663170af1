using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Consent by the game's own dialog, which is shown until it has been accepted once.</summary>
public class SimpleConsentSource : ConsentSourceBase
{
    private const string AnswerKey = "_simpleConsent";

    /// <summary>
    /// Where the dialog's template is in the catalogue. It is built only when a dialog is due: building it took the start, which
    /// the first picture waits for, some eighty milliseconds, and a player who has answered never sees it again.
    /// </summary>
    [Authored] public string pathSimpleConsentUi = "";

    /// <summary>What the dialog's policy button opens, where it has one.</summary>
    [Authored] public string urlPrivacyPolicy = "";

    private bool _consent;

    /// <summary>The dialog's template, built on first use; null if the catalogue has none.</summary>
    public SimpleConsentUi? prefabSimpleConsentUi => Library.Load<SimpleConsentUi>(pathSimpleConsentUi);

    public override bool QueryActive() => Library.Catalogue.Has(pathSimpleConsentUi);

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
