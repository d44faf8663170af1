using System;
using Tarnwick.Platform;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Calls a handler if there is one. What it throws is logged and never reaches the caller.</summary>
public static class ActionExtensions
{
    public static void SafeInvoke(this Action? handler) => handler.RaiseGuarded();

    public static void SafeInvoke<T>(this Action<T>? handler, T value) => handler.RaiseGuarded(value);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? handler, T1 first, T2 second) => handler.RaiseGuarded(first, second);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? handler, T1 first, T2 second, T3 third) =>
        handler.RaiseGuarded(first, second, third);
}
