namespace Tarnwick.Platform.Animation;

/// <summary>What a clip or a timeline does at its end.</summary>
public enum PlayWrap
{
    /// <summary>Shows its last moment, stops and goes back to time 0.</summary>
    None,

    /// <summary>Stays on its last moment and still counts as playing.</summary>
    Hold,

    Loop,
}
