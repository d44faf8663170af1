/*
 * Funnels nearly all its overloads into the one that takes a level and a tag, which writes to the
 * platform log. Calls without a category use the global one, and those with a verbosity are first
 * checked against the category's own. LogException alone writes directly, with neither tag nor
 * check.
 */
using System;
using System.Text;
using Tarnwick.Platform;
using PlatformLog = Tarnwick.Platform.Log;

namespace BrontalEngine.Debugging;

/// <summary>The tagged logger. Only the overloads that take a verbosity can drop a message.</summary>
public static class HvDebug
{
    public static readonly LogCategory GlobalLogCategory = new("global", "");

    /// <summary>
    /// One buffer for all callers: take the text out with ToString before anyone calls
    /// GetStringBuilder again, since that empties it.
    /// </summary>
    private static readonly StringBuilder Builder = new();

    /// <summary>Builds a message; called only when it will be written.</summary>
    public delegate string GetMessageDelegate();

    /// <summary>
    /// The category's verbosity is the highest that still passes: at 2, messages of 1 and 2 are
    /// written and one of 3 is dropped.
    /// </summary>
    public static bool PassesVerbosity(Verbosity verbosity, LogCategory category) => category.Verbosity >= verbosity;

    /// <summary>The shared builder, emptied.</summary>
    public static StringBuilder GetStringBuilder() => Builder.Clear();

    public static void Log(string message, Entity? context = null) => Log(LogLevel.Plain, message, context);

    public static void Log(LogCategory category, string message, Entity? context = null) => Log(LogLevel.Plain, category, message, context);

    public static void Log(LogCategory category, Verbosity verbosity, GetMessageDelegate builder, Entity? context = null) =>
        Log(LogLevel.Plain, category, verbosity, builder, context);

    public static void Log(LogLevel level, string message, Entity? context = null) => Log(level, GlobalLogCategory, message, context);

    public static void Log(LogLevel level, LogCategory category, string message, Entity? context = null) =>
        Log(level, category.Tag, message, context);

    /// <summary>
    /// With two strings after the level, the first is the tag: "Audio" and "ready" give "[Audio]
    /// ready". A null or empty tag leaves the message bare.
    /// </summary>
    public static void Log(LogLevel level, string tag, string message, Entity? context = null) =>
        PlatformLog.Write(level, string.IsNullOrEmpty(tag) ? message : $"[{tag}] {message}", context);

    /// <summary>
    /// The caller has already built the string here, so a dropped message still costs its
    /// formatting; the delegate overload avoids that.
    /// </summary>
    public static void Log(LogLevel level, LogCategory category, Verbosity verbosity, string message, Entity? context = null)
    {
        if (PassesVerbosity(verbosity, category))
        {
            Log(level, category, message, context);
        }
    }

    public static void Log(LogLevel level, LogCategory category, Verbosity verbosity, GetMessageDelegate builder, Entity? context = null)
    {
        if (PassesVerbosity(verbosity, category))
        {
            // The delegate runs only after the check has passed, so it must not do work that the
            // caller relies on.
            Log(level, category, builder(), context);
        }
    }

    public static void LogWarning(string message, Entity? context = null) => Log(LogLevel.Warning, message, context);

    public static void LogWarning(LogCategory category, string message, Entity? context = null) =>
        Log(LogLevel.Warning, category, message, context);

    public static void LogWarning(LogCategory category, Verbosity verbosity, GetMessageDelegate builder, Entity? context = null) =>
        Log(LogLevel.Warning, category, verbosity, builder, context);

    public static void LogError(string message, Entity? context = null) => Log(LogLevel.Error, message, context);

    public static void LogError(LogCategory category, string message, Entity? context = null) =>
        Log(LogLevel.Error, category, message, context);

    public static void LogError(LogCategory category, Verbosity verbosity, string message, Entity? context = null) =>
        Log(LogLevel.Error, category, verbosity, message, context);

    public static void LogError(LogCategory category, Verbosity verbosity, GetMessageDelegate builder, Entity? context = null) =>
        Log(LogLevel.Error, category, verbosity, builder, context);

    /// <summary>
    /// ToString gives the exception's type and message, with its stack trace and inner exceptions
    /// where it has them.
    /// </summary>
    public static void LogException(Exception exception, Entity? context = null) =>
        PlatformLog.Write(LogLevel.Exception, exception.ToString(), context);
}
