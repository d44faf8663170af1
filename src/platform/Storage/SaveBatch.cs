using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>
/// Saves asked for while a batch is open wait for it, and then reach the disk together, or none of them does. Batches nest;
/// the outermost one writes. A batch that is never closed, because the process died, leaves the files as they were.
/// </summary>
public sealed class SaveBatch : System.IDisposable
{
    private static readonly List<IStoredFile> Waiting = [];
    private static int openBatches;

    private bool isClosed;

    static SaveBatch() => Statics.Track(typeof(SaveBatch));

    private SaveBatch() => openBatches++;

    public static bool IsOpen => openBatches > 0;

    public static SaveBatch Open() => new();

    /// <summary>Writes what waited, unless an outer batch is still open. A failure is logged; the files try again at their next save.</summary>
    public void Dispose()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;
        if (--openBatches == 0 && Waiting.Count > 0)
        {
            List<IStoredFile> files = [.. Waiting];
            Waiting.Clear();
            StoredFiles.Save(files);
        }
    }

    internal static void Hold(IStoredFile file)
    {
        if (!Waiting.Contains(file))
        {
            Waiting.Add(file);
        }
    }
}
