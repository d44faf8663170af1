using System.Collections.Generic;

namespace Tarnwick.Platform.Drawing;

/// <summary>The baked light of every loaded scene, in one list that meshes point into by index.</summary>
public static class Lightmaps
{
    private static readonly List<Lightmap> List = [];

    static Lightmaps() => Statics.Track(typeof(Lightmaps));

    public static IReadOnlyList<Lightmap> All => List;

    /// <summary>Puts a list in place of the current one, as when entries that two scenes share are folded together.</summary>
    public static void Replace(IEnumerable<Lightmap> lightmaps)
    {
        var kept = new List<Lightmap>(lightmaps);
        List.Clear();
        List.AddRange(kept);
    }

    internal static void Append(IEnumerable<Lightmap> lightmaps) => List.AddRange(lightmaps);
}
