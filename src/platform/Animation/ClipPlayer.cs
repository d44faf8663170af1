using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>Plays clips by name, one at a time. A clip starts from the time of its state, which goes back to 0 when it stops.</summary>
public sealed class ClipPlayer : ClipAnimation
{
    /// <summary>The clip that plays when no name is given.</summary>
    [Authored] public MotionClip? DefaultClip;

    /// <summary>Further clips, known by their own names.</summary>
    [Authored] public List<MotionClip> Clips = [];

    [Authored] public bool PlayOnEnable;

    private readonly Dictionary<string, ClipState> states = [];

    public bool IsPlaying => Current is not null;

    /// <summary>Makes a clip playable under a name (its own by default), in place of any other of that name.</summary>
    public ClipState Add(MotionClip clip, string? name = null)
    {
        name ??= clip.ObjectName;
        return states.TryGetValue(name, out var known) && known.Clip == clip ? known : states[name] = new ClipState(name, clip);
    }

    /// <summary>Null when there is no clip of that name.</summary>
    public ClipState? StateOf(string name)
    {
        if (states.TryGetValue(name, out var state))
        {
            return state;
        }

        var authored = DefaultClip?.ObjectName == name ? DefaultClip : Clips.Find(clip => clip.ObjectName == name);
        return authored is null ? null : Add(authored);
    }

    public void Play()
    {
        if (DefaultClip is not null)
        {
            SwitchTo(Add(DefaultClip));
        }
    }

    public void Play(string name, float fadeSeconds = 0)
    {
        if (StateOf(name) is { } state)
        {
            SwitchTo(state, fadeSeconds);
        }
        else
        {
            Log.Warning($"\"{Transform.HierarchyPath}\" has no clip \"{name}\" to play.");
        }
    }

    /// <summary>Leaves the pose as it is.</summary>
    public void Stop() => SwitchTo(null);

    internal override void OnAnimate()
    {
        base.OnAnimate();
        if (Current is { IsOver: true, Clip.Wrap: PlayWrap.None } && !IsFading)
        {
            Stop();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();
}
