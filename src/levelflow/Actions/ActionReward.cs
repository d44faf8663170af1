using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.Flow;
using Zarn.UI;

namespace Orbel.Levels;

/// <summary>
/// Offers a reward paid by a rewarded ad, or a skip. A claim keeps the action running: what ends it then is the level's matter.
/// Both add to a global variable.
/// </summary>
public partial class ActionReward : LevelActionStandardNav
{
    [Authored] public int amountClaim = 1;
    [Authored] public int amountSkip;

    /// <summary>The id of a variable of the global set; empty for none.</summary>
    [Authored] public string globalVariable = "";

    [Authored] public bool skipEndsLevel = true;
    [Authored] public string adPlacement = "reward";
    [Authored] public ViziroButton? buttonClaim;
    [Authored] public ViziroButton? buttonSkip;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onClaim = new();
    [Authored] public AuthoredEvent onSkip = new();
    [Authored] public AuthoredEvent onComplete = new();
    [Authored] public bool _selectionMade;

    /// <summary>The ad has answered, or the skip was taken: later callbacks change nothing.</summary>
    private bool _settled;

    public static void IncreaseGlobalVariable(string id, int amount)
    {
        if (amount == 0 || id.Length == 0 || OrbelRt.GetGlobalVariables() is not { } globals)
        {
            return;
        }

        globals.SetInt(id, amount + (globals.HasVariable(id) ? globals.GetInt(id) : 0));
    }

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        buttonClaim?.onValidClick.Listen(OnClaim);
        buttonSkip?.onValidClick.Listen(OnSkip);
        yield return Wait.While(IsRunning);
    }

    public void OnClaim()
    {
        if (!_selectionMade)
        {
            _selectionMade = true;
            AdService.ShowRewardedAd(OnRewardedAdEnded, adPlacement);
        }
    }

    public void OnSkip()
    {
        if (!_selectionMade)
        {
            _selectionMade = true;
            Settle(Skip);
        }
    }

    public void IssueReward()
    {
        SetState(amountClaim);
        IncreaseGlobalVariable(globalVariable, amountClaim);
        onClaim.Fire();
    }

    public void Skip()
    {
        SetState(amountSkip);
        IncreaseGlobalVariable(globalVariable, amountSkip);
        onSkip.Fire();
        if (skipEndsLevel)
        {
            GetLevel()?.EndLevel(FlowTaskResult.LevelResult.Skip);
        }
        else
        {
            AbortAction(succeeded: true);
        }
    }

    /// <summary>
    /// An ad closed without a reward counts as a skip, after one frame in which a late reward may still arrive, so that the buttons
    /// never stay dead.
    /// </summary>
    public void OnRewardedAdEnded(int amount)
    {
        if (amount > 0)
        {
            Settle(IssueReward);
        }
        else if (amount == AdService.NoAdReady || !SceneObject.IsLive)
        {
            Settle(Skip);
        }
        else
        {
            Run(SkipUnlessRewarded());
        }
    }

    private IEnumerator<Wait> SkipUnlessRewarded()
    {
        yield return Wait.NextFrame;
        Settle(Skip);
    }

    private void Settle(Action outcome)
    {
        if (!_settled)
        {
            _settled = true;
            outcome();
        }
    }
}
