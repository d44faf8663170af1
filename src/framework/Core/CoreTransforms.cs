namespace BrontalEngine.Core;

/// <summary>The root objects that the core keeps in every scene.</summary>
public enum CoreTransforms
{
    PersistentManagers,
    TransientManagers,
    UI,
    AI,
    Players,
    Networking,
}
