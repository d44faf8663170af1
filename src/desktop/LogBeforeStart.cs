using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>Holds the lines logged until it is disposed, before the log has opened, to write them once it has.</summary>
internal sealed class LogBeforeStart : IDisposable
{
    private readonly List<LogLine> lines = [];

    public LogBeforeStart() => Log.Written += lines.Add;

    public void Dispose() => Log.Written -= lines.Add;

    public void WriteOut()
    {
        foreach (var line in lines)
        {
            Log.Write(line.Level, line.Text);
        }

        lines.Clear();
    }
}
