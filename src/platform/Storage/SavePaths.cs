using System.Collections.Generic;
using System.IO;

namespace Tarnwick.Platform;

/// <summary>The names that saving a file uses beside it, worked out once a file, so that saving it again allocates nothing.</summary>
internal sealed record SavePaths(string Folder, string Journal, string Temporary, string Backup)
{
    private static readonly Dictionary<string, SavePaths> Known = [];

    static SavePaths() => Statics.Track(typeof(SavePaths));

    public static SavePaths Of(string path)
    {
        if (!Known.TryGetValue(path, out var paths))
        {
            var folder = Path.GetDirectoryName(path)!;
            Known[path] = paths = new SavePaths(folder, JournalOf(folder), path + ".tmp", path + ".bak");
        }

        return paths;
    }

    public static string JournalOf(string folder) => Path.Combine(folder, SafeFile.JournalName);
}
