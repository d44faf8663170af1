using System.Collections.Generic;
using System.IO;

namespace Tarnwick.Platform;

/// <summary>The names that saving a file uses beside it, worked out once a file, so that saving it again allocates nothing.</summary>
/// <param name="Below">The folders between the data folder and the file, outermost first; none for a file of the data folder itself.</param>
internal sealed record SavePaths(string Folder, string Journal, string Temporary, string Backup, string[] Below)
{
    private static readonly Dictionary<string, SavePaths> Known = [];

    static SavePaths() => Statics.Track(typeof(SavePaths));

    public static SavePaths Of(string path)
    {
        if (!Known.TryGetValue(path, out var paths))
        {
            var folder = Path.GetDirectoryName(path)!;
            Known[path] = paths = new SavePaths(folder, JournalOf(folder), path + ".tmp", path + ".bak", FoldersBelowData(folder));
        }

        return paths;
    }

    /// <summary>Outermost first; none when the folder is not inside the running application's data folder.</summary>
    public static string[] FoldersBelowData(string folder)
    {
        if (!App.IsRunning)
        {
            return [];
        }

        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.DataFolder));
        List<string> below = [];
        for (var inner = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
             inner.Length > data.Length && inner.StartsWith(data + Path.DirectorySeparatorChar, System.StringComparison.Ordinal);
             inner = Path.GetDirectoryName(inner)!)
        {
            below.Insert(0, inner);
        }

        return [.. below];
    }

    public static string JournalOf(string folder) => Path.Combine(folder, SafeFile.JournalName);
}
