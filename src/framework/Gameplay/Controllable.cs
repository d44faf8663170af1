using Tarnwick.Platform;

namespace BrontalEngine.Gameplay;

/// <summary>Something that a <see cref="Controller"/> can drive.</summary>
public class Controllable : Component
{
    /// <summary>A controller has taken this over.</summary>
    public virtual void Enter()
    {
    }

    /// <summary>Its controller has let this go.</summary>
    public virtual void Leave()
    {
    }
}
