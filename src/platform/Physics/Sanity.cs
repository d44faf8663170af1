using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>Keeps numbers that would poison the solver out of it.</summary>
internal static class Sanity
{
    private const float FarthestPlace = 1e6f;
    private const float LargestAmount = 1e12f;

    /// <summary>Whether a velocity, force or setting is usable; logs an error when it is not.</summary>
    public static bool Accepts(this Component owner, Vector3 value, string what) => value.Length() < LargestAmount || Refuse(owner, what);

    /// <inheritdoc cref="Accepts(Component, Vector3, string)"/>
    public static bool Accepts(this Component owner, float value, string what) => owner.Accepts(new Vector3(value, 0, 0), what);

    /// <summary>Whether a pose and a size are usable; logs an error when they are not.</summary>
    public static bool AcceptsPlace(this Component owner, Vector3 position, Quaternion rotation, Vector3 size) =>
        position.Length() + rotation.Length() + size.Length() < FarthestPlace || Refuse(owner, "pose or size");

    private static bool Refuse(Component owner, string what)
    {
        Log.Error($"The {what} of \"{owner.Transform.HierarchyPath}\" was refused because it is not finite.");
        return false;
    }
}
