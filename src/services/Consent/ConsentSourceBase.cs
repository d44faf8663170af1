using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

public enum ConsentState
{
    NoAnswer,
    Approval,
    Refusal,
}

public enum ConsentTopic
{
    Minimal,
    Analytics,
    PersonalAds,
}

public enum ConsentCompatibility
{
    Simple,
    Tcf2,
}

/// <summary>One way of asking the player for consent and of remembering the answer.</summary>
public class ConsentSourceBase : SourceBase<ConsentService>
{
    public override IEnumerator<Wait> InitializeBeforeConsent()
    {
        yield return Wait.EndOfFrame;
    }

    public override IEnumerator<Wait> InitializeAfterConsent()
    {
        yield return Wait.EndOfFrame;
    }

    /// <summary>The start-up waits until <paramref name="onComplete"/> is called.</summary>
    public virtual void RequestConsent(Action onComplete)
    {
    }

    public virtual void EditConsent(Action onComplete)
    {
    }

    /// <summary>What holds while there is no answer.</summary>
    public virtual ConsentState GetDefaultConsent(ConsentTopic topic) => ConsentState.Approval;

    public virtual ConsentState GetConsentState(ConsentTopic topic) => ConsentState.NoAnswer;

    public virtual bool IsEditConsentAvailable() => false;

    public virtual bool CheckCompatibility(ConsentCompatibility compatibility) => false;

    public virtual void GetData(ConsentCompatibility compatibility, Action<string>? onData) => onData?.Invoke("");
}
