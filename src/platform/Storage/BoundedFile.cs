using System;
using System.IO;
using System.Text;
using System.Threading;

namespace Tarnwick.Platform;

/// <summary>A text file that only grows to a limit; then it becomes the ".old" file and starts afresh.</summary>
public sealed class BoundedFile(string path, long limitBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    /// <summary>Why the last line could not be written; null after one was.</summary>
    public string? Trouble { get; private set; }

    /// <summary>
    /// Returns false when the line could not be written; a diary is never worth stopping the game for. Only a plain file of one
    /// name is added to, so that nothing is written outside the folder through a link and no pipe holds the game up.
    /// </summary>
    public bool AppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                if (PlainFile.WriteTrouble(path) is { } trouble)
                {
                    Trouble = trouble;
                    return false;
                }

                if (new FileInfo(path) is { Exists: true } file && file.Length >= limitBytes)
                {
                    file.MoveTo(path + ".old", overwrite: true);
                }

                var refusal = DirectWrite.IsAvailable ? DirectWrite.TryAppend(path, Encoding.UTF8.GetBytes(line + "\n")) : "";
                if (refusal is { Length: > 0 })
                {
                    Trouble = refusal;
                    return false;
                }

                if (refusal is not null)
                {
                    File.AppendAllText(path, line + "\n");
                }

                Trouble = null;
                return true;
            }
            catch (Exception exception) when (SafeFile.IsFileFailure(exception))
            {
                Trouble = FileTrouble.Describe(path, exception, writing: true);
                return false;
            }
        }
    }
}
