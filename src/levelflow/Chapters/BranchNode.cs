using System;
using Tarnwick.Platform;

namespace Orbel;

/// <summary>Picks one of two successors by its conditions. Without conditions it takes the false one.</summary>
public class BranchNode : FlowNode
{
    public const int NotEvaluated = -1;

    public readonly NodePort conditionTrue;
    public readonly NodePort conditionFalse;

    [Authored] public Condition[] conditions = [];
    [Authored] public ConditionalCompareMethod comparisonMethod;

    /// <summary>The last outcome: 1, 0 or <see cref="NotEvaluated"/>.</summary>
    public int rt_evaluated = NotEvaluated;

    public BranchNode() => (conditionTrue, conditionFalse) = (new(this, nameof(conditionTrue)), new(this, nameof(conditionFalse)));

    public override void Init() => ConditionalsConfig();

    public override NodePort? GetValue(string port) => port switch
    {
        nameof(conditionTrue) => conditionTrue,
        nameof(conditionFalse) => conditionFalse,
        _ => base.GetValue(port),
    };

    /// <summary>The next node; null ends the chapter.</summary>
    public FlowNode? Evaluate()
    {
        var outcome = CalculateOutcome();
        rt_evaluated = outcome ? 1 : 0;
        return (outcome ? conditionTrue : conditionFalse).ConnectedNode;
    }

    public bool CalculateOutcome() => Condition.EvaluateAll(conditions, comparisonMethod);

    public int GetEvaluatedState() => rt_evaluated;

    /// <summary>A linear funnel decides its branches in advance, so authors are offered only constants.</summary>
    public void ConditionalsConfig()
    {
        if (OrbelRt.GetConfig()?.funnelMode == OrbelConfig.FunnelMode.Linear)
        {
            Array.ForEach(conditions, condition => condition.constantsOnly = true);
        }
    }
}
