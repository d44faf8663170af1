using System.Collections.Generic;

namespace Clipmason.core;

/// <summary>
/// Time-value pairs evaluated stepwise, for booleans, triggers, integers and plain floats. A run of equal values keeps its first
/// pair and one that moves to the time of the latest repeat.
/// </summary>
public sealed partial class CM_ParamData<T> : IPairList where T : struct
{
    /// <summary>One recorded value; a trigger's value says whether it is still armed.</summary>
    public sealed class CM_ValuePair(float time, T value)
    {
        public float time = time;
        public T value = value;
    }

    public readonly List<CM_ValuePair> valuePairs = [];
    private T lastValue;
    private int index;
    private bool lastWasEqual;

    /// <summary>Time of the last pair; 0 without pairs.</summary>
    public float duration => valuePairs.Count > 0 ? valuePairs[^1].time : 0;

    /// <param name="forceEntry">Appends even a repeat, as triggers need.</param>
    public void AddKey(float time, T value, bool forceEntry)
    {
        var equal = EqualityComparer<T>.Default.Equals(value, lastValue);
        if (equal && lastWasEqual && !forceEntry && index > 1)
        {
            valuePairs[index - 1].time = time;
            return;
        }

        valuePairs.Add(new CM_ValuePair(time, value));
        lastWasEqual = equal;
        lastValue = value;
        index++;
    }

    /// <summary>The value of the last pair at or before the time; <paramref name="ok"/> is false before the first.</summary>
    public T Evaluate(float time, out bool ok)
    {
        if (valuePairs.Count == 0)
        {
            ok = false;
            return default;
        }

        ok = time >= valuePairs[0].time;
        return ok ? LastAtOrBefore(time)!.value : valuePairs[0].value;
    }

    /// <summary>
    /// True once for each armed pair, on the first evaluation at or after its time. A negative time re-arms every pair.
    /// Of two pairs passed between evaluations only the later fires.
    /// </summary>
    public bool EvaluateTrigger(float time)
    {
        if (valuePairs.Count == 0)
        {
            return false;
        }

        if (time < 0)
        {
            foreach (var pair in valuePairs)
            {
                pair.value = (T)(object)true;
            }

            return false;
        }

        if (LastAtOrBefore(time) is not { } last || !(bool)(object)last.value)
        {
            return false;
        }

        last.value = (T)(object)false;
        return true;
    }

    private CM_ValuePair? LastAtOrBefore(float time)
    {
        CM_ValuePair? last = null;
        foreach (var pair in valuePairs)
        {
            if (pair.time > time)
            {
                break;
            }

            last = pair;
        }

        return last;
    }
}
