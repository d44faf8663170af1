using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.Services;

/// <summary>Makes objects views that animate in and out in real time, so that they also come and go while the game is paused.</summary>
public static class ViewAnimations
{
    private const float PopSeconds = 0.22f;
    private const float ShrinkSeconds = 0.12f;

    public static AnimatedDisplayObject PopsInAndOut(this SceneObject view) => view.Animated(
        new MotionClip("PopIn").Animate("", Properties.LocalScale, Ease.Overshoot, (0, Vector3.Zero), (PopSeconds, Vector3.One)),
        new MotionClip("Rest").Animate("", Properties.LocalScale, null, (0, Vector3.One)),
        new MotionClip("Shrink").Animate("", Properties.LocalScale, Ease.In, (0, Vector3.One), (ShrinkSeconds, Vector3.Zero)));

    public static AnimatedDisplayObject FadesInAndOut(this SceneObject view, float seconds = 0.2f)
    {
        view.GetOrAdd<UiGroup>();
        return view.Animated(
            new MotionClip("FadeIn").Animate("", Properties.GroupAlpha, Ease.Out, (0, 0f), (seconds, 1f)),
            new MotionClip("Rest").Animate("", Properties.GroupAlpha, null, (0, 1f)),
            new MotionClip("FadeOut").Animate("", Properties.GroupAlpha, Ease.In, (0, 1f), (seconds, 0f)));
    }

    /// <summary>The resting state comes first, so a view that is merely activated is there at once.</summary>
    private static AnimatedDisplayObject Animated(this SceneObject view, MotionClip show, MotionClip rest, MotionClip hide)
    {
        view.Add<StateAnimator>(animator => animator.State("Active", rest).State("Show", show).State("Hide", hide).UsesRealTime = true);
        view.Add<OaAnimator>();
        return view.Add<AnimatedDisplayObject>();
    }
}
