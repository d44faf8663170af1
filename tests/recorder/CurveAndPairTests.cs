/*
 * Exercises two keyed stores without starting a game: CM_CurveData for float curves and
 * CM_ParamData for lists of time and value pairs. Each test fills a fresh store in time order,
 * then checks which keys survived and what evaluation gives before, between and after them.
 */
using System.Linq;
using Clipmason.core;
using Xunit;

namespace Tarnwick.Recorder.Tests;

public sealed class CurveAndPairTests
{
    [Fact]
    public void A_run_of_equal_values_keeps_its_first_key_and_one_that_moves_to_the_latest_repeat()
    {
        var curve = new CM_CurveData();
        float[] values = [5, 5, 5, 5, 7];
        for (var t = 0; t < values.Length; t++)
        {
            curve.AddKey(t, values[t]);
        }

        // The fives at times 1, 2 and 3 share one key that slides forward, so the climb to 7
        // starts at 3 and not at 0.
        Assert.Equal([(0f, 5f), (3f, 5f), (4f, 7f)], curve.curve.Keys.Select(key => (key.Time, key.Value)));
        Assert.Equal(4, curve.duration);
        Assert.Equal(5, curve.Evaluate(2.5f, interpolate: true, out _));
        Assert.Equal(7, curve.Evaluate(10, interpolate: true, out _));
        var between = curve.Evaluate(3.05f, interpolate: true, out var ok);
        Assert.True(ok);
        Assert.InRange(between, 5.0001f, 6.9999f);
        Assert.Equal(5, curve.Evaluate(3.05f, interpolate: false, out _));
        // Before the first key the curve yields 0 and clears ok, while past the last key it holds
        // 7.
        Assert.Equal(0, curve.Evaluate(-1, interpolate: true, out ok));
        Assert.False(ok);
    }

    [Fact]
    public void A_key_at_a_time_already_recorded_replaces_the_last_and_a_later_repeat_keeps_it()
    {
        var curve = new CM_CurveData();
        curve.AddKey(0, 5);
        curve.AddKey(1, 5);
        curve.AddKey(1, 9);
        curve.AddKey(2, 5);

        Assert.Equal([(0f, 5f), (1f, 9f), (2f, 5f)], curve.curve.Keys.Select(key => (key.Time, key.Value)));
    }

    [Fact]
    public void A_recorded_jump_that_then_holds_never_overshoots()
    {
        var curve = new CM_CurveData();
        for (var frame = 0; frame <= 66; frame++)
        {
            curve.AddKey(frame * 0.02f, frame < 38 ? -960 : 625);
        }

        // The jump lies between 0.74 and 0.76, so steps of 0.005 also sample inside that gap,
        // where a smooth tangent could swing past either level.
        for (var t = 0f; t < 1.4f; t += 0.005f)
        {
            Assert.InRange(curve.Evaluate(t, interpolate: true, out _), -960, 625);
        }
    }

    [Fact]
    public void Pair_lists_compress_runs_even_of_the_zero_value_and_hold_between_pairs()
    {
        var flags = new CM_ParamData<bool>();
        flags.AddKey(0, false, forceEntry: false);
        flags.AddKey(1, false, forceEntry: false);
        flags.AddKey(2, false, forceEntry: false);
        Assert.Equal([(0f, false), (2f, false)], flags.valuePairs.Select(pair => (pair.time, pair.value)));

        var numbers = new CM_ParamData<int>();
        Assert.Equal(0, numbers.duration);
        numbers.AddKey(1, 4, forceEntry: false);
        numbers.AddKey(3, 8, forceEntry: false);
        Assert.Equal(4, numbers.Evaluate(2.9f, out var ok));
        Assert.True(ok);
        // Unlike a curve, a pair list answers with its first value before its first time, so only
        // ok tells that nothing was reached.
        Assert.Equal(4, numbers.Evaluate(0.5f, out ok));
        Assert.False(ok);
    }

    [Fact]
    public void Each_trigger_fires_once_and_a_negative_time_rearms_them()
    {
        var triggers = new CM_ParamData<bool>();
        triggers.AddKey(1.0f, true, forceEntry: true);
        triggers.AddKey(1.5f, true, forceEntry: true);

        Assert.Equal([false, true, false, true, false], new[] { 0.9f, 1.2f, 1.3f, 1.6f, 1.7f }.Select(triggers.EvaluateTrigger));
        Assert.False(triggers.EvaluateTrigger(-1));
        // Both pairs, at 1.0 and 1.5, are passed in one call and used up together, which is why
        // 2.1 finds nothing left.
        Assert.True(triggers.EvaluateTrigger(2.0f));
        Assert.False(triggers.EvaluateTrigger(2.1f));
        Assert.False(new CM_ParamData<bool>().EvaluateTrigger(1));
    }
}
