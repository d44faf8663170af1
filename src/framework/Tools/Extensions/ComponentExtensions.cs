using Tarnwick.Platform;

namespace BrontalEngine.Tools.Extensions;

/// <summary>Reaches components that may or may not have been authored.</summary>
public static class ComponentExtensions
{
    /// <summary>The <typeparamref name="T"/> on the same object, added when missing.</summary>
    public static T TryAddComponent<T>(this Component component) where T : Component, new() => component.SceneObject.GetOrAdd<T>();
}
