using System;

namespace Tarnwick.Platform.Animation;

/// <summary>A clip as its mixer sees it: its state for this play, and how much it counts at this time (0 outside it).</summary>
public readonly record struct MixerInput(TimelineClip Clip, object? Playable, float Weight);

/// <summary>Carries out one track for one play of its timeline.</summary>
public abstract class TrackMixer
{
    private TimelineTrack track = null!;
    private MixerInput[] inputs = [];

    /// <summary>One for each clip of the track, in its order.</summary>
    public ReadOnlySpan<MixerInput> Inputs => inputs;

    /// <summary>Seconds of the timeline.</summary>
    public double Time { get; private set; }

    /// <summary>Whether any clip covers this time.</summary>
    public bool IsCovered => Array.Exists(inputs, static input => input.Weight > 0);

    /// <summary>Called for every evaluated frame, with the track's binding unless that is unset or destroyed.</summary>
    public abstract void ProcessFrame(Entity? bound);

    /// <summary>Called when the timeline stops.</summary>
    public virtual void OnPlayableDestroy()
    {
    }

    internal void Connect(TimelineDirector director, TimelineTrack played)
    {
        track = played;
        inputs = [.. played.Clips.ConvertAll(clip => new MixerInput(clip, clip.CreatePlayable(director), 0))];
    }

    internal void Evaluate(double time, double timelineEnd)
    {
        Time = time;
        foreach (ref var input in inputs.AsSpan())
        {
            input = input with { Weight = input.Clip.WeightAt(time, timelineEnd) };
        }

        try
        {
            ProcessFrame(track.Binding.OrNull());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
