/*
 * Runs a painting task and judges it by the average colour that an AverageColorCalculator reports.
 * OnWake finds the paint input and keeps it off; ExecuteAction switches it on, subscribes to the
 * calculator and loops frame by frame while _running is 0. Each reported average is stored by
 * CcOnOnGetAverageColor, and CheckCondition compares the stored value with the goal, either on
 * arrival or when the finger lifts. Authored logic can settle the result through
 * OnConditionCalculated, the one path here that records a failure.
 */
using System;
using System.Collections.Generic;
using Orbel.Painting;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>
/// The player paints a face with a finger, to fill it with the brush colour or to clear it; done when the average colour comes
/// close enough to the goal.
/// </summary>
public partial class ActionPaint : LevelActionStandardNav
{
    [Authored] public SuccessConditions successConditions;
    [Authored] public CheckConditions checkConditions = CheckConditions.OnPaintUp;

    /// <summary>Tolerance for each colour channel, 0 to 1.</summary>
    [Authored] public float margin = 0.1f;

    [Authored] public bool autoSetBrushType = true;
    [Authored] public bool disablePaintInputWhenDone;

    /// <summary>Scaled seconds.</summary>
    [Authored] public float delayDisableInput = 0.25f;

    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onPaintDown = new();
    [Authored] public AuthoredEvent onPaintUp = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();
    [Authored] public bool downInAction;

    private Color _targetColor = Color.Black;
    private AverageColorCalculator? _averageColor;
    private PaintInput? _inputController;
    private Color _lastAverageColor;
    /// <summary>
    /// Set when a new average differs from the one before, and cleared by the paint-up that uses
    /// it.
    /// </summary>
    private bool _changed;

    /// <summary>0 while running, 1 succeeded, −1 failed.</summary>
    private int _running;

    public enum SuccessConditions
    {
        None,
        Erase,
        Fill,
    }

    /// <summary>
    /// Says when the stored average is tested without authored logic asking; Manual leaves the
    /// verdict to CheckCondition and OnConditionCalculated calls from elsewhere.
    /// </summary>
    public enum CheckConditions
    {
        Ongoing,
        OnPaintUp,
        OnPaintUpOrComplete,
        Manual,
    }

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        // With no paint input there is nothing to wait for: the action ends at once and succeeds
        // unless a failure is already recorded.
        if (_inputController is null)
        {
            Succeeded = _running >= 0;
            yield break;
        }

        _inputController.SetPointer(InputPointer);
        var manager = InChildren<PaintManager>();
        _averageColor = InChildren<AverageColorCalculator>();
        if (_averageColor is null && manager is not null)
        {
            _averageColor = manager.SceneObject.Add<AverageColorCalculator>(added => added.paintManager = manager);
        }

        // A calculator that was already in the scene keeps its own manager and is given this one
        // only if it has none.
        _averageColor?.paintManager ??= manager;
        _averageColor?.OnGetAverageColor += CcOnOnGetAverageColor;
        // The goal is read once at the start, so a brush colour picked during the action does not
        // move it.
        _targetColor = Find.First<PaintController>()?.brushColor ?? Color.Black;
        InitBrushType();
        _inputController.Enabled = true;
        while (_running == 0)
        {
            var pointer = InputPointer;
            if (pointer.GetPointerButtonDown())
            {
                onPaintDown.Fire();
                // A lift counts only if its press was seen by this loop; a finger already down
                // when the action starts is ignored.
                downInAction = true;
            }
            else if (pointer.GetPointerButtonUp() && downInAction)
            {
                downInAction = false;
                // A stroke that left the average unchanged fires no onPaintUp and triggers no
                // check.
                if (_changed)
                {
                    _changed = false;
                    onPaintUp.Fire();
                    if (checkConditions is CheckConditions.OnPaintUp or CheckConditions.OnPaintUpOrComplete)
                    {
                        CheckCondition(allowFailResult: true, overrideMargin: -1);
                    }
                }
            }

            yield return Wait.NextFrame;
        }

        // Unsubscribing before the delay keeps a late average from turning a recorded failure into
        // a success.
        _averageColor?.OnGetAverageColor -= CcOnOnGetAverageColor;
        if (disablePaintInputWhenDone && delayDisableInput > 0)
        {
            yield return Wait.Seconds(delayDisableInput);
        }

        _inputController.Enabled = false;
        Succeeded = _running >= 0;
    }

    public void InitBrushType()
    {
        if (!autoSetBrushType || successConditions == SuccessConditions.None)
        {
            return;
        }

        var tool = successConditions == SuccessConditions.Erase ? PaintTool.Eraser : PaintTool.Brush;
        InChildren<PaintController>()?.tool = tool;
        foreach (var manager in SceneObject.AllInChildren<PaintManager>())
        {
            manager.tool = tool;
        }
    }

    /// <summary>Never records a failure, whatever <paramref name="allowFailResult"/> says.</summary>
    public bool CheckCondition(bool allowFailResult, float overrideMargin)
    {
        // An override of −1 or less selects the authored margin. With a margin of 0.1 and a goal
        // of (1, 0, 0), an average of (0.92, 0.05, 0.08) fills the face, while a green of 0.12
        // does not. Fill ignores alpha, and Erase looks at nothing else.
        var tolerance = overrideMargin <= -1 ? margin : overrideMargin;
        var met = successConditions switch
        {
            SuccessConditions.Fill => Math.Abs(_lastAverageColor.R - _targetColor.R) <= tolerance
                && Math.Abs(_lastAverageColor.G - _targetColor.G) <= tolerance && Math.Abs(_lastAverageColor.B - _targetColor.B) <= tolerance,
            SuccessConditions.Erase => _lastAverageColor.A <= tolerance,
            _ => false,
        };
        if (met)
        {
            _running = 1;
        }

        return met;
    }

    /// <summary>How authored logic ends the action, in manual mode above all.</summary>
    public bool OnConditionCalculated(bool succeeded, bool exitOnFailure)
    {
        // Without success or exitOnFailure the state stays as it was, so the player can go on
        // painting.
        _running = succeeded ? 1 : exitOnFailure ? -1 : _running;
        return succeeded;
    }

    public void CcOnOnGetAverageColor(Color color)
    {
        _changed |= color != _lastAverageColor;
        _lastAverageColor = color;
        if (checkConditions == CheckConditions.Ongoing)
        {
            CheckCondition(allowFailResult: true, overrideMargin: -1);
        }
        else if (checkConditions == CheckConditions.OnPaintUpOrComplete)
        {
            // While the finger is still painting, only a practically exact match completes the
            // action; the wider margin is applied on paint-up.
            CheckCondition(allowFailResult: true, overrideMargin: 1e-7f);
        }
    }

    protected override void OnWake()
    {
        _inputController = SceneObject.InChildren<PaintInput>(includeInactive: true);
        _inputController?.Enabled = false;
    }

    protected override void OnPointerSourceChange(InputPointerBase pointer) => _inputController?.SetPointer(InputPointer);
}
