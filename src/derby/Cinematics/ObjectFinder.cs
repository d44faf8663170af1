using Tarnwick.Platform;

namespace Tarnwick.Cinematics;

/// <summary>
/// Stands in for an object that exists only once the cutscene plays, such as a car spawned for a wave, and finds it by name
/// and/or tag.
/// </summary>
public sealed class ObjectFinder : Component
{
    [Authored] public bool UseNameFilter = true;
    [Authored] public string Name = "";
    [Authored] public bool UseTagFilter;
    [Authored] public string Tag = "";

    /// <summary>Keeps the object found until it is destroyed or the cache is cleared.</summary>
    [Authored] public bool CacheResults = true;

    private SceneObject? cachedResult;

    /// <summary>
    /// Null when nothing passes the filters. An object that is being destroyed is passed over, so that a namesake spawned in the
    /// same frame is found instead.
    /// </summary>
    public SceneObject? FindTarget()
    {
        if (IsUsable(cachedResult))
        {
            return cachedResult;
        }

        var byName = UseNameFilter ? Find.Named(Name) : null;
        var byTag = UseTagFilter ? Find.AllTagged(Tag).Find(candidate => IsUsable(candidate) && candidate.Active) : null;
        var result = Passing(byName) ?? (byTag != byName ? Passing(byTag) : null);
        if (result is not null && CacheResults)
        {
            cachedResult = result;
        }

        return result;
    }

    public bool PassesFilters(SceneObject candidate) =>
        (!UseNameFilter || candidate.Name == Name) && (!UseTagFilter || candidate.Tag == Tag);

    public void ClearCache() => cachedResult = null;

    private static bool IsUsable(SceneObject? candidate) => candidate.Exists() && !candidate.IsBeingDestroyed();

    private SceneObject? Passing(SceneObject? candidate) =>
        candidate is not null && IsUsable(candidate) && PassesFilters(candidate) ? candidate : null;
}
