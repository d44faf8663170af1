/*
 * Compares, on each processed frame, whether a clip covers the current time with the state last
 * applied, and switches the bound object only when they differ. The first frame stores the
 * object's active flag, which OnPlayableDestroy writes back.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Carries out a <see cref="ShowHideTrack"/>, and leaves the object as it found it when the timeline stops.</summary>
public class ShowHideMixerBehaviour : TrackMixer
{
    private SceneObject? _target;

    /// <summary>Whether <see cref="_wasActive"/> has been stored.</summary>
    private bool _first;
    private bool _wasActive;
    private bool _show;

    public override void ProcessFrame(Entity? bound)
    {
        if (bound is not SceneObject target)
        {
            return;
        }

        _target = target;
        var wanted = IsCovered;
        // An inactive object that a clip already covers gets _show false here, so it falls through
        // to the switch below and appears with its animation.
        if (!_first)
        {
            (_first, _wasActive, _show) = (true, target.Active, wanted && target.Active);
            target.Active = _show;
        }

        if (wanted == _show)
        {
            return;
        }

        _show = wanted;
        if (target.Get<DisplayObject>() is { } plain and not AnimatedDisplayObject)
        {
            plain.SetActive(wanted);
        }
        else
        {
            target.SetShown(wanted);
        }
    }

    public override void OnPlayableDestroy()
    {
        if (_first && _target.Exists())
        {
            _target.Active = _wasActive;
        }

        _first = false;
    }
}
