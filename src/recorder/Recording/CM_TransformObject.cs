using System.Numerics;

namespace Clipmason.core;

/// <summary>The value of an evaluated transform parameter.</summary>
public sealed class CM_TransformObject(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public Vector3 localPosition = position;
    public Vector3 localScale = scale;
    public Quaternion localRotation = rotation;
}
