using BrontalEngine.Core.Managers;
using Tarnwick.AI.Agents.Base;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.City;

/// <summary>Chases the main player, unless it was given another target.</summary>
public sealed class CopCarAI : CarAI
{
    protected override void OnFirstFrame() => Target = Target.OrNull() ?? WorldManager.Instance?.MainPlayer?.GetTransform();

    protected override void UpdateAI() => DriveToTarget();
}
