using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace Zarn.UI;

/// <summary>A scene's gate for clicks on styled buttons, and the player of their sound.</summary>
public class SceneManagerBase : Component
{
    [Authored] public SoundClip? defaultClickAudio;

    private readonly List<Routine> timedReleases = [];
    private bool _blockInput;
    private SoundSource? _audio;

    public virtual bool IsInputBlocked() => _blockInput;

    public bool IsInputAllowed() => !IsInputBlocked();

    /// <summary>Also cancels every timed release.</summary>
    public void BlockInput(bool block)
    {
        timedReleases.ForEach(release => release.Stop());
        timedReleases.Clear();
        _blockInput = block;
        OnBlockInput(block);
    }

    /// <summary>Releases input after scaled seconds; of several timed blocks, the one that runs out first ends them all.</summary>
    public void BlockInput(bool block, float duration)
    {
        _blockInput = block;
        OnBlockInput(block);
        timedReleases.Add(CallAfter(duration, () => BlockInput(false)));
    }

    public virtual void OnBlockInput(bool block) => _blockInput = block;

    public bool ClickViziroButton(ViziroButton button) => OnClickViziroButton(button);

    /// <summary>Whether the click may make a sound.</summary>
    public virtual bool OnClickViziroButton(ViziroButton button) => IsInputAllowed();

    /// <summary>Null plays <see cref="defaultClickAudio"/>.</summary>
    public void PlayButtonClickAudio(SoundClip? clip)
    {
        _audio = _audio.OrNull() ?? SceneObject.Add<SoundSource>();
        _audio.PlayOnce(clip ?? defaultClickAudio);
    }

    public void ActivateView(AnimatedDisplayObject? display) => display.OrNull()?.SoloAnimated();

    public void ActivateViewWithInputBlock(AnimatedDisplayObject? display) =>
        ActivateViewWithInputBlock(display, solo: true, AnimatedDisplayObject.SoloTransition.Sync);

    /// <summary>Blocks input until the view has finished coming in.</summary>
    public void ActivateViewWithInputBlock(AnimatedDisplayObject? display, bool solo, AnimatedDisplayObject.SoloTransition transition)
    {
        if (!display.Exists())
        {
            return;
        }

        BlockInput(true);
        if (solo)
        {
            display.SoloAnimated(transition, _ => BlockInput(false));
        }
        else
        {
            display.SetActiveAnimated(true, _ => BlockInput(false));
        }
    }
}
