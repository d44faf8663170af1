namespace Tarnwick.Platform;

/// <summary>The named layers that the catalogue defines. A mask has bit n set for layer n.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 1;
    public const int Count = 32;
    public const int Everything = ~0;

    /// <summary>The layer's index, or -1 when there is none of that name.</summary>
    public static int Find(string name) => Library.Catalogue.LayerNames.IndexOf(name);

    public static string NameOf(int layer) => Library.Catalogue.LayerNames is var names && (uint)layer < names.Count ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params System.ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= Find(name) is >= 0 and var layer ? 1 << layer : 0;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
