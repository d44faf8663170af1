namespace Tarnwick.Platform;

/// <summary>Data with an identity that lives outside every scene. Copies of its users share it.</summary>
public abstract class Asset : Entity
{
    private string name = "";

    public sealed override string ObjectName => name;

    public void Rename(string objectName) => name = objectName;
}
