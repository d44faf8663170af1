using System;
using System.IO;

namespace Tarnwick.Platform;

public enum LogLevel
{
    Plain,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Plain ? Text : $"{Level}: {Text}";
}

/// <summary>The application's log: game.log in the data folder, and the host's listener.</summary>
public static class Log
{
    private static BoundedFile? file;
    private static bool isFileTroubleTold;

    static Log() => Statics.Track(typeof(Log));

    public static event Action<LogLine>? Written;

    public static void Info(string text) => Write(LogLevel.Plain, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <param name="context">What the line is about; the log file names it.</param>
    public static void Write(LogLevel level, string text, Entity? context = null)
    {
        var line = new LogLine(level, text);
        if (file?.AppendLine($"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss} {line}{(context is null ? "" : $" <{context}>")}") == false
            && !isFileTroubleTold)
        {
            // Warnings and worse go on to the standard error through the host; this says why the file lacks them.
            isFileTroubleTold = true;
            Console.Error.WriteLine($"The log \"game.log\" cannot be written because {file.Trouble}.");
        }

        Written?.Invoke(line);
    }

    internal static void Open(AppOptions options)
    {
        file = new BoundedFile(Path.Combine(options.DataFolder, "game.log"));
        Written += options.LogListener;
    }

    internal static void Close()
    {
        file = null;
        Written = null;
    }
}
