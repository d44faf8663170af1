/*
 * Takes what the main player controls as its target on the first frame, unless one is already set,
 * then only drives towards it.
 */
using BrontalEngine.Core.Managers;
using Tarnwick.AI.Agents.Base;

namespace Tarnwick.AI.Agents.City;

/// <summary>A police driver: it chases the player's car.</summary>
public sealed class CopCarAI : CarAI
{
    protected override void OnFirstFrame()
    {
        if (Target is null && WorldManager.Instance?.MainPlayer?.Controllable is { } player)
        {
            Target = player.Transform;
        }
    }

    protected override void UpdateAI() => DriveToTarget();
}
