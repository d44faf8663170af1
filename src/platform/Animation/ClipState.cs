namespace Tarnwick.Platform.Animation;

/// <summary>A clip under its name on one player or animator, with its own time and speed.</summary>
public sealed class ClipState(string name, MotionClip clip)
{
    public string Name { get; } = name;

    public MotionClip Clip { get; } = clip;

    /// <summary>Seconds. It runs on past the end of a looping or holding clip.</summary>
    public float Time { get; set; }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The time in lengths of the clip; always 1 for a clip without a length.</summary>
    public float NormalisedTime
    {
        get => Clip.Length > 0 ? Time / Clip.Length : 1;
        set => Time = value * Clip.Length;
    }

    internal bool IsOver => Speed < 0 ? Time <= 0 : Speed > 0 && Time >= Clip.Length;
}
