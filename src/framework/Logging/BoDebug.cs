/*
 * Passes messages straight to the platform log at a fixed level, with no tag or verbosity check; a
 * null object is written as empty text.
 */
using Tarnwick.Platform;
using PlatformLog = Tarnwick.Platform.Log;

namespace BrontalEngine;

/// <summary>Untagged log lines.</summary>
public static class BoDebug
{
    public static void Log(object? message, Entity? context = null) => PlatformLog.Write(LogLevel.Plain, $"{message}", context);

    public static void LogWarning(object? message, Entity? context = null) => PlatformLog.Write(LogLevel.Warning, $"{message}", context);

    public static void LogError(string message, Entity? context = null) => PlatformLog.Write(LogLevel.Error, message, context);

    /// <summary>
    /// The format is parsed even without arguments, so literal braces must be doubled. An entity
    /// passed here becomes a format argument, not the context.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));
}
