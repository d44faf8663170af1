using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Completion,
    Nested,
}

/// <summary>Work that a routine can wait for.</summary>
public interface ICompletion
{
    bool IsDone { get; }
}

/// <summary>What a routine yields. Waits for time always take at least a frame; the others take none when already satisfied.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn and its destruction carried out.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs a nested routine, which stops with the outer one.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Nested, subject: routine);

    /// <summary>Until a routine's handle, a scene load or other work is done.</summary>
    public static Wait For(ICompletion work) => new(WaitKind.Completion, subject: work);
}
