namespace BrontalEngine.Core;

/// <summary>A plain object that the core updates once a frame while it is enabled, until the scene changes.</summary>
public class CoreComponent
{
    public CoreComponent() => BrontalCore.Instance?.AddComponent(this);

    public bool Enabled { get; set; }

    public virtual void Update()
    {
    }
}
