namespace Tarnwick.Platform;

public sealed partial class Catalogue
{
    /// <summary>Per layer, the mask of the layers that it passes through.</summary>
    private readonly int[] ignoredLayers = new int[Layers.Count];

    /// <summary>Lets two layers pass through each other, defining them if need be. All other pairs collide.</summary>
    public void IgnoreCollisions(string layer, string otherLayer)
    {
        var (a, b) = (Layer(layer), Layer(otherLayer));
        ignoredLayers[a] |= 1 << b;
        ignoredLayers[b] |= 1 << a;
    }

    internal bool Collides(int layer, int otherLayer) => !Layers.Contains(ignoredLayers[layer & (Layers.Count - 1)], otherLayer);
}
