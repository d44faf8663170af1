/*
 * Runs the repeating callbacks of components, pass by pass, without calling those that don't
 * override them. Join looks up a type's overrides and appends the component to the matching lists,
 * noting each position in its Slots; Leave uses those positions to blank the entries. Run first
 * delivers waiting first frames, then closes the gaps in its own list and calls what remains in
 * order. Lists and slots must change together.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnwick.Platform;

/// <summary>
/// The values index CallbackNames, Members, HasGaps and the slots, so their order must match. A
/// pass without its own case in Run would call OnLateFrame.
/// </summary>
internal enum Pass
{
    PhysicsStep,
    Frame,
    Animation,
    LateFrame,
}

/// <summary>A component's place in each pass, counted from 1; 0 where it takes no part.</summary>
[InlineArray(Passes.Count)]
internal struct PassSlots
{
    private int first;
}

/// <summary>The flat lists of running components that override a repeating callback, in the order of enabling.</summary>
internal static class Passes
{
    public const int Count = 4;

    private const int MemberRoom = 1024;

    private static readonly string[] CallbackNames =
        [nameof(Component.OnPhysicsStep), nameof(Component.OnFrame), nameof(Component.OnAnimate), nameof(Component.OnLateFrame)];

    private static readonly Dictionary<Type, bool[]> Overrides = [];
    private static readonly Queue<Component> AwaitingFirstFrame = [];

    /// <summary>With room for a match's components and what it sets off, so that a crash never grows them.</summary>
    private static readonly List<Component?>[] Members = [new(MemberRoom), new(MemberRoom), new(MemberRoom), new(MemberRoom)];
    private static readonly bool[] HasGaps = new bool[Count];

    static Passes() => Statics.OnReset(() =>
    {
        AwaitingFirstFrame.Clear();
        Array.ForEach(Members, members => members.Clear());
    });

    /// <summary>
    /// Must be paired with Leave: a second Join would overwrite the slot, and the earlier entry
    /// could no longer be blanked.
    /// </summary>
    public static void Join(Component component, bool needsFirstFrame)
    {
        if (needsFirstFrame)
        {
            AwaitingFirstFrame.Enqueue(component);
        }

        var overrides = OverridesOf(component.GetType());
        for (var pass = 0; pass < Count; pass++)
        {
            if (overrides[pass])
            {
                Members[pass].Add(component);
                component.Slots[pass] = Members[pass].Count;
            }
        }
    }

    public static void Leave(Component component)
    {
        for (var pass = 0; pass < Count; pass++)
        {
            if (component.Slots[pass] > 0)
            {
                // Blanking instead of removing keeps other slots valid and lets a pass in progress
                // skip the leaver. With A, B, C in slots 1, 2, 3, B's leaving gives A, null, C;
                // CloseGaps later moves C to slot 2.
                Members[pass][component.Slots[pass] - 1] = null;
                component.Slots[pass] = 0;
                HasGaps[pass] = true;
            }
        }
    }

    public static void Run(Pass pass)
    {
        // Drained before whichever pass runs next, including newcomers queued by these very calls.
        while (AwaitingFirstFrame.TryDequeue(out var newcomer))
        {
            newcomer.DeliverFirstFrame();
        }

        CloseGaps((int)pass);

        // Components that join during the pass lie beyond this count and wait for the next one.
        var members = Members[(int)pass];
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            // Caught per component, so one failure doesn't cost the rest their turn.
            try
            {
                switch (pass)
                {
                    case Pass.PhysicsStep:
                        members[i]?.OnPhysicsStep();
                        break;
                    case Pass.Frame:
                        members[i]?.OnFrame();
                        break;
                    case Pass.Animation:
                        members[i]?.OnAnimate();
                        break;
                    default:
                        members[i]?.OnLateFrame();
                        break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void CloseGaps(int pass)
    {
        if (!HasGaps[pass])
        {
            return;
        }

        HasGaps[pass] = false;
        var members = Members[pass];
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++)
        {
            members[i]!.Slots[pass] = i + 1;
        }
    }

    private static bool[] OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out var overrides))
        {
            Overrides[type] = overrides = new bool[Count];
            for (var pass = 0; pass < Count; pass++)
            {
                // Finds the most derived version, so an override inherited from an intermediate
                // class counts too. The callbacks must stay non-public and parameterless, or the
                // lookup yields null and the next line throws.
                var callback = type.GetMethod(CallbackNames[pass], BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                overrides[pass] = callback!.DeclaringType != typeof(Component);
            }
        }

        return overrides;
    }
}
