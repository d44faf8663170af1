using System;

namespace Tarnwick.Platform.Animation;

/// <summary>Keys one property of the bound object.</summary>
internal sealed class PropertyTrack : TimelineTrack
{
    [Authored] public Keyframes Keys = null!;

    public override double End => Math.Max(base.End, Keys.EndTime);

    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new Mixer(Keys);

    private sealed class Mixer(Keyframes keys) : TrackMixer
    {
        public override void ProcessFrame(Entity? bound)
        {
            if (keys.TargetOn(bound) is { } target)
            {
                keys.Apply(target, (float)Time);
            }
        }
    }
}

/// <summary>Keeps the bound object active during its clips and inactive outside them.</summary>
internal sealed class ActivationTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        public override void ProcessFrame(Entity? bound) => (bound as SceneEntity)?.Host.Active = IsCovered;
    }
}

/// <summary>Poses the bound object from motion clips.</summary>
internal sealed class MotionTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new Mixer();

    internal sealed class Span : TimelineClip
    {
        [Authored] public MotionClip Motion = null!;

        public override ClipFeatures Features => ClipFeatures.Looping | ClipFeatures.ClipIn | ClipFeatures.Speed | ClipFeatures.Blending;
    }

    private sealed class Mixer : TrackMixer
    {
        public override void ProcessFrame(Entity? bound)
        {
            foreach (var (clip, _, weight) in Inputs)
            {
                // A clip that is over keeps its last pose, so that neither a long frame nor a seek leaves it half done.
                if (bound is SceneEntity root && Time >= clip.Start)
                {
                    var local = (float)clip.LocalTime(Math.Min(Time, clip.End));
                    ((Span)clip).Motion.Apply(root.Transform, local, Time < clip.End ? weight : 1);
                }
            }
        }
    }
}
