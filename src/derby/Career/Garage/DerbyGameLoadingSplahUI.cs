/*
 * Show and Hide both go through Cover, which stops a running fade first so that the latest call
 * wins, and Hide then lets presses through while FadeOut lowers the alpha frame by frame.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>Covers the garage while the career comes up. It keeps presses from the menu until it starts to fade.</summary>
public sealed class DerbyGameLoadingSplahUI : Component
{
    /// <summary>
    /// Alpha lost per second: a full cover is gone after about 0.56 seconds (1 / 1.8).
    /// </summary>
    private const float FadePerSecond = 1.8f;

    [Authored] public bool startActive = true;

    private UiGroup _canvasGroup = null!;

    public void Show() => Cover(true);

    public void Hide()
    {
        Cover(true);
        _canvasGroup.TakesPresses = false;
        Run(FadeOut());
    }

    protected override void OnWake() => _canvasGroup = Require<UiGroup>();

    protected override void OnFirstFrame() => Cover(startActive);

    private void Cover(bool covers)
    {
        StopRoutines();
        (_canvasGroup.Alpha, _canvasGroup.TakesPresses) = (covers ? 1 : 0, covers);
    }

    private IEnumerator<Wait> FadeOut()
    {
        while (_canvasGroup.Alpha > 0)
        {
            yield return Wait.NextFrame;
            _canvasGroup.Alpha = Maths.Approach(_canvasGroup.Alpha, 0, Clock.Delta * FadePerSecond);
        }
    }
}
