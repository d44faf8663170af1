/*
 * Gathers the emitters under the target afresh on each play, then starts or stops them and ends
 * without waiting for the particles. Starting and stopping work on the gathered list, so gathering
 * has to come first.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Cinematics.Actions;

public enum ParticleSystemFunction
{
    Play,
    Stop,
}

/// <summary>Starts or stops the particle emitters of its target and of its active descendants.</summary>
public sealed class ParticleSystemAction : Action
{
    [Authored] public DynamicTarget Target = new();
    [Authored] public ParticleSystemFunction Function;

    private readonly List<ParticleEmitter> particleSystems = [];

    public override IEnumerator<Wait> Play()
    {
        CacheParticleSystems();
        if (particleSystems.Count == 0)
        {
            PrintPlayProblem("No ParticleSystems found.");
            yield break;
        }

        if (Function == ParticleSystemFunction.Play)
        {
            CallPlay();
        }
        else
        {
            CallStop();
        }
    }

    public void CacheParticleSystems()
    {
        particleSystems.Clear();
        Target.TargetObject?.Transform.CollectInChildren(particleSystems);
    }

    /// <summary>
    /// The list already holds the descendants' emitters, so passing the call on to children would
    /// reach some of them twice.
    /// </summary>
    public void CallPlay() => particleSystems.ForEach(static emitter => emitter.Play(withChildren: false));

    public void CallStop() => particleSystems.ForEach(static emitter => emitter.Stop(withChildren: false));
}
