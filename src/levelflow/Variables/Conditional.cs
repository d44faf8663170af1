/*
 * Each lifecycle hook passes its own moment to CalculateIfDue, which calculates only at the one
 * that updateMethod names. CalculateOutcome gets the answer from Condition.EvaluateAll and gives
 * it to TriggerResult, which remembers it and fires the events if it differs from the last.
 */
using Tarnwick.Platform;

namespace Orbel;

/// <summary>Evaluates conditions on a schedule and fires its events when the outcome changes.</summary>
public class Conditional : Component
{
    [Authored] public ConditionalUpdateMethod updateMethod = ConditionalUpdateMethod.Update;
    [Authored] public Condition[] conditions = [];
    [Authored] public ConditionalCompareMethod comparisonMethod;
    [Authored] public AuthoredEvent onChange = new();
    [Authored] public AuthoredEvent onConditionTrue = new();
    [Authored] public AuthoredEvent onConditionFalse = new();

    /// <summary>
    /// Null until the first result, so that one fires even when it is false. It is kept when the
    /// component is disabled and enabled again.
    /// </summary>
    private bool? _resultState;

    public enum ConditionalUpdateMethod
    {
        Awake,
        Enable,
        Start,
        Update,
        Late,
        /// <summary>
        /// No hook passes this value, so evaluation waits for a call to CalculateOutcome.
        /// </summary>
        Manual,
    }

    /// <summary>Without conditions it is false, and nothing fires.</summary>
    public bool CalculateOutcome() => conditions.Length > 0 && TriggerResult(Condition.EvaluateAll(conditions, comparisonMethod));

    public bool TriggerResult(bool state)
    {
        if (state != _resultState)
        {
            // Stored before firing, so a listener that evaluates again with the same outcome does
            // not fire the events twice.
            _resultState = state;
            onChange.Fire();
            (state ? onConditionTrue : onConditionFalse).Fire();
        }

        return state;
    }

    public bool GetLastOutcome() => _resultState == true;

    public bool ShowAndOr() => conditions.Length > 1;

    protected override void OnWake() => CalculateIfDue(ConditionalUpdateMethod.Awake);

    protected override void OnEnabled() => CalculateIfDue(ConditionalUpdateMethod.Enable);

    protected override void OnFirstFrame() => CalculateIfDue(ConditionalUpdateMethod.Start);

    protected override void OnFrame() => CalculateIfDue(ConditionalUpdateMethod.Update);

    protected override void OnLateFrame() => CalculateIfDue(ConditionalUpdateMethod.Late);

    private void CalculateIfDue(ConditionalUpdateMethod moment)
    {
        if (updateMethod == moment)
        {
            CalculateOutcome();
        }
    }
}
