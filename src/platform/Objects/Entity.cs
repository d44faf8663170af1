using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Platform;

/// <summary>Anything with an identity and a lifetime: a scene object, a component or an asset.</summary>
public abstract class Entity
{
    /// <summary>The name of the object or asset; a component answers for its object.</summary>
    public abstract string ObjectName { get; }

    /// <summary>Test with <see cref="Liveness.Exists"/>, which also covers null.</summary>
    internal bool IsGone { get; private protected set; }

    /// <summary>Set from the moment destruction is due at the end of this frame.</summary>
    internal bool IsDoomed { get; set; }

    /// <summary>Destroys this at the end of the frame in which <paramref name="delay"/> scaled seconds have passed.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    /// <summary>Destroys this inside the call. Prefer <see cref="Destroy"/>.</summary>
    public virtual void DestroyNow() => IsGone = true;

    public override string ToString() => $"{ObjectName} ({GetType().Name})";
}

/// <summary>The null-aware test for destroyed entities.</summary>
public static class Liveness
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsGone: false };

    /// <summary>Still there, but gone at the end of this frame.</summary>
    public static bool IsBeingDestroyed(this Entity? entity) => entity is { IsDoomed: true, IsGone: false };

    /// <summary>Null for anything destroyed, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
