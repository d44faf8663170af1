using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Tarnwick.Platform;

/// <summary>
/// Resets static state when an application starts, so that one process can run many.
/// A type with such state says <c>static Foo() => Statics.Track(typeof(Foo));</c>.
/// </summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    /// <summary>
    /// From now on each start gives the type's writable static fields, properties and events the values they have now,
    /// and clears those of its static collections that are empty now.
    /// </summary>
    public static void Track(Type type)
    {
        var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields.Where(field => !field.IsLiteral))
        {
            var initial = field.GetValue(null);
            if (!field.IsInitOnly)
            {
                OnReset(() => field.SetValue(null, initial));
            }

            if (initial is IEnumerable items && initial.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear
                && !items.GetEnumerator().MoveNext())
            {
                OnReset(() => clear.Invoke(initial, null));
            }
        }
    }

    /// <summary>
    /// Registers a reset of its own for state that <see cref="Track"/> does not cover. Call it from a static constructor.
    /// </summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        for (var i = 0; i < Resets.Count; i++)
        {
            Resets[i]();
        }
    }
}
