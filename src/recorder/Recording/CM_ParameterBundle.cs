/*
 * Keeps each named parameter as a kind plus the store that kind calls for: pair lists for
 * booleans, triggers, integers and stepped floats, and curves for the rest, one per component. A
 * name must be registered, by code or by loading a file, before RecordParameter or
 * EvaluateParameter can find it; the kind then decides the cast and the value type they use.
 * Recording, evaluating and the curve names in the file share one component order, so a change to
 * one needs the others changed too. Evaluating a trigger alters its store, because it disarms the
 * pair that fired.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>Named, typed parameters that a component records and reads back by name, in the order they were registered.</summary>
public sealed partial class CM_ParameterBundle
{
    /// <summary>One parameter: its kind and the store of that kind (a pair list, a curve or an array of curves).</summary>
    public sealed class CM_Parameter(EParamType type, object data)
    {
        /// <summary>
        /// Kind and store are fixed together at registration; the casts in RecordParameter and
        /// EvaluateParameter rely on this pairing.
        /// </summary>
        public readonly EParamType type = type;
        public readonly object data = data;
    }

    /// <summary>
    /// Names are compared ordinally, so "Shot" and "shot" are two parameters. SaveToXML writes them
    /// in this order.
    /// </summary>
    public OrderedDictionary<string, CM_Parameter> parameters { get; } = new(StringComparer.Ordinal);

    public static CM_CurveData[] InitCurves(int count)
    {
        var curves = new CM_CurveData[count];
        for (var i = 0; i < count; i++)
        {
            curves[i] = new CM_CurveData();
        }

        return curves;
    }

    /// <summary>The first registration of a name stands, whatever kind a later one asks for.</summary>
    public void RegisterParameter(string name, EParamType type)
    {
        if (parameters.ContainsKey(name))
        {
            return;
        }

        object? data = type switch
        {
            EParamType.ptBool or EParamType.ptTrigger => new CM_ParamData<bool>(),
            EParamType.ptInt => new CM_ParamData<int>(),
            EParamType.ptFloat => new CM_ParamData<float>(),
            EParamType.ptFloatInterpolated => new CM_CurveData(),
            EParamType.ptVector2 or EParamType.ptVector2Interpolated => InitCurves(2),
            EParamType.ptVector3 or EParamType.ptVector3Interpolated => InitCurves(3),
            EParamType.ptQuaternion or EParamType.ptQuaternionInterpolated => InitCurves(4),
            EParamType.ptTransform or EParamType.ptTransformInterpolated => InitCurves(10),
            _ => null,
        };
        // The name stays unregistered, so later recording under it only warns and evaluating it
        // returns false.
        if (data is null)
        {
            Log.Warning("Unknown parameter type! Cannot register.");
            return;
        }

        parameters.Add(name, new CM_Parameter(type, data));
    }

    /// <summary>
    /// Records a value of the kind's type: bool, int, float, <see cref="Vector2"/>, <see cref="Vector3"/>, <see cref="Quaternion"/>
    /// or, for the transform kinds, a <see cref="Transform"/>. Another type throws <see cref="InvalidCastException"/>.
    /// </summary>
    public void RecordParameter<X>(float time, string name, X value)
    {
        if (!parameters.TryGetValue(name, out var parameter))
        {
            Log.Warning($"parameter \"{name}\" unknown. Did you forget to call RegisterParameter() first?");
            return;
        }

        switch (parameter.type)
        {
            // Each firing needs its own pair. With compression, shots at 1, 2 and 3 s would leave
            // pairs at 1 and 3 only, as the third would move the second.
            case EParamType.ptTrigger:
                ((CM_ParamData<bool>)parameter.data).AddKey(time, As<X, bool>(value), forceEntry: true);
                break;
            case EParamType.ptBool:
                ((CM_ParamData<bool>)parameter.data).AddKey(time, As<X, bool>(value), forceEntry: false);
                break;
            case EParamType.ptInt:
                ((CM_ParamData<int>)parameter.data).AddKey(time, As<X, int>(value), forceEntry: false);
                break;
            case EParamType.ptFloat:
                ((CM_ParamData<float>)parameter.data).AddKey(time, As<X, float>(value), forceEntry: false);
                break;
            case EParamType.ptFloatInterpolated:
                ((CM_CurveData)parameter.data).AddKey(time, As<X, float>(value));
                break;
            // Recording takes a live Transform and stores its local values, but EvaluateParameter
            // hands back a CM_TransformObject, so the caller uses a different type for each
            // direction.
            case EParamType.ptTransform or EParamType.ptTransformInterpolated:
                var transform = value as Transform ?? throw new InvalidCastException($"A {typeof(X).Name} is no transform.");
                var (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
                AddKeys((CM_CurveData[])parameter.data, time,
                    [position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W, scale.X, scale.Y, scale.Z]);
                break;
            default:
                // Components runs before AddKeys, so a value of the wrong type throws before any
                // curve has gained a key.
                AddKeys((CM_CurveData[])parameter.data, time, Components(value, ((CM_CurveData[])parameter.data).Length));
                break;
        }
    }

    /// <summary>
    /// False for an unregistered name or, except for triggers, a time before the first key. A trigger always answers true; its value
    /// says whether it fired.
    /// </summary>
    public bool EvaluateParameter<X>(float time, string name, out X value)
    {
        value = default!;
        if (!parameters.TryGetValue(name, out var parameter))
        {
            return false;
        }

        var ok = true;
        switch (parameter.type)
        {
            case EParamType.ptTrigger:
                // Asking consumes the firing: a second call at the same time gives false until a
                // negative time re-arms the pairs. Callers must test the value as well as the
                // result.
                value = As<bool, X>(((CM_ParamData<bool>)parameter.data).EvaluateTrigger(time));
                return true;
            case EParamType.ptBool:
                // Before the first pair the result is false, yet the value is already that of the
                // first pair, not the default.
                value = As<bool, X>(((CM_ParamData<bool>)parameter.data).Evaluate(time, out ok));
                return ok;
            case EParamType.ptInt:
                value = As<int, X>(((CM_ParamData<int>)parameter.data).Evaluate(time, out ok));
                return ok;
            case EParamType.ptFloat:
                value = As<float, X>(((CM_ParamData<float>)parameter.data).Evaluate(time, out ok));
                return ok;
            case EParamType.ptFloatInterpolated:
                value = As<float, X>(((CM_CurveData)parameter.data).Evaluate(time, interpolate: false, out ok));
                return ok;
        }

        var curves = (CM_CurveData[])parameter.data;
        // For curve arrays this flag is all that separates the two variants of a kind. With keys
        // at 1.0 and 1.5 s, an interpolated kind blends at 1.05 s but holds the first key at 1.3
        // s, which is more than 0.1 s past it.
        var interpolate = parameter.type is EParamType.ptVector2Interpolated or EParamType.ptVector3Interpolated
            or EParamType.ptQuaternionInterpolated or EParamType.ptTransformInterpolated;
        Span<float> c = stackalloc float[curves.Length];
        // The transform value is assigned even when the result is false. Before the first key each
        // channel gives 0, including rotation and scale, so the caller must check the result
        // before applying it.
        if (curves.Length == 10)
        {
            for (var i = 0; i < curves.Length; i++)
            {
                c[i] = curves[i].Evaluate(time, interpolate, out ok);
            }

            // Every channel is recorded at the same times, so the last one answers for all.
            value = As<CM_TransformObject, X>(new CM_TransformObject(new(c[0], c[1], c[2]), new(c[3], c[4], c[5], c[6]), new(c[7], c[8], c[9])));
            return ok;
        }

        for (var i = 0; i < curves.Length; i++)
        {
            c[i] = curves[i].Evaluate(time, interpolate, out ok);
            // A single curve without a key at or before the time fails the whole value, which then
            // stays at its default; a three-component parameter loaded with only "x" and "y" never
            // evaluates.
            if (!ok)
            {
                return false;
            }
        }

        value = curves.Length switch
        {
            2 => As<Vector2, X>(new Vector2(c[0], c[1])),
            3 => As<Vector3, X>(new Vector3(c[0], c[1], c[2])),
            _ => As<Quaternion, X>(new Quaternion(c[0], c[1], c[2], c[3])),
        };
        return true;
    }

    /// <summary>The latest time of any parameter; for curve arrays, of the first curve.</summary>
    public float MaxDuration()
    {
        // Starting from 0 gives an empty bundle a length of 0 and keeps negative times from
        // counting.
        var longest = 0f;
        foreach (var (_, parameter) in parameters)
        {
            longest = float.Max(longest, parameter.data switch
            {
                IPairList pairs => pairs.duration,
                CM_CurveData curve => curve.duration,
                CM_CurveData[] curves => curves[0].duration,
                _ => 0,
            });
        }

        return longest;
    }

    /// <summary>
    /// Each curve compresses its own runs, so key counts may differ within one parameter. Recorded
    /// at 0, 1, 2 and 3 s, a changing x keeps four keys while a constant y keeps those at 0 and 3.
    /// With rising times the curves still start and end together.
    /// </summary>
    private static void AddKeys(CM_CurveData[] curves, float time, ReadOnlySpan<float> values)
    {
        for (var i = 0; i < curves.Length; i++)
        {
            curves[i].AddKey(time, values[i]);
        }
    }

    /// <summary>
    /// Value type and curve count must match as a pair, so a Vector3 is refused by a two-component
    /// parameter instead of being cut short.
    /// </summary>
    private static float[] Components<X>(X value, int count) => (count, value) switch
    {
        (2, Vector2 v) => [v.X, v.Y],
        (3, Vector3 v) => [v.X, v.Y, v.Z],
        (4, Quaternion q) => [q.X, q.Y, q.Z, q.W],
        _ => throw new InvalidCastException($"A {typeof(X).Name} does not fit a parameter of {count} components."),
    };

    /// <summary>
    /// This is a type test, not a conversion: an int given to a ptFloat parameter throws, since a
    /// boxed int is no float.
    /// </summary>
    private static TOut As<TIn, TOut>(TIn value) =>
        value is TOut fitting ? fitting : throw new InvalidCastException($"A {typeof(TIn).Name} is no {typeof(TOut).Name}.");
}
