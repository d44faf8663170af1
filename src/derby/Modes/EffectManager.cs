/*
 * Carries the sounds and particle templates set in the scene for breaking wood and prop hits, and
 * has no behaviour of its own.
 */
using System.Collections.Generic;
using BrontalEngine.Core;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Gameplay;

/// <summary>Holds the effects that a game mode plays.</summary>
public sealed class EffectManager : Manager<EffectManager>
{
    /// <summary>
    /// Empty unless authored, so a caller must check before picking a clip.
    /// </summary>
    [Authored] public List<SoundClip> WoodBreakingSounds = [];

    /// <summary>A template.</summary>
    [Authored] public ParticleEmitter WoodBreakEffect = null!;

    /// <summary>Not used.</summary>
    [Authored] public ParticleEmitter? CarExplosionEffect;

    [Authored] public SoundClip PropHitSound = null!;

    public override bool IsPersistentManager => false;
}
